using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Game.Content;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// The ground map a planner needs, read off a built level: every solid box that counts as a hit,
/// the buildings round the lot, and the sides of ramps and lifts, which a car must not try to
/// climb sideways. Floors a car drives on (decks, slopes, lift plates) are left out.
/// </summary>
public static class LevelObstacles
{
    /// <summary>Thickness of the made-up side walls of ramps and lifts.</summary>
    private const float SideWall = 0.1f;

    /// <summary>The map of <paramref name="level"/>, built at <paramref name="root"/> (placed without a turn).</summary>
    public static ClearanceMap Map(LevelData level, GameObject root)
    {
        var origin = root.Transform.Position;
        var o = new Vector2(origin.X, origin.Z);
        var hw = level.Ground.Width / 2f;
        var hl = level.Ground.Length / 2f;
        var map = new ClearanceMap(o.X - hw - 1f, o.Y - hl - 1f, o.X + hw + 1f, o.Y + hl + 1f);

        var boxes = new List<BoxCollider>();
        root.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
        {
            if (box.IsTrigger || !IsBarrier(box.GameObject))
            {
                continue;
            }

            var t = box.Transform;
            var scale = t.LossyScale;
            var centre = Vector3.Transform(box.Center * scale, t.Rotation) + t.Position;
            var yaw = Yaw(t.Rotation);
            map.AddBox(new Vector2(centre.X, centre.Z), new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Z * scale.Z)) / 2f, yaw);
        }

        foreach (var thing in level.Objects)
        {
            var at = o + new Vector2(thing.X, thing.Z);
            var yaw = thing.Yaw * Rotations.Deg2Rad;
            if (thing.Kind.Name == "ramp")
            {
                var w = thing.Get(LevelFields.Width);
                var run = thing.Get(LevelFields.Deck) + (2f * thing.Get(LevelFields.Length));
                Sides(map, at, yaw, (w / 2f) + (SideWall / 2f), 0f, run);
            }
            else if (thing.Kind.Name == "lift")
            {
                var w = thing.Get(LevelFields.Width);
                var l = thing.Get(LevelFields.Length);
                var deck = thing.Get(LevelFields.Deck);

                // Along the platform at the posts, then along the deck's outer edge and across its end.
                Sides(map, at, yaw, (w / 2f) + 0.2f, 0f, l);
                var deckMid = (-l / 2f) - (deck / 2f);
                Sides(map, at, yaw, (w / 2f) + 0.5f + (SideWall / 2f), deckMid, deck);
                map.AddBox(at + Along(yaw, 0f, deckMid - (deck / 2f) - (SideWall / 2f)), new Vector2((w / 2f) + 0.6f, SideWall / 2f), yaw);
            }
        }

        map.Seal();
        return map;
    }

    /// <summary>What stops a car: an obstacle, or one of the buildings round the lot.</summary>
    private static bool IsBarrier(GameObject go) =>
        go.CompareTag(PlayTags.Hurdles) || go.Transform.Parent?.GameObject.Name == "Scenery";

    /// <summary>Two walls <paramref name="offset"/> either side of the object's axis, <paramref name="length"/> long, centred at <paramref name="mid"/> along it.</summary>
    private static void Sides(ClearanceMap map, Vector2 at, float yaw, float offset, float mid, float length)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            map.AddBox(at + Along(yaw, side * offset, mid), new Vector2(SideWall / 2f, length / 2f), yaw);
        }
    }

    /// <summary>A point of an object's own plane (x across, z along its length) in the level's.</summary>
    private static Vector2 Along(float yaw, float x, float z)
    {
        var (sin, cos) = MathF.SinCos(yaw);
        return new Vector2((x * cos) + (z * sin), (-x * sin) + (z * cos));
    }

    /// <summary>Turn about the vertical axis, in the level's sense (positive turns left).</summary>
    public static float Yaw(Quaternion rotation)
    {
        var f = Vector3.Transform(-Vector3.UnitZ, rotation);
        return MathF.Atan2(-f.X, -f.Z);
    }
}
