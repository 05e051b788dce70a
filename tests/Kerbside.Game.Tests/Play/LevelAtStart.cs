using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

/// <summary>The real level scene, stepped until the player has the car, with where it stood and which way it faced.</summary>
internal sealed class LevelAtStart : IDisposable
{
    public LevelAtStart()
    {
        Game.Step();
        Assert.True(Game.StepUntil(() => VehicleServices.Current.ActivePlayer is { CanControl: true }, 20));
        Car = VehicleServices.Current.ActivePlayer!;
        Start = Car.Transform.Position;
        Heading = Car.Transform.Rotation;
    }

    public GameRuntime Game { get; } = new(SceneNames.Parking);

    public VehicleController Car { get; }

    public Vector3 Start { get; }

    public Quaternion Heading { get; }

    /// <summary>A direction in the car's starting frame (forward is -z, left -x).</summary>
    public Vector3 Along(Vector3 local) => Vector3.Transform(local, Heading);

    /// <summary>A wall 1.5 m high across the car's heading, <paramref name="offset"/> from where the car started.</summary>
    public GameObject Wall(Vector3 offset, float width, string tag = PlayTags.Hurdles)
    {
        var wall = new GameObject("TestWall") { Tag = tag };
        wall.Transform.Position = Start + offset + new Vector3(0f, 0.75f, 0f);
        wall.Transform.Rotation = Heading;
        wall.AddComponent<BoxCollider>().Size = new Vector3(width, 1.5f, 0.2f);
        Game.Step();
        return wall;
    }

    public void Dispose() => Game.Dispose();
}
