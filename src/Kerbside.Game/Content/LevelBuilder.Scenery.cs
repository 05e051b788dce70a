using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>Gap between the asphalt's edge and the buildings round the car park.</summary>
    private const float BuildingSetback = 14f;

    private static readonly Color[] _facades =
    [
        Color.FromHex("#D9CBB2"), Color.FromHex("#B7654F"), Color.FromHex("#9FA7AE"), Color.FromHex("#E4DCCB"), Color.FromHex("#8E8A7F"),
    ];

    /// <summary>
    /// Low blocks of shops and flats round the car park, beyond the pavement on the left, the
    /// right and the far side, so the lot sits in a town instead of an empty field. They are solid,
    /// but not obstacles: a car that wanders that far is stopped without a hit.
    /// </summary>
    private static void BuildScenery(GroundData g, string seed, Transform parent)
    {
        var scenery = Piece.Empty(parent, "Scenery", Vector3.Zero).Transform;
        var n = 0;
        var hash = Hash(seed);
        for (var side = 0; side < 3; side++)
        {
            // Left and right run along z; the far side runs along x.
            var span = side < 2 ? g.Length : g.Width;
            var offset = (side < 2 ? g.Width : g.Length) / 2f + BuildingSetback;
            var along = -span / 2f;
            while (along < span / 2f)
            {
                hash = Next(hash);
                var width = 9f + (hash % 9);
                var height = 5f + ((hash >> 4) % 4) * 3f;
                var depth = 8f + ((hash >> 8) % 5);
                var colour = _facades[(hash >> 12) % _facades.Length];
                var centre = along + (width / 2f);
                var position = side switch
                {
                    0 => new Vector3(-offset - (depth / 2f), 0f, centre),
                    1 => new Vector3(offset + (depth / 2f), 0f, centre),
                    _ => new Vector3(centre, 0f, -offset - (depth / 2f)),
                };
                var yaw = side switch { 0 => 90f, 1 => -90f, _ => 0f };
                var building = Piece.Empty(scenery, $"Building_{n++}", position, yaw);
                Piece.Box(building, new Vector3(width, height, depth), new Vector3(0f, height / 2f, 0f));
                Piece.Show(building, MeshCache.Get(MeshCache.Key("building", width, height, depth) + colour.R8, () => Building(width, height, depth, colour)), WorldLook.Painted);
                along += width + 1.5f + ((hash >> 16) % 4);
            }
        }
    }

    /// <summary>A flat-roofed block, its front (+z) with rows of windows and a shop band at street level.</summary>
    private static Mesh Building(float width, float height, float depth, Color facade)
    {
        var kit = new MeshKit()
            .Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), facade)
            .Box(new Vector3(0f, height + 0.15f, 0f), new Vector3(width + 0.3f, 0.3f, depth + 0.3f), facade.Darken(0.25f))
            .Box(new Vector3(0f, 1.4f, (depth / 2f) + 0.02f), new Vector3(width - 1f, 2.2f, 0.04f), WorldLook.GlassTint)
            .Box(new Vector3(0f, 2.75f, (depth / 2f) + 0.25f), new Vector3(width - 0.6f, 0.15f, 0.5f), facade.Darken(0.35f));
        var floors = (int)((height - 3.2f) / 3f);
        var windows = Math.Max(1, (int)((width - 1f) / 2.2f));
        for (var f = 0; f < floors; f++)
        {
            for (var w = 0; w < windows; w++)
            {
                var x = (-width / 2f) + ((w + 0.5f) * (width / windows));
                kit.Box(new Vector3(x, 4.6f + (f * 3f), (depth / 2f) + 0.02f), new Vector3(1.1f, 1.4f, 0.04f), WorldLook.GlassTint.Lighten(0.15f));
            }
        }

        return kit.Build("building");
    }

    private static uint Hash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }

    private static uint Next(uint h)
    {
        h ^= h << 13;
        h ^= h >> 17;
        h ^= h << 5;
        return h;
    }
}
