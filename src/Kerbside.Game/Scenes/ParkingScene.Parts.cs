using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

// The pieces the level-play interface is made of, from the game's UI kit.
public sealed partial class ParkingScene
{
    private static readonly Vector2 _topLeft = new(0, 0);
    private static readonly Vector2 _top = new(0.5f, 0);
    private static readonly Vector2 _topRight = new(1, 0);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);
    private static readonly Vector2 _bottomLeft = new(0, 1);
    private static readonly Vector2 _bottomRight = new(1, 1);

    private static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go).Place(anchor, position, size);
        return go;
    }

    private static GameObject Stretch(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go).Stretch();
        return go;
    }

    private static Image Picture(GameObject go, Color colour, Sprite? sprite = null)
    {
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    private static Text Label(Transform parent, string name, string value, float size, Color colour, bool bold = true)
    {
        var go = Stretch(parent, name);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = colour;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A button named after the operation it calls, as automation finds it.</summary>
    private static Button ButtonOn(GameObject go, Action click)
    {
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>A round icon button of the HUD, named after its operation unless a field names it.</summary>
    private static KitButton RoundButton(Transform parent, Action click, IconKind icon, Vector2 anchor, Vector2 position, float size = UiKit.RoundSize, string? name = null, ButtonKind kind = ButtonKind.Dark)
    {
        var button = UiKit.RoundButton(parent.GameObject, name ?? click.Method.Name, icon, kind, size);
        button.RectTransform.Place(anchor, position, button.RectTransform.SizeDelta);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>A pill button of the house style.</summary>
    private static KitButton Pill(Transform parent, Action click, string text, ButtonKind kind, Vector2 anchor, Vector2 position, float width, IconKind? icon = null, string? name = null)
    {
        var button = UiKit.PillButton(parent.GameObject, name ?? click.Method.Name, text, kind, icon, width);
        button.RectTransform.Place(anchor, position, button.RectTransform.SizeDelta);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>
    /// A popup of the kit over the panel canvas, built hidden. The game switches it on and off
    /// directly; it still scales in as every popup does. The close button calls <paramref name="close"/>.
    /// </summary>
    private PopupFrame Popup(string name, Vector2 size, Action close, bool dark = false)
    {
        var frame = UiKit.Popup(_panelCanvas.GameObject, name, size, close.Method.Name);
        frame.Close!.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(close);
        if (dark)
        {
            frame.Panel!.Sprite = Shapes.RoundedPanel(UiKit.ChipRadius);
            frame.Panel.Color = Palette.DarkPanel.WithAlpha(0.92f);
        }

        frame.GameObject.AddComponent<PopInOnShow>();
        return frame;
    }

    private static Text Heading(GameObject panel, string title, Color colour)
    {
        var text = UiKit.Heading(panel, "Heading", title, TypeSizes.Heading, colour);
        text.RectTransform.Place(_top, new Vector2(0, 44), new Vector2(panel.GetComponent<RectTransform>()!.SizeDelta.X - 160, 90));
        return text;
    }
}
