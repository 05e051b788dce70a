using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A slider 40 tall: a rounded track in the panel's rim colour, a sunflower fill and a white
    /// round handle with a darker edge. Bind it with <c>slider.OnValueChanged.AddListener(owner.Set…)</c>.
    /// </summary>
    public static Slider Slider(GameObject parent, string name, float width = 600, float value = 0)
    {
        const float height = 40;
        var track = NewImage(parent, name, Shapes.RoundedPanel(height * 0.5f), Palette.PanelRim);
        track.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));

        var fill = NewImage(track.GameObject, "Fill", Shapes.RoundedPanel(height * 0.5f), Palette.Sunflower);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();

        var handle = NewImage(track.GameObject, "Handle", Shapes.Pill(72, ButtonEdge), Palette.White);
        handle.RaycastTarget = false;
        handle.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, ButtonEdge * 0.5f), new Vector2(72, 72 + ButtonEdge));
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);

        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A vertical scroll list of <paramref name="size"/>, clipping its content, with a slim bar at
    /// its right edge. Put rows or tiles under <see cref="ScrollList.Content"/>, then size the
    /// content (<see cref="TileGrid.Arrange"/> does both).
    /// </summary>
    public static ScrollList ScrollList(GameObject parent, string name, Vector2 size, bool withBar = true)
    {
        var view = NewImage(parent, name, null, Color.Clear);
        view.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var list = view.GameObject.AddComponent<ScrollList>();
        list.Content = Child(view.GameObject, "Content").GetComponent<RectTransform>();

        if (withBar)
        {
            const float across = 12;
            var bar = NewImage(view.GameObject, "ScrollBar", Shapes.RoundedPanel(across * 0.5f), Palette.Ink.WithAlpha(0.18f));
            bar.RectTransform.AnchorMin = new Vector2(1, 0);
            bar.RectTransform.AnchorMax = Vector2.One;
            bar.RectTransform.Pivot = new Vector2(1, 0.5f);
            bar.RectTransform.SizeDelta = new Vector2(across, -16);
            bar.RectTransform.AnchoredPosition = new Vector2(-4, 0);
            var handle = NewImage(bar.GameObject, "Handle", Shapes.RoundedPanel(across * 0.5f), Palette.Navy.WithAlpha(0.7f));
            handle.RaycastTarget = false;
            var scrollBar = bar.GameObject.AddComponent<ScrollBar>();
            scrollBar.Handle = handle.RectTransform;
            list.ScrollBar = scrollBar;
        }

        return list;
    }
}
