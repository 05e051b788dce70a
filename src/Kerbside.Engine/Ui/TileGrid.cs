using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Lays the active children of a rect out as a grid of equal tiles, row by row from the top-left,
/// and sizes the rect along the way rows grow (a scroll list's content) to hold them all.
/// </summary>
public static class TileGrid
{
    /// <summary>
    /// Places the tiles and returns the height the rows take (padding included); the rect's height
    /// is set to it when <paramref name="fitHeight"/> is true. With <paramref name="columns"/> 0,
    /// as many columns fit as the rect's width allows, and the grid is centred across it.
    /// </summary>
    public static float Arrange(RectTransform container, Vector2 tile, Vector2 spacing, int columns = 0, float padding = 0, bool fitHeight = true)
    {
        var width = container.Size.X;
        if (columns <= 0)
        {
            columns = Math.Max(1, (int)MathF.Floor((width - (2 * padding) + spacing.X) / (tile.X + spacing.X)));
        }

        var rowWidth = (columns * tile.X) + ((columns - 1) * spacing.X);
        var left = MathF.Max(padding, (width - rowWidth) * 0.5f);
        var index = 0;
        var children = container.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null || !go.ActiveSelf)
            {
                continue;
            }

            var col = index % columns;
            var row = index / columns;
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
            rt.Pivot = Vector2.Zero;
            rt.SizeDelta = tile;
            rt.AnchoredPosition = new Vector2(left + (col * (tile.X + spacing.X)), padding + (row * (tile.Y + spacing.Y)));
            index++;
        }

        var rows = (index + columns - 1) / columns;
        var height = (2 * padding) + (rows * tile.Y) + (Math.Max(0, rows - 1) * spacing.Y);
        if (fitHeight)
        {
            var anchoredSpan = (container.AnchorMax.Y - container.AnchorMin.Y) * (container.ParentRect?.Size.Y ?? 0);
            container.SizeDelta = new Vector2(container.SizeDelta.X, height - anchoredSpan);
        }

        return height;
    }
}
