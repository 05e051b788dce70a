namespace Kerbside.Game.Play;

/// <summary>The tags that level objects carry and the player vehicle reacts to (compared exactly).</summary>
public static class PlayTags
{
    /// <summary>An obstacle: each touch counts a hit. With <see cref="Play.Hurdles"/> and a renderer on the same object it flashes.</summary>
    public const string Hurdles = "Hurdles";

    /// <summary>The part of a lift platform the vehicle drives onto: a box collider on a child of the object with <see cref="LifterMovement"/> (and its audio source).</summary>
    public const string Lifter = "Lifter";

    /// <summary>A lift whose animator and audio source start when touched; its box collider then lets the vehicle through.</summary>
    public const string Lift = "lift";

    /// <summary>A spike-strip trigger: a sound and its animator.</summary>
    public const string PunctureBreaker = "PunctureBreaker";

    /// <summary>A container gate trigger with a renderer and an animator that runs while the vehicle is inside.</summary>
    public const string ContainerGate = "ContainerGate";

    /// <summary>A container trigger with a renderer that takes the hit material.</summary>
    public const string MainContainer = "MainContainer";

    /// <summary>The end zone trigger; its first child is the zone's marker, shown once the vehicle is inside.</summary>
    public const string EndPoint = "EndPoint";
}
