using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>How far the grass reaches beyond the asphalt; far enough that the fog hides its edge.</summary>
    private const float GrassReach = 150f;

    private const float PavementWidth = 2.5f;

    private static void BuildGround(GroundData g, Transform parent)
    {
        var ground = Piece.Empty(parent, "Ground", Vector3.Zero);

        // One solid slab under everything, its top at y = 0: the car can leave the asphalt without falling.
        var extent = MathF.Max(g.Width, g.Length) + (2f * GrassReach);
        Piece.Box(ground, new Vector3(extent, 1f, extent), new Vector3(0f, -0.5f, 0f));

        var t = ground.Transform;
        Piece.Shape(t, "Grass", Mesh.Plane(), WorldLook.Grass, new Vector3(0f, -0.02f, 0f), new Vector3(extent, 1f, extent), shadows: false);
        Piece.Shape(t, "Pavement", Mesh.Plane(), WorldLook.Pavement, new Vector3(0f, -0.01f, 0f), new Vector3(g.Width + (2f * PavementWidth), 1f, g.Length + (2f * PavementWidth)), shadows: false);
        Piece.Shape(t, "Asphalt", AsphaltSurface.Build(g.Width, g.Length), WorldLook.AsphaltSurface, Vector3.Zero, new Vector3(g.Width, 1f, g.Length), shadows: false);
    }
}
