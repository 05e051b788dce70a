using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Play.CutScene;

namespace Kerbside.Game.Scenes;

/// <summary>The cut-scene's driver: a low-poly figure whose legs and arms swing as he walks, a key remote in his right hand.</summary>
internal static class DriverFigure
{
    private static readonly Material _shirt = new(Color.FromHex("#2F6FB3")) { Name = "driver-shirt" };
    private static readonly Material _trousers = new(Color.FromHex("#2B2F3A")) { Name = "driver-trousers" };
    private static readonly Material _skin = new(Color.FromHex("#E0B08C")) { Name = "driver-skin" };
    private static readonly Material _hair = new(Color.FromHex("#3B2A20")) { Name = "driver-hair" };
    private static readonly Material _remote = new(Color.FromHex("#15171C")) { Name = "remote" };

    /// <summary>Builds the figure standing at <paramref name="at"/>; returns it and its remote.</summary>
    public static (GameObject Figure, GameObject Remote) Build(Vector3 at, float yaw)
    {
        var go = new GameObject("Character") { Tag = DoorOpen.CharacterTag };
        go.Transform.Position = at;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = go.AddComponent<RigidBody>();
        body.Kind = BodyKind.Kinematic;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.28f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var t = go.Transform;
        Piece.Shape(t, "Torso", Mesh.RoundedBox(), _shirt, new Vector3(0f, 1.22f, 0f), new Vector3(0.44f, 0.62f, 0.26f));
        Piece.Shape(t, "Head", Mesh.Sphere(), _skin, new Vector3(0f, 1.7f, 0f), new Vector3(0.26f, 0.28f, 0.26f));
        Piece.Shape(t, "Hair", Mesh.Sphere(), _hair, new Vector3(0f, 1.77f, 0.02f), new Vector3(0.27f, 0.17f, 0.27f));
        var legs = new Transform[2];
        var arms = new Transform[2];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.11f : 0.11f;
            var hip = Piece.Empty(t, side == 0 ? "Leg_L" : "Leg_R", new Vector3(x, 0.92f, 0f));
            Piece.Shape(hip.Transform, "Leg", Mesh.RoundedBox(), _trousers, new Vector3(0f, -0.46f, 0f), new Vector3(0.17f, 0.92f, 0.19f));
            legs[side] = hip.Transform;
            var shoulder = Piece.Empty(t, side == 0 ? "Arm_L" : "Arm_R", new Vector3(side == 0 ? -0.29f : 0.29f, 1.48f, 0f));
            Piece.Shape(shoulder.Transform, "Sleeve", Mesh.RoundedBox(), _shirt, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.42f, 0.13f));
            Piece.Shape(shoulder.Transform, "Hand", Mesh.Sphere(), _skin, new Vector3(0f, -0.5f, 0f), new Vector3(0.1f, 0.12f, 0.1f));
            arms[side] = shoulder.Transform;
        }

        var remote = Piece.Shape(arms[1], "Remote", Mesh.RoundedBox(), _remote, new Vector3(0f, -0.56f, -0.06f), new Vector3(0.05f, 0.03f, 0.1f));
        remote.SetActive(false);

        var walker = go.AddComponent<PlayerController>();
        walker.Speed = 1.1f;
        go.AddComponent<DriverWalk>().walker = walker;
        var swing = go.AddComponent<LimbSwing>();
        swing.legs = legs;
        swing.arms = arms;
        return (go, remote);
    }
}
