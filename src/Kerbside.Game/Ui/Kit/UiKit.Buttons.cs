using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>Height of a pill's face.</summary>
    public const float PillHeight = 110;

    /// <summary>Depth of a raised button's darker bottom edge.</summary>
    public const float ButtonEdge = 6;

    /// <summary>Across a round icon button.</summary>
    public const float RoundSize = 110;

    /// <summary>
    /// A pill button: the kind's face, a label in bold (and an icon before it, if given; video
    /// buttons get the play icon unless told otherwise). Its rect is the face plus the edge
    /// below it. Bind the click with <c>button.OnClick.AddListener(owner.Operation)</c>.
    /// </summary>
    public static KitButton PillButton(GameObject parent, string name, string label, ButtonKind kind = ButtonKind.Primary, IconKind? icon = null, float width = 440)
    {
        if (icon == null && kind == ButtonKind.Video)
        {
            icon = IconKind.Play;
        }

        var button = Raised(parent, name, kind, new Vector2(width, PillHeight));
        var ink = ButtonStyle.Ink(kind);
        var content = button.Content!.GameObject;
        if (icon is { } kindOfIcon)
        {
            button.Icon = Icon(content, "Icon", kindOfIcon, 60, ink);
        }

        var text = NewText(content, "Label", label, TypeSizes.Button, ink, bold: true);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 60, PillHeight));
        button.Label = text;
        button.Arrange();
        return button;
    }

    /// <summary>A round icon button, 110 across (HUD actions, the menu's row of small choices).</summary>
    public static KitButton RoundButton(GameObject parent, string name, IconKind icon, ButtonKind kind = ButtonKind.Dark, float size = RoundSize)
    {
        var button = Raised(parent, name, kind, new Vector2(size, size));
        button.Icon = Icon(button.Content!.GameObject, "Icon", icon, size * 0.54f, ButtonStyle.Ink(kind));
        return button;
    }

    private static KitButton Raised(GameObject parent, string name, ButtonKind kind, Vector2 face)
    {
        var edge = ButtonEdge;
        var rim = kind == ButtonKind.Secondary ? 3f : 0f;
        var background = NewImage(parent, name, Shapes.Raised(face.Y, face.Y * 0.5f, edge, rim: rim, rimShade: Palette.PanelRimShade), ButtonStyle.Face(kind));
        background.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(face.X, face.Y + edge));
        var go = background.GameObject;
        var content = Child(go, "Content").GetComponent<RectTransform>()!;
        content.Stretch(0, 0, 0, edge);
        var button = go.AddComponent<KitButton>();
        button.Background = background;
        button.Content = content;
        button.Edge = edge;
        button.PressedSprite = Shapes.Raised(face.Y, face.Y * 0.5f, edge, pressed: true, rim: rim, rimShade: Palette.PanelRimShade);
        return button;
    }
}
