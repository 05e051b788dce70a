using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Engine.Core;

/// <summary>Anything the engine can destroy: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; a dead object stays dead.</summary>
    public bool IsDestroyed { get; internal set; }
}

public static class Liveness
{
    /// <summary>
    /// The one "is there a live one" test: a null reference and a destroyed object are both absent.
    /// Class-wide service slots hold on to destroyed instances until someone clears them, so every
    /// check of a slot goes through here.
    /// </summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? obj) => obj is { IsDestroyed: false };
}
