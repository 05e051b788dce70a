using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// The way screens are built: each builder makes a piece of the kit under a parent and returns it
/// for the placing calls of <see cref="KitPlacing"/>, so a screen reads as a list of pieces, e.g.
/// <c>Kit.Pill(panel, "PLAY", ButtonKind.Primary, IconKind.Play).At(Anchors.Bottom, 0, -190).OnClick(menu.Play_Pressed)</c>.
/// Buttons take the name of the operation they are bound to, as automation finds them.
/// </summary>
public static partial class Kit
{
    /// <summary>The name a button keeps until it is bound or named.</summary>
    public const string Unnamed = "Button";

    /// <summary>A canvas of its own, drawn in <paramref name="sortOrder"/> among the others.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        RectTransform.Require(go);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An empty object over the whole parent (a layer, a group to show and hide together).</summary>
    public static GameObject Stretch(GameObject parent, string name)
    {
        var go = UiKit.Child(parent, name);
        go.GetComponent<RectTransform>()!.Stretch();
        return go;
    }

    /// <summary>An empty object with a rect, centred, 100 across until placed.</summary>
    public static GameObject Child(GameObject parent, string name) => UiKit.Child(parent, name);

    /// <summary>A plain picture on an object made for it: a tinted sprite, or a flat colour without one.</summary>
    public static Image Picture(GameObject go, Engine.Rendering.Color colour, Sprite? sprite = null)
    {
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// An arc of a ring, <paramref name="sweep"/> degrees long, starting <paramref name="start"/>
    /// degrees clockwise from the top; centred in the parent until placed.
    /// </summary>
    public static Image Arc(GameObject parent, string name, float size, float start, float sweep, Engine.Rendering.Color colour, float thickness = 0.16f)
    {
        var go = Child(parent, name).Size(size, size).Pivot(0.5f, 0.5f);
        var image = Picture(go, colour, Shapes.Ring(thickness));
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = sweep / 360f;
        image.RaycastTarget = false;

        // A turn about z is counter-clockwise on screen; the arc starts clockwise from the top.
        go.Transform.LocalRotation = Rotations.FromEulerDegrees(0f, 0f, -start);
        return image;
    }

    /// <summary>A pill button, 440 wide until sized.</summary>
    public static KitButton Pill(GameObject parent, string label, ButtonKind kind = ButtonKind.Primary, IconKind? icon = null) =>
        UiKit.PillButton(parent, Unnamed, label, kind, icon);

    /// <summary>A round icon button, <see cref="UiKit.RoundSize"/> across unless told.</summary>
    public static KitButton Round(GameObject parent, IconKind icon, ButtonKind kind = ButtonKind.Dark, float size = UiKit.RoundSize) =>
        UiKit.RoundButton(parent, Unnamed, icon, kind, size);

    /// <summary>A caption under a round button, so icons never stand alone.</summary>
    public static Text Caption(KitButton button, string text, Engine.Rendering.Color? colour = null)
    {
        var caption = UiKit.Heading(button.GameObject, "Caption", text, TypeSizes.Small, colour ?? Palette.White)
            .At(Anchors.Bottom, 0, 40).Size(220, 36).Pivot(0.5f, 0);
        caption.OutlineSize = 2;
        caption.OutlineColor = Palette.Ink.WithAlpha(0.85f);
        return caption;
    }

    /// <summary>The kit's slider, <paramref name="width"/> long, calling <paramref name="changed"/> as it moves.</summary>
    public static Slider Slider(GameObject parent, string name, float width, Action<float> changed)
    {
        var slider = UiKit.Slider(parent, name, width);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>A point to place a piece at: an anchor of the parent and an offset from it.</summary>
    public static Slot At(Vector2 anchor, float x, float y) => new(anchor, new Vector2(x, y));
}
