using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Engine.Tests.Vehicles;

/// <summary>Holds keys down from the input step of each frame, as a keyboard would.</summary>
internal sealed class KeyFeeder(Runtime runtime) : RuntimeModule
{
    public HashSet<Key> Held { get; } = [];

    public override void ReadInput()
    {
        foreach (var k in Held)
        {
            runtime.Input.SetKey(k, true);
        }
    }
}
