using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// Builders for the pieces every screen is made of, so all screens share one look. Each takes the
/// parent (an object with a rect) and the new object's name, places the piece at a sensible
/// default (centred) and returns what callers need; move it with its rect's Place or Stretch.
/// </summary>
public static partial class UiKit
{
    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 28;

    public const float PanelRim = 4;

    /// <summary>Corner radius of dark chips.</summary>
    public const float ChipRadius = 24;

    /// <summary>The menus' deep navy gradient over the whole parent.</summary>
    public static Image Backdrop(GameObject parent, string name = "Backdrop")
    {
        var image = NewImage(parent, name, Shapes.VerticalGradient(Palette.NavyDeep, Palette.Navy), Color.White);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A light panel with its rim, nine-sliced.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 size)
    {
        var image = NewImage(parent, name, Shapes.RoundedPanel(PanelRadius, PanelRim, Palette.PanelRimShade), Palette.Panel);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return image;
    }

    /// <summary>A dark translucent chip (HUD readouts, the pause panel).</summary>
    public static Image DarkChip(GameObject parent, string name, Vector2 size)
    {
        var image = NewImage(parent, name, Shapes.RoundedPanel(ChipRadius), Palette.DarkPanel);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return image;
    }

    /// <summary>An icon, tinted, at a square size.</summary>
    public static Image Icon(GameObject parent, string name, IconKind icon, float size, Color colour)
    {
        var image = NewImage(parent, name, Icons.Get(icon), colour);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        return image;
    }

    /// <summary>A new child object with a rect.</summary>
    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        RectTransform.Require(go);
        return go;
    }

    private static Image NewImage(GameObject parent, string name, Sprite? sprite, Color colour)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        return image;
    }
}
