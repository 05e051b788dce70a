using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

/// <summary>Screen pieces built from the kit that several of our screens share.</summary>
internal static class ScreenParts
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);

    public static GameObject Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>
    /// A popup that its screen shows and hides by switching it on and off: it plays in whenever it
    /// is shown and plays out when its animator's "Hide" is set. The close button calls
    /// <paramref name="close"/> (named after it for automation).
    /// </summary>
    public static (GameObject Root, GameObject Panel, KitButton Close) Popup(GameObject parent, string name, Vector2 size, Action? close)
    {
        var frame = UiKit.Popup(parent, name, size, close?.Method.Name ?? "CloseButton");
        var root = frame.GameObject;

        // The frame's own show and hide are not used: these popups are switched by their screens.
        frame.Enabled = false;
        frame.Close!.OnClick.RemoveAllListeners();
        if (close != null)
        {
            frame.Close.OnClick.AddListener(close);
        }
        else
        {
            frame.Close.GameObject.SetActive(false);
        }

        PanelMotion.AddTo(root, frame.Panel!.GameObject.Name);
        return (root, frame.Panel.GameObject, frame.Close);
    }

    public static KitButton Pill(GameObject parent, Action click, string label, ButtonKind kind, Vector2 anchor, Vector2 position, float width = 440, IconKind? icon = null, string? name = null)
    {
        var b = UiKit.PillButton(parent, name ?? click.Method.Name, label, kind, icon, width);
        b.RectTransform.Place(anchor, position, b.RectTransform.SizeDelta);
        b.OnClick.AddListener(click);
        return b;
    }

    public static KitButton Round(GameObject parent, Action click, IconKind icon, ButtonKind kind, Vector2 anchor, Vector2 position, float size = UiKit.RoundSize, string? name = null)
    {
        var b = UiKit.RoundButton(parent, name ?? click.Method.Name, icon, kind, size);
        b.RectTransform.Place(anchor, position, b.RectTransform.SizeDelta);
        b.OnClick.AddListener(click);
        return b;
    }

    /// <summary>A heading across the top of a panel.</summary>
    public static Text PanelHeading(GameObject panel, string text, float y = 44)
    {
        var h = UiKit.Heading(panel, "Heading", text, TypeSizes.Heading, Palette.Navy);
        h.RectTransform.Place(Top, new Vector2(0, y), new Vector2(panel.GetComponent<RectTransform>()!.SizeDelta.X - 200, 84));
        return h;
    }

    /// <summary>A small caption under a round button, so icons never stand alone.</summary>
    public static Text Caption(KitButton button, string text, Color? colour = null)
    {
        var caption = UiKit.Heading(button.GameObject, "Caption", text, TypeSizes.Small, colour ?? Palette.White);
        caption.RectTransform.Place(Bottom, new Vector2(0, 40), new Vector2(220, 36));
        caption.RectTransform.Pivot = new Vector2(0.5f, 0);
        caption.OutlineSize = 2;
        caption.OutlineColor = Palette.Ink.WithAlpha(0.85f);
        return caption;
    }

    /// <summary>The kit's slider, placed and bound to its handler.</summary>
    public static Slider Slider(GameObject parent, string name, Action<float> changed, Vector2 anchor, Vector2 position, float width)
    {
        var slider = UiKit.Slider(parent, name, width);
        slider.RectTransform.Place(anchor, position, slider.RectTransform.SizeDelta);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>A bar that fills over a loading screen's wait, with a wheel turning beside the counting dots.</summary>
    public static void LoadingBar(GameObject parent, float seconds, float y)
    {
        var track = UiKit.DarkChip(parent, "LoadingTrack", new Vector2(900, 40));
        track.Sprite = Shapes.RoundedPanel(20);
        track.RectTransform.Place(Centre, new Vector2(0, y), new Vector2(900, 40));
        var fillGo = new GameObject("LoadingFill", track.Transform);
        RectTransform.Require(fillGo).Stretch(6, 6, 6, 6);
        var fill = fillGo.AddComponent<Image>();
        fill.Sprite = Shapes.RoundedPanel(14);
        fill.Color = Palette.Sunflower;
        fill.FillMethod = FillMethod.Horizontal;

        var label = UiKit.Heading(parent, "LoadingText", "LOADING", TypeSizes.Body, Palette.White);
        // Icon and label sit as one group centred under the bar, whatever the dots count.
        label.RectTransform.Place(Centre, new Vector2(98, y + 80), new Vector2(300, 50));
        label.Alignment = TextAlignment.Left;
        label.ShrinkToFit = false;
        var wheel = UiKit.Icon(parent, "LoadingWheel", IconKind.SteeringWheel, 56, Palette.Sunflower);
        wheel.RectTransform.Place(Centre, new Vector2(-92, y + 80), new Vector2(56, 56));

        var bar = parent.AddComponent<Flow.LoadingBar>();
        bar.fill = fill;
        bar.label = label;
        bar.spinner = wheel.Transform;
        bar.seconds = seconds;
    }
}
