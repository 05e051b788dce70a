using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>Metres per second the lift platform rises.</summary>
    public const float LiftSpeed = 1.2f;

    private const float LiftPlateTop = 0.04f;

    /// <summary>
    /// A car lift up to a raised deck. The car passes a gate arm ("lift": it rises when the car
    /// nudges it), drives onto the platform until its nose meets the buffer ("Lifter"), rides up
    /// <c>travel</c> metres and drives off onto a deck of <c>deck</c> metres along -z, railed on
    /// three sides.
    /// </summary>
    /// <remarks>
    /// The platform travels along its own x axis towards local x = 0 (where the lift's movement
    /// lets go of the car), so it hangs in a shaft turned to point its x axis down: starting at
    /// local x = travel puts it on the ground, arriving at 0 puts it level with the deck.
    /// </remarks>
    internal static void BuildLift(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var l = o.Get(LevelFields.Length);
        var travel = MathF.Max(0.5f, o.Get(LevelFields.Travel));
        var deck = o.Get(LevelFields.Deck);
        var lift = Place(parent, name, o);
        var t = lift.Transform;

        // The deck ends a hair lower than the platform's stop, which overshoots local x = 0 by up to a frame's travel.
        var shaft = Piece.Empty(t, "LiftShaft", new Vector3(0f, travel - 0.05f, 0f));
        shaft.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        var platform = Piece.Empty(shaft.Transform, "LiftPlatform", new Vector3(travel, 0f, 0f));
        var body = platform.AddComponent<RigidBody>();
        body.Kind = BodyKind.Kinematic;
        var motor = platform.AddComponent<AudioSource>();
        motor.Clip = DeviceSounds.LiftMotor((travel / LiftSpeed) + 0.4f);
        motor.Enabled = false;
        PlayParts.LiftPlatform(platform, -LiftSpeed);

        // Children of the platform turn back to level.
        var plate = Piece.Empty(platform.Transform, "LiftPlate", Vector3.Zero);
        plate.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Piece.Box(plate, new Vector3(w, 0.2f, l), new Vector3(0f, LiftPlateTop - 0.1f, 0f));
        Piece.Show(plate, MeshCache.Get(MeshCache.Key("lift-plate", w, l), () => LiftPlateMesh(w, l)), WorldLook.Painted);

        var buffer = Piece.Empty(platform.Transform, "Lifter", Vector3.Zero);
        buffer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        buffer.Tag = PlayTags.Lifter;
        Piece.Box(buffer, new Vector3(w - 0.4f, 0.9f, 0.3f), new Vector3(0f, LiftPlateTop + 0.45f, (-l / 2f) + 0.3f));
        Piece.Show(buffer, MeshCache.Get(MeshCache.Key("lift-buffer", w), () => new MeshKit()
            .Box(new Vector3(0f, LiftPlateTop + 0.3f, (-l / 2f) + 0.3f), new Vector3(w - 0.4f, 0.25f, 0.25f), WorldLook.SafetyYellow)
            .Box(new Vector3(0f, LiftPlateTop + 0.3f, (-l / 2f) + 0.3f), new Vector3(0.5f, 0.26f, 0.26f), WorldLook.SafetyBlack)
            .Build("lift-buffer")), WorldLook.Painted);

        BuildLiftFrame(t, w, l, travel);
        BuildLiftDeck(t, name, w, l, travel, deck);
        BuildLiftGate(t, w, l);
    }

    private static Mesh LiftPlateMesh(float w, float l)
    {
        var kit = new MeshKit().Box(new Vector3(0f, LiftPlateTop - 0.1f, 0f), new Vector3(w, 0.2f, l), WorldLook.SteelGrey);
        var stripes = (int)(w / 0.5f);
        for (var i = 0; i < stripes; i++)
        {
            var x = (-w / 2f) + (0.25f + (i * 0.5f));
            var c = i % 2 == 0 ? WorldLook.SafetyYellow : WorldLook.SafetyBlack;
            kit.Box(new Vector3(x, LiftPlateTop + 0.003f, (l / 2f) - 0.15f), new Vector3(0.5f, 0.006f, 0.3f), c);
        }

        return kit.Build("lift-plate");
    }

    /// <summary>Four steel posts at the platform's corners and a beam across the top; the posts count as hits.</summary>
    private static void BuildLiftFrame(Transform lift, float w, float l, float travel)
    {
        var height = travel + 2.6f;
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * ((w / 2f) + 0.2f);
            var z = (i < 2 ? -1f : 1f) * ((l / 2f) - 0.2f);
            var post = Piece.Empty(lift, $"LiftPost_{i}", new Vector3(x, 0f, z));
            Piece.Show(post, MeshCache.Get(MeshCache.Key("lift-post", height), () => new MeshKit()
                .Box(new Vector3(0f, height / 2f, 0f), new Vector3(0.3f, height, 0.3f), WorldLook.SafetyYellow)
                .Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.32f, 1f, 0.32f), WorldLook.SafetyBlack)
                .Build("lift-post")), WorldLook.Painted);
            Piece.Box(post, new Vector3(0.3f, height, 0.3f), new Vector3(0f, height / 2f, 0f));
            PlayParts.Obstacle(post);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            Piece.Shape(lift, side < 0 ? "LiftBeam_L" : "LiftBeam_R", Mesh.Box(), WorldLook.Concrete, new Vector3(side * ((w / 2f) + 0.2f), height, 0f), new Vector3(0.3f, 0.3f, l));
        }
    }

    /// <summary>The raised deck beyond the platform, with rails left, right and at its far end.</summary>
    private static void BuildLiftDeck(Transform lift, string name, float w, float l, float travel, float deck)
    {
        var width = w + 1f;
        var z = (-l / 2f) - (deck / 2f);
        var top = Piece.Empty(lift, name + "_Deck", new Vector3(0f, 0f, z));
        Piece.Box(top, new Vector3(width, travel, deck), new Vector3(0f, travel / 2f, 0f));
        Piece.Show(top, MeshCache.Get(MeshCache.Key("lift-deck", width, travel, deck), () => new MeshKit()
            .Box(new Vector3(0f, travel / 2f, 0f), new Vector3(width, travel, deck), WorldLook.ConcreteColor)
            .Box(new Vector3(0f, travel + 0.004f, 0f), new Vector3(width - 0.3f, 0.01f, deck - 0.3f), WorldLook.AsphaltColor)
            .Box(new Vector3(0f, travel - 0.15f, 0f), new Vector3(width + 0.02f, 0.3f, deck + 0.02f), WorldLook.ConcreteDark)
            .Build("lift-deck")), WorldLook.Painted);

        var rails = new (string Name, Vector3 At, float Yaw, float Length)[]
        {
            ("DeckRail_L", new Vector3((-width / 2f) + 0.25f, travel, z), 90f, deck),
            ("DeckRail_R", new Vector3((width / 2f) - 0.25f, travel, z), 90f, deck),
            ("DeckRail_End", new Vector3(0f, travel, z - (deck / 2f) + 0.25f), 0f, width),
        };
        foreach (var r in rails)
        {
            var rail = Piece.Empty(lift, r.Name, r.At, r.Yaw);
            Piece.Show(rail, ObstacleMeshes.Barrier(r.Length), WorldLook.Painted);
            Piece.Box(rail, new Vector3(r.Length, 0.85f, 0.5f), new Vector3(0f, 0.425f, 0f));
            PlayParts.Obstacle(rail);
        }
    }

    /// <summary>A gate arm across the platform's entrance; nudging it raises it ("lift").</summary>
    private static void BuildLiftGate(Transform lift, float w, float l)
    {
        var z = (l / 2f) + 1f;
        var postX = (-w / 2f) - 0.6f;
        Piece.Shape(lift, "LiftGatePost", Mesh.RoundedBox(0.1f), WorldLook.Concrete, new Vector3(postX, 0.55f, z), new Vector3(0.4f, 1.1f, 0.4f));
        var armLength = w + 0.6f;
        var arm = Piece.Empty(lift, "LiftGate", new Vector3(postX + 0.2f, 0.95f, z));
        arm.Tag = PlayTags.Lift;
        Piece.Box(arm, new Vector3(armLength, 0.2f, 0.2f), new Vector3(armLength / 2f, 0f, 0f));
        Piece.Show(arm, MeshCache.Get(MeshCache.Key("gate-arm", armLength), () =>
        {
            var kit = new MeshKit();
            var n = (int)(armLength / 0.5f);
            for (var i = 0; i < n; i++)
            {
                kit.Box(new Vector3((i + 0.5f) * (armLength / n), 0f, 0f), new Vector3(armLength / n, 0.1f, 0.1f), i % 2 == 0 ? WorldLook.KerbRed : WorldLook.KerbWhite);
            }

            return kit.Build("gate-arm");
        }), WorldLook.Painted);
        Motions.Once(arm, Motions.Turn("GateOpen", "", Vector3.Zero, new Vector3(0f, 0f, 80f), 1.2f));
        var whirr = arm.AddComponent<AudioSource>();
        whirr.Clip = DeviceSounds.GateArm;
        whirr.Enabled = false;
    }
}
