using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.TestKit;

/// <summary>A pretend mouse: each frame it writes its place (window pixels), button and wheel into the input, as a device would.</summary>
public sealed class TestPointer : RuntimeModule
{
    public Vector2 Position { get; set; }

    public bool Down { get; set; }

    public float Scroll { get; set; }

    public override void ReadInput()
    {
        var input = Runtime.Current.Input;
        input.SetPointer(Position, Down);
        if (Scroll != 0)
        {
            input.AddScroll(Scroll);
        }
    }
}
