using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

// The small pieces the level-play interface is made of.
public sealed partial class ParkingScene
{
    private static readonly Color _hudDark = Color.FromHex("#0E1626").WithAlpha(0.8f);
    private static readonly Color _panel = Color.FromHex("#F7F8FB");
    private static readonly Color _navy = Color.FromHex("#1C3560");
    private static readonly Color _sunflower = Color.FromHex("#FFC531");
    private static readonly Color _green = Color.FromHex("#2FBF71");
    private static readonly Color _coral = Color.FromHex("#FF5A5F");
    private static readonly Color _violet = Color.FromHex("#7B5CFF");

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

    /// <summary>A round HUD action: a dark disc with a white sign.</summary>
    private static Button RoundButton(Transform parent, Action click, string sign, Vector2 anchor, Vector2 position, float size = 110, string? name = null, Color? colour = null)
    {
        var go = Rect(parent, name ?? click.Method.Name, anchor, position, new Vector2(size, size));
        Picture(go, colour ?? _hudDark);
        Label(go.Transform, "Sign", sign, size * 0.36f, Color.White);
        return ButtonOn(go, click);
    }

    /// <summary>A pill button of the house style with its text.</summary>
    private static Button Pill(Transform parent, Action click, string text, Color face, Color ink, Vector2 anchor, Vector2 position, Vector2 size, string? name = null)
    {
        var go = Rect(parent, name ?? click.Method.Name, anchor, position, size);
        Picture(go, face);
        Label(go.Transform, "Label", text, 44, ink);
        return ButtonOn(go, click);
    }

    /// <summary>A light panel centred on its parent.</summary>
    private static GameObject Card(Transform parent, string name, Vector2 size)
    {
        var go = Rect(parent, name, _centre, Vector2.Zero, size);
        Picture(go, _panel);
        return go;
    }

    /// <summary>The dimmed backdrop of a popup; it also keeps the pointer off the HUD below.</summary>
    private static GameObject Dimmed(Transform parent, string name)
    {
        var go = Stretch(parent, name);
        Picture(go, new Color(0.02f, 0.04f, 0.1f, 0.62f));
        return go;
    }
}
