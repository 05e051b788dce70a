using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Tests.Flow;

/// <summary>Keys a test holds down, fed to the runtime in the input step of every frame.</summary>
internal sealed class HeldKeys(Runtime runtime) : RuntimeModule
{
    private readonly HashSet<Key> _held = [];

    public void Press(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    public override void ReadInput()
    {
        foreach (var key in _held)
        {
            runtime.Input.SetKey(key, true);
        }
    }
}
