using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

/// <summary>Plain UI pieces for screens until the house style kit is in.</summary>
internal static class Draft
{
    public static Transform Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go.Transform;
    }

    public static GameObject Panel(Transform parent, string name, Color colour)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go).Stretch();
        go.AddComponent<Image>().Color = colour;
        return go;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 44)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go).Place(anchor, position, size);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Bold = true;
        return t;
    }

    public static Button Button(Transform parent, Action click, string text, Vector2 anchor, Vector2 position, Vector2 size, string? name = null)
    {
        var go = new GameObject(name ?? click.Method.Name, parent);
        RectTransform.Require(go).Place(anchor, position, size);
        go.AddComponent<Image>().Color = Color.FromHex("#FFC531");
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(click);
        var label = Label(go.Transform, "Label", text, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 40);
        label.Color = Color.FromHex("#3A2600");
        return b;
    }
}
