/*
 * Makes bare UI pieces from engine components, with sizes, colours and fonts fixed in code. Each
 * method creates one object under the given parent, sets its rectangle, adds its components and
 * returns the part a caller goes on to use. Canvas gives the Transform that the others take as
 * parent, and Button and Slider are themselves put together from Label and Panel.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

/// <summary>Plain UI pieces for screens until the house style kit is in.</summary>
internal static class Draft
{
    /// <summary>
    /// With no parent the canvas stands at the root of the scene.
    /// </summary>
    public static Transform Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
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
        // Without a name the object is called after the click method. A lambda has no readable
        // name of its own, so pass one if the button has to be found later.
        var go = new GameObject(name ?? click.Method.Name, parent);
        RectTransform.Require(go).Place(anchor, position, size);
        go.AddComponent<Image>().Color = Color.FromHex("#FFC531");
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(click);
        // Centred with no offset and given the button's own size, so the text area covers the
        // whole button.
        var label = Label(go.Transform, "Label", text, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 40);
        label.Color = Color.FromHex("#3A2600");
        return b;
    }

    public static Slider Slider(Transform parent, string name, Action<float> changed, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go).Place(anchor, position, size);
        go.AddComponent<Image>().Color = Color.FromHex("#D5DAE5");
        var fill = Panel(go.Transform, "Fill", Color.FromHex("#FFC531")).GetComponent<Image>()!;
        var handle = new GameObject("Handle", go.Transform);
        // A square 1.6 times the track's height, so it stands out above and below: a track 20 high
        // gets a handle of 32. It starts at the middle of the left edge.
        var handleRect = RectTransform.Require(handle).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f));
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        handle.AddComponent<Image>().Color = Color.FromHex("#1C3560");
        var slider = go.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handleRect;
        slider.TargetGraphic = handle.GetComponent<Image>();
        // Added after the parts are assigned, so setting up the slider can't call the caller's
        // handler.
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }
}
