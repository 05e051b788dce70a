using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Motion;

namespace Kerbside.Game.Ui.Kit;

/// <summary>A horizontal strip: its list, the snapping that enlarges the centred tile, and one empty slot per tile in order.</summary>
public sealed record SwipeStrip(ScrollList List, swipeMenu Menu, GameObject[] Slots);

public static partial class UiKit
{
    /// <summary>
    /// A horizontal strip <paramref name="height"/> tall of <paramref name="count"/> tiles of
    /// <paramref name="tile"/>, <paramref name="pitch"/> apart, clipping its tiles, with a slim bar
    /// along its bottom edge. Dragged or swiped it snaps to the tile nearest where the finger let
    /// go and enlarges it (<see cref="swipeMenu"/>); <c>Menu.SnapTo(i)</c> sends it to a tile. Each
    /// tile can stand in the middle of the strip, the first and the last too, whatever width the
    /// strip is given: fill the slots (named <paramref name="name"/> + "Tile" + i), then place the strip.
    /// </summary>
    public static SwipeStrip Strip(GameObject parent, string name, Vector2 tile, float pitch, int count, float height)
    {
        var view = NewImage(parent, name, null, Color.Clear);
        view.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(pitch * 3, height));
        var list = view.GameObject.AddComponent<ScrollList>();
        list.Vertical = false;
        // The strip settles on a tile where the finger lets go; a turn of the wheel would only be
        // pulled back, so the wheel is left to what lies behind (the garage's zoom).
        list.WheelStep = 0;
        var content = Child(view.GameObject, "Content").GetComponent<RectTransform>()!;
        content.SizeDelta = new Vector2(pitch * Math.Max(0, count - 1), 0);
        list.Content = content;

        // As wide as the view plus the tiles' spread, so that scrolled to either end the end tile
        // stands in the middle, and scrolled by one pitch the next one does.
        content.AnchorMax = Vector2.One;

        var slots = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var slot = Child(content.GameObject, name + "Tile" + i.ToString(CultureInfo.InvariantCulture));
            slot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2((i - ((count - 1) * 0.5f)) * pitch, -6), tile);
            slots[i] = slot;
        }

        const float across = 8;
        var bar = NewImage(view.GameObject, "ScrollBar", Shapes.RoundedPanel(across * 0.5f), Palette.White.WithAlpha(0.12f));
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.Pivot = new Vector2(0.5f, 1);
        bar.RectTransform.SizeDelta = new Vector2(-pitch * 2, across);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        var handle = NewImage(bar.GameObject, "Handle", Shapes.RoundedPanel(across * 0.5f), Palette.Sunflower.WithAlpha(0.8f));
        handle.RaycastTarget = false;
        var scrollBar = bar.GameObject.AddComponent<ScrollBar>();
        scrollBar.Vertical = false;
        scrollBar.Handle = handle.RectTransform;
        list.ScrollBar = scrollBar;

        var menu = content.GameObject.AddComponent<swipeMenu>();
        menu.scrollbar = bar.GameObject;
        return new SwipeStrip(list, menu, slots);
    }
}
