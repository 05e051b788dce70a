/*
 * Builds the solid things a car can hit, from cones and walls to trees and parked cars. The
 * builders choose a mesh and a collider size, reading dimensions from the level data where the
 * shape varies, and pass them to one shared helper that places, shows and registers the object.
 * Collider and mesh are sized separately, so a change to one does not carry over to the other.
 * Parked cars also use their number to pick a body shape and, unless the level sets one, a colour.
 */
using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>
    /// Low obstacles get colliders taller than they look, so the car's body (which rides above the
    /// wheels' reach) meets them instead of rolling over them unnoticed.
    /// </summary>
    private const float LowColliderHeight = 0.55f;

    /// <summary>The shapes parked cars come in, picked by their number: mostly saloons, some hatchbacks and estates.</summary>
    private static readonly CarStyle[] _parkedStyles =
    [
        new() { Length = 4.3f, Width = 1.8f, CabinLength = 2.1f, Wheelbase = 2.65f, Track = 1.52f },
        new() { Length = 3.9f, Width = 1.75f, CabinLength = 2.0f, CabinOffset = 0.4f, Wheelbase = 2.5f, Track = 1.5f },
        new() { Length = 4.3f, Width = 1.8f, CabinLength = 2.1f, Wheelbase = 2.65f, Track = 1.52f, Waist = 0.9f },
        new() { Length = 4.4f, Width = 1.82f, CabinLength = 2.9f, CabinOffset = 0.55f, Waist = 1.0f, CabinHeight = 0.6f, Wheelbase = 2.7f, Track = 1.55f },
    ];

    /// <summary>
    /// The last argument is the collider's centre height; at half of 0.8 it rests the box on the
    /// ground.
    /// </summary>
    internal static void BuildCone(LevelObjectData o, string name, int number, Transform parent) =>
        Obstacle(o, name, parent, ObstacleMeshes.Cone(), new Vector3(0.45f, 0.8f, 0.45f), 0.4f);

    internal static void BuildBarrier(LevelObjectData o, string name, int number, Transform parent)
    {
        var length = o.Get(LevelFields.Length);
        // The lift's deck rails repeat this mesh and these collider measures, so keep the two in
        // step.
        Obstacle(o, name, parent, ObstacleMeshes.Barrier(length), new Vector3(length, 0.85f, 0.5f), 0.425f);
    }

    internal static void BuildBollard(LevelObjectData o, string name, int number, Transform parent) =>
        Obstacle(o, name, parent, ObstacleMeshes.Bollard(), new Vector3(0.3f, 1f, 0.3f), 0.5f);

    internal static void BuildWall(LevelObjectData o, string name, int number, Transform parent)
    {
        var length = o.Get(LevelFields.Length);
        var height = o.Get(LevelFields.Height);
        // The cap and the yellow foot band are slightly larger than the wall, so their faces stand
        // proud of it instead of flickering in the same plane.
        var mesh = MeshCache.Get(MeshCache.Key("wall", length, height), () => new MeshKit()
            .Box(new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 0.3f), WorldLook.ConcreteColor)
            .Box(new Vector3(0f, height + 0.04f, 0f), new Vector3(length + 0.04f, 0.08f, 0.36f), WorldLook.ConcreteDark)
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(length + 0.02f, 0.2f, 0.32f), WorldLook.SafetyYellow)
            .Build("wall"));
        // A wall 0.3 high gets a collider 0.55 high centred at 0.275, while a 2 high wall keeps
        // its own height.
        var colliderHeight = MathF.Max(height, LowColliderHeight);
        Obstacle(o, name, parent, mesh, new Vector3(length, colliderHeight, 0.3f), colliderHeight / 2f);
    }

    internal static void BuildPillar(LevelObjectData o, string name, int number, Transform parent)
    {
        var height = o.Get(LevelFields.Height);
        Obstacle(o, name, parent, ObstacleMeshes.Pillar(height), new Vector3(0.6f, height, 0.6f), height / 2f);
    }

    internal static void BuildKerb(LevelObjectData o, string name, int number, Transform parent)
    {
        var length = o.Get(LevelFields.Length);
        // Only the length comes from the level; the collider takes the shared low height, as the
        // kerbs on the ramp's deck do.
        Obstacle(o, name, parent, ObstacleMeshes.Kerb(length), new Vector3(length, LowColliderHeight, 0.3f), LowColliderHeight / 2f);
    }

    internal static void BuildLampPost(LevelObjectData o, string name, int number, Transform parent) =>
        Obstacle(o, name, parent, ObstacleMeshes.LampPost(), new Vector3(0.4f, 3f, 0.4f), 1.5f);

    /// <summary>
    /// Height changes only the mesh: the collider stays 0.6 wide and 2 high, so a car meets the
    /// trunk's area and not the crown's full spread.
    /// </summary>
    internal static void BuildTree(LevelObjectData o, string name, int number, Transform parent) =>
        Obstacle(o, name, parent, ObstacleMeshes.Tree(o.Get(LevelFields.Height)), new Vector3(0.6f, 2f, 0.6f), 1f);

    /// <summary>A shown, solid thing that counts as a hit; its box collider of <paramref name="size"/> stands <paramref name="centre"/> above the ground.</summary>
    private static void Obstacle(LevelObjectData o, string name, Transform parent, Mesh mesh, Vector3 size, float centre)
    {
        // Place sets the root on the ground, which is why the collider has to be raised by its
        // centre height.
        var go = Place(parent, name, o);
        Piece.Show(go, mesh, WorldLook.Painted);
        Piece.Box(go, size, new Vector3(0f, centre, 0f));
        PlayParts.Obstacle(go);
    }

    internal static void BuildParkedCar(LevelObjectData o, string name, int number, Transform parent)
    {
        var chosen = o.Get(LevelFields.Color);
        // A colour set in the level wins. Otherwise the number steps through the palette by five
        // from entry 3, wrapping at its end, so the same number keeps its colour. The number must
        // not be negative, since the remainder would be too and the index would fail.
        var colour = chosen != null
            ? Color.FromHex(chosen)
            : WorldLook.ParkedCarColors[((number * 5) + 3) % WorldLook.ParkedCarColors.Length];
        // Numbers 0 to 3 take the styles in order and 4 starts again at the first.
        var style = number % _parkedStyles.Length;
        // Style and colour are both baked into the mesh, so both belong in the key: style 2 in
        // pure red gives "parked-car:2:FF0000".
        var key = "parked-car:" + style.ToString(CultureInfo.InvariantCulture) + ":" + colour.R8.ToString("X2", CultureInfo.InvariantCulture) + colour.G8.ToString("X2", CultureInfo.InvariantCulture) + colour.B8.ToString("X2", CultureInfo.InvariantCulture);
        var s = _parkedStyles[style];
        var mesh = MeshCache.Get(key, () => s.BakeParked(colour, "parked-car"));
        // Together with the centre below, this makes the collider run from 0.1 above the ground to
        // the style's top: a top of 1.4 gives height 1.3 and centre 0.75.
        var height = s.Top - 0.1f;
        Obstacle(o, name, parent, mesh, new Vector3(s.Width, height, s.Length + 0.1f), 0.1f + (height / 2f));
    }
}
