using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>
    /// A hump to drive over: a slope of <c>length</c> up to a flat deck of <c>deck</c> metres and the
    /// same slope down again, along -z, with kerbs along the deck's edges that count as hits.
    /// </summary>
    internal static void BuildRamp(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var l = o.Get(LevelFields.Length);
        var deck = o.Get(LevelFields.Deck);
        var angle = o.Get(LevelFields.Angle);
        var h = l * MathF.Tan(angle * Rotations.Deg2Rad);
        var ramp = Place(parent, name, o);
        var t = ramp.Transform;

        Slope(t, "RampUp", w, l, h, (deck / 2f) + l, deck / 2f);
        Slope(t, "RampDown", w, l, h, (-deck / 2f) - l, -deck / 2f);

        var top = Piece.Empty(t, "RampDeck", new Vector3(0f, 0f, 0f));
        Piece.Box(top, new Vector3(w, h, deck), new Vector3(0f, h / 2f, 0f));
        var deckMesh = MeshCache.Get(MeshCache.Key("ramp-deck", w, h, deck), () => new MeshKit()
            .Box(new Vector3(0f, h / 2f, 0f), new Vector3(w, h, deck), WorldLook.ConcreteColor)
            .Box(new Vector3(0f, h + 0.004f, 0f), new Vector3(w - 0.3f, 0.01f, deck), WorldLook.AsphaltColor)
            .Build("ramp-deck"));
        Piece.Show(top, deckMesh, WorldLook.Painted);

        for (var side = -1; side <= 1; side += 2)
        {
            var rail = Piece.Empty(t, side < 0 ? "RampKerb_L" : "RampKerb_R", new Vector3(side * ((w / 2f) - 0.15f), h, 0f), 90f);
            Piece.Show(rail, ObstacleMeshes.Kerb(deck), WorldLook.Painted);
            Piece.Box(rail, new Vector3(deck, LowColliderHeight, 0.3f), new Vector3(0f, LowColliderHeight / 2f, 0f));
            PlayParts.Obstacle(rail);
        }
    }

    /// <summary>A wedge from the ground at <paramref name="footZ"/> up to height <paramref name="h"/> at <paramref name="topZ"/>.</summary>
    private static void Slope(Transform parent, string name, float w, float l, float h, float footZ, float topZ)
    {
        var go = Piece.Empty(parent, name, Vector3.Zero);
        var hw = w / 2f;
        go.AddComponent<ConvexCollider>().SetPoints(
        [
            new Vector3(-hw, 0f, footZ), new Vector3(hw, 0f, footZ),
            new Vector3(-hw, 0f, topZ), new Vector3(hw, 0f, topZ),
            new Vector3(-hw, h, topZ), new Vector3(hw, h, topZ),
        ]);

        // Looks: a slab tilted to the slope, its top face on the wedge's; the rest hides in the ground and the deck.
        const float slab = 0.5f;
        var rising = topZ < footZ ? 1f : -1f;
        var tilt = MathF.Atan2(h, l) * Rotations.Rad2Deg * rising;
        var mid = new Vector3(0f, h / 2f, (footZ + topZ) / 2f);
        var turn = Rotations.FromEulerDegrees(tilt, 0f, 0f);
        var down = Vector3.Transform(new Vector3(0f, -slab / 2f, 0f), turn);
        var lift = Vector3.Transform(new Vector3(0f, 0.004f, 0f), turn);
        var length = MathF.Sqrt((l * l) + (h * h));
        var mesh = MeshCache.Get(MeshCache.Key("ramp-slope", w, length, tilt), () => new MeshKit()
            .Add(Mesh.Box(), mid + down, new Vector3(w, slab, length), WorldLook.ConcreteColor, new Vector3(tilt, 0f, 0f))
            .Add(Mesh.Box(), mid + lift, new Vector3(w - 0.3f, 0.01f, length), WorldLook.AsphaltColor, new Vector3(tilt, 0f, 0f))
            .Build("ramp-slope"));
        Piece.Show(go, mesh, WorldLook.Painted);
    }
}
