using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Tests.Play.Cameras;

/// <summary>The pointer, a second finger, the wheel and keys as a test sets them, fed in every frame's input step.</summary>
internal sealed class RigInput(Runtime runtime) : RuntimeModule
{
    public Vector2 Pointer { get; set; }

    public bool Down { get; set; }

    /// <summary>Where the second finger was and is this frame; null for one finger.</summary>
    public (Vector2 From, Vector2 To)? Second { get; set; }

    /// <summary>Wheel notches for the next frame only.</summary>
    public float Scroll { get; set; }

    public HashSet<Key> Keys { get; } = [];

    public override void ReadInput()
    {
        var input = runtime.Input;
        input.SetPointer(Pointer, Down);
        if (Second is { } s)
        {
            input.SetSecondTouch(s.To, s.To - s.From);
        }

        if (Scroll != 0f)
        {
            input.AddScroll(Scroll);
            Scroll = 0f;
        }

        foreach (var key in Keys)
        {
            input.SetKey(key, true);
        }
    }
}
