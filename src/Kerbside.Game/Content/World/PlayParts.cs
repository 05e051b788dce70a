using Kerbside.Engine.Core;
using Kerbside.Game.Play;
using Kerbside.Game.Progress;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The one place where level objects and vehicles get the game's play components (obstacle flash,
/// checkpoints, the lift's travel, the car's damage counter), so the look builders stay free of
/// play rules.
/// </summary>
internal static class PlayParts
{
    /// <summary>An obstacle: counted as a hit when the car touches it; flashes red.</summary>
    public static void Obstacle(GameObject go)
    {
        go.Tag = PlayTags.Hurdles;
        go.AddComponent<Hurdles>();
    }

    public static void Checkpoint(GameObject go) => go.AddComponent<CheckPoints>();

    /// <summary>The moving part of a lift platform; <paramref name="speed"/> is its travel speed along its own x axis.</summary>
    public static void LiftPlatform(GameObject go, float speed) => go.AddComponent<LifterMovement>().direction = speed;

    public static void Vehicle(GameObject go) => go.AddComponent<Car_Manager>();

    /// <summary>Tells the garage and the paint picker which part of the vehicle takes paint.</summary>
    public static void PaintedBody(GameObject vehicle, GameObject body)
    {
        vehicle.AddComponent<VehicleDetails>().PalletBody = body;
        body.AddComponent<Demo4>();
    }
}
