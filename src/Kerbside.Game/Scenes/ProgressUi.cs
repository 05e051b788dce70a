using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

/// <summary>
/// Pieces the garage, the level selection and the result screens share: anchors, canvases, the
/// popup whose first child plays in when shown and out when its animator's "Hide" goes true, and
/// the quit prompt.
/// </summary>
internal static class ProgressUi
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public const string Hide = "Hide";

    /// <summary>The message popups' panel: heading, a line or two, an icon and the button with room between them.</summary>
    public static readonly Vector2 PopupSize = new(920, 570);

    public static GameObject Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        RectTransform.Require(go);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static T At<T>(T element, Vector2 anchor, Vector2 position)
        where T : UiElement
    {
        element.RectTransform.Place(anchor, position, element.RectTransform.SizeDelta);
        return element;
    }

    public static T At<T>(T element, Vector2 anchor, Vector2 position, Vector2 size)
        where T : UiElement
    {
        element.RectTransform.Place(anchor, position, size);
        return element;
    }

    public static GameObject Stretch(GameObject parent, string name)
    {
        var go = UiKit.Child(parent, name);
        go.GetComponent<RectTransform>()!.Stretch();
        return go;
    }

    /// <summary>A round icon button bound to an operation and named after it.</summary>
    public static KitButton Round(GameObject parent, Action click, IconKind icon, ButtonKind kind, Vector2 anchor, Vector2 position, float size = UiKit.RoundSize, string? name = null)
    {
        var b = UiKit.RoundButton(parent, name ?? click.Method.Name, icon, kind, size);
        b.OnClick.AddListener(click);
        return At(b, anchor, position);
    }

    /// <summary>Lets a key press the button too, for players at a keyboard or with a gamepad.</summary>
    public static T Key<T>(T button, Engine.Input.Key key)
        where T : Button
    {
        button.GameObject.AddComponent<Play.Hud.KeyShortcut>().key = key;
        return button;
    }

    /// <summary>A pill button bound to an operation and named after it.</summary>
    public static KitButton Pill(GameObject parent, Action click, string label, ButtonKind kind, Vector2 anchor, Vector2 position, float width = 440, IconKind? icon = null, string? name = null)
    {
        var b = UiKit.PillButton(parent, name ?? click.Method.Name, label, kind, icon, width);
        b.OnClick.AddListener(click);
        return At(b, anchor, position);
    }

    /// <summary>
    /// A popup over the whole parent, built hidden. Its first child, "Frame", dims the screen and
    /// holds the panel; the frame's animator scales the panel in and fades the dim in whenever the
    /// popup is shown, and plays both out when its "Hide" goes true. Returns the panel.
    /// </summary>
    public static Image Popup(GameObject parent, string name, Vector2 size, out GameObject popup)
    {
        popup = Stretch(parent, name);
        var frame = Stretch(popup, "Frame");
        var dim = frame.AddComponent<Image>();
        dim.Color = Palette.Dim;
        var panel = UiKit.Panel(frame, "Panel", size);
        panel.GameObject.AddComponent<CanvasGroup>();

        var animator = frame.AddComponent<Animator>();
        animator.Controller = PopupController();
        animator.TimeMode = MotionTime.Unscaled;
        popup.SetActive(false);
        return panel;
    }

    /// <summary>A heading across the top of a popup panel and a line of body text under it.</summary>
    public static void PopupText(Image panel, string heading, string message)
    {
        var h = UiKit.Heading(panel.GameObject, "Heading", heading, TypeSizes.Heading, Palette.Navy);
        h.RectTransform.Place(Top, new Vector2(0, 50), new Vector2(panel.RectTransform.SizeDelta.X - 160, 90));
        var b = UiKit.Body(panel.GameObject, "Message", message, TypeSizes.Body, Palette.Navy);
        b.Alignment = TextAlignment.Centre;
        b.RectTransform.Place(Top, new Vector2(0, 160), new Vector2(panel.RectTransform.SizeDelta.X - 120, 120));
    }

    /// <summary>The quit prompt: its own panel with Yes and No, hidden until asked for.</summary>
    public static GameObject QuitPanel(GameObject parent, Action yes, Action no, string yesName = "YesButtonPressed", string noName = "NoButtonPressed")
    {
        var panel = Popup(parent, "QuitPanel", new Vector2(900, 480), out var popup);
        PopupText(panel, "QUIT GAME?", "Are you sure you want to quit? Your coins are saved.");
        // No on the left and Yes on the right with the leaving icon, as in the menu's quit prompt.
        Pill(panel.GameObject, no, "NO", ButtonKind.Secondary, Bottom, new Vector2(-200, -50), 340, name: noName);
        Pill(panel.GameObject, yes, "YES", ButtonKind.Danger, Bottom, new Vector2(200, -50), 340, IconKind.Quit, yesName);
        return popup;
    }

    private static AnimatorController PopupController()
    {
        var c = new AnimatorController().AddBool(Hide);
        var shown = c.AddState("Shown", _in.Value);
        var hidden = c.AddState("Hidden", _out.Value);
        shown.AddTransition(hidden).WhenTrue(Hide);
        c.DefaultState = shown;
        return c;
    }

    private static readonly Lazy<AnimationClip> _in = new(() => new AnimationClip("PopupIn")
        .LocalScale("Panel", new Key<Vector3>(0, new Vector3(0.85f, 0.85f, 1), Ease.OutBack), new Key<Vector3>(0.25f, Vector3.One))
        .FloatTrack("Panel", GroupAlpha, new Key<float>(0, 0, Ease.OutQuad), new Key<float>(0.15f, 1))
        .FloatTrack("", DimAlpha, new Key<float>(0, 0, Ease.OutQuad), new Key<float>(0.2f, 1)));

    private static readonly Lazy<AnimationClip> _out = new(() => new AnimationClip("PopupOut")
        .LocalScale("Panel", new Key<Vector3>(0, Vector3.One, Ease.InQuad), new Key<Vector3>(0.2f, new Vector3(0.92f, 0.92f, 1)))
        .FloatTrack("Panel", GroupAlpha, new Key<float>(0, 1, Ease.InQuad), new Key<float>(0.2f, 0))
        .FloatTrack("", DimAlpha, new Key<float>(0, 1, Ease.InQuad), new Key<float>(0.2f, 0)));

    private static Action<float>? GroupAlpha(GameObject go)
    {
        var group = go.GetComponent<CanvasGroup>();
        return group == null ? null : v => group.Alpha = v;
    }

    private static Action<float>? DimAlpha(GameObject go)
    {
        var image = go.GetComponent<Image>();
        return image == null ? null : v => image.Color = Palette.Dim.WithAlpha(Palette.Dim.A * v);
    }
}
