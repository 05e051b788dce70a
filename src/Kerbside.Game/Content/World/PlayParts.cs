using Kerbside.Engine.Core;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The one place where level objects and vehicles get the game's play components (obstacle flash,
/// checkpoints, the lift's travel, the car's damage counter), so the look builders stay free of
/// play rules.
/// </summary>
internal static class PlayParts
{
    public const string HurdlesTag = "Hurdles";
    public const string EndPointTag = "EndPoint";
    public const string LifterTag = "Lifter";
    public const string LiftTag = "lift";
    public const string PunctureBreakerTag = "PunctureBreaker";
    public const string ContainerGateTag = "ContainerGate";
    public const string MainContainerTag = "MainContainer";

    /// <summary>An obstacle: counted as a hit when the car touches it; flashes red.</summary>
    public static void Obstacle(GameObject go)
    {
        go.Tag = HurdlesTag;
    }

    public static void Checkpoint(GameObject go)
    {
        _ = go;
    }

    /// <summary>The moving part of a lift platform; <paramref name="speed"/> is its travel speed along its own x axis.</summary>
    public static void LiftPlatform(GameObject go, float speed)
    {
        _ = go;
        _ = speed;
    }

    public static void Vehicle(GameObject go)
    {
        _ = go;
    }
}
