using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>Paint lies this far above the asphalt so the two never flicker through each other.</summary>
    private const float PaintHeight = 0.008f;

    private const float LineWidth = 0.12f;

    /// <summary>A painted bay: lines left, right and at the far end (-z); the open end faces +z.</summary>
    internal static void BuildBay(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var l = o.Get(LevelFields.Length);
        var mesh = MeshCache.Get(MeshCache.Key("bay", w, l), () =>
        {
            var kit = new MeshKit();
            Rect(kit, -w / 2f, 0f, LineWidth, l, WorldLook.LinePaint);
            Rect(kit, w / 2f, 0f, LineWidth, l, WorldLook.LinePaint);
            Rect(kit, 0f, (-l / 2f) + (LineWidth / 2f), w + LineWidth, LineWidth, WorldLook.LinePaint);
            return kit.Build("bay");
        });
        Piece.Show(Place(parent, name, o, PaintHeight), mesh, WorldLook.Painted, shadows: false);
    }

    /// <summary>A painted arrow pointing along -z, <c>length</c> long.</summary>
    internal static void BuildArrow(LevelObjectData o, string name, int number, Transform parent)
    {
        var l = o.Get(LevelFields.Length);
        var mesh = MeshCache.Get(MeshCache.Key("arrow", l), () =>
        {
            var kit = new MeshKit();
            var head = MathF.Min(1.2f, l * 0.4f);
            var shaft = l - head;
            Rect(kit, 0f, (l / 2f) - (shaft / 2f), 0.34f, shaft, WorldLook.ArrowPaint);
            var tipZ = -l / 2f;
            var baseZ = tipZ + head;
            kit.Flat([new Vector2(-0.55f, baseZ), new Vector2(0.55f, baseZ), new Vector2(0f, tipZ)], 0f, WorldLook.ArrowPaint);
            return kit.Build("arrow");
        });
        Piece.Show(Place(parent, name, o, PaintHeight), mesh, WorldLook.Painted, shadows: false);
    }

    /// <summary>A flat painted rectangle centred on (x, z).</summary>
    private static void Rect(MeshKit kit, float x, float z, float width, float length, Color colour)
    {
        var hw = width / 2f;
        var hl = length / 2f;
        kit.Flat([new Vector2(x - hw, z - hl), new Vector2(x + hw, z - hl), new Vector2(x + hw, z + hl), new Vector2(x - hw, z + hl)], 0f, colour);
    }
}
