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

    private static void BuildObstacle(LevelObjectData o, string name, int number, Transform parent)
    {
        var (mesh, material, size, centre) = o.Kind switch
        {
            LevelObjectKind.Cone => (ObstacleMeshes.Cone(), WorldLook.Painted, new Vector3(0.45f, 0.8f, 0.45f), 0.4f),
            LevelObjectKind.Barrier => Barrier(o.Length ?? 2f),
            LevelObjectKind.Bollard => (ObstacleMeshes.Bollard(), WorldLook.Painted, new Vector3(0.3f, 1f, 0.3f), 0.5f),
            LevelObjectKind.ParkedCar => ParkedCar(o, number),
            LevelObjectKind.Wall => Wall(o.Length ?? 10f, o.Height ?? 1.2f),
            LevelObjectKind.Pillar => (ObstacleMeshes.Pillar(o.Height ?? 3f), WorldLook.Painted, new Vector3(0.6f, o.Height ?? 3f, 0.6f), (o.Height ?? 3f) / 2f),
            LevelObjectKind.Kerb => (ObstacleMeshes.Kerb(o.Length ?? 6f), WorldLook.Painted, new Vector3(o.Length ?? 6f, LowColliderHeight, 0.3f), LowColliderHeight / 2f),
            LevelObjectKind.LampPost => (ObstacleMeshes.LampPost(), WorldLook.Painted, new Vector3(0.4f, 3f, 0.4f), 1.5f),
            LevelObjectKind.Tree => (ObstacleMeshes.Tree(o.Height ?? 4f), WorldLook.Painted, new Vector3(0.6f, 2f, 0.6f), 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(o), o.Kind, "not an obstacle"),
        };

        var go = Place(parent, name, o);
        Piece.Show(go, mesh, material);
        Piece.Box(go, size, new Vector3(0f, centre, 0f));
        PlayParts.Obstacle(go);
    }

    private static (Mesh, Material, Vector3, float) Barrier(float length) =>
        (ObstacleMeshes.Barrier(length), WorldLook.Painted, new Vector3(length, 0.85f, 0.5f), 0.425f);

    private static (Mesh, Material, Vector3, float) Wall(float length, float height)
    {
        var mesh = MeshCache.Get(MeshCache.Key("wall", length, height), () => new MeshKit()
            .Box(new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 0.3f), WorldLook.ConcreteColor)
            .Box(new Vector3(0f, height + 0.04f, 0f), new Vector3(length + 0.04f, 0.08f, 0.36f), WorldLook.ConcreteDark)
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(length + 0.02f, 0.2f, 0.32f), WorldLook.SafetyYellow)
            .Build("wall"));
        var colliderHeight = MathF.Max(height, LowColliderHeight);
        return (mesh, WorldLook.Painted, new Vector3(length, colliderHeight, 0.3f), colliderHeight / 2f);
    }

    private static (Mesh, Material, Vector3, float) ParkedCar(LevelObjectData o, int number)
    {
        var colour = o.Color != null
            ? Color.FromHex(o.Color)
            : WorldLook.ParkedCarColors[((number * 5) + 3) % WorldLook.ParkedCarColors.Length];
        var style = number % _parkedStyles.Length;
        var key = "parked-car:" + style.ToString(CultureInfo.InvariantCulture) + ":" + colour.R8.ToString("X2", CultureInfo.InvariantCulture) + colour.G8.ToString("X2", CultureInfo.InvariantCulture) + colour.B8.ToString("X2", CultureInfo.InvariantCulture);
        var s = _parkedStyles[style];
        var mesh = MeshCache.Get(key, () => s.BakeParked(colour, "parked-car"));
        var height = s.Top - 0.1f;
        return (mesh, WorldLook.Painted, new Vector3(s.Width, height, s.Length + 0.1f), 0.1f + (height / 2f));
    }
}
