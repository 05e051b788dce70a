using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// A button of the house style: a raised face (the image on this object) with a label and an
/// optional icon on a content layer that sinks onto the bottom edge while the button is pressed,
/// as the face does.
/// </summary>
public sealed class KitButton : Button
{
    /// <summary>The face.</summary>
    public Image? Background { get; internal set; }

    public Text? Label { get; internal set; }

    public Image? Icon { get; internal set; }

    /// <summary>The layer holding label and icon; it covers the face above the edge.</summary>
    public RectTransform? Content { get; internal set; }

    /// <summary>Depth of the bottom edge in canvas units.</summary>
    public float Edge { get; internal set; }

    /// <summary>Changes the label and lays label and icon out again, centred together.</summary>
    public void SetLabel(string text)
    {
        if (Label != null)
        {
            Label.Value = text;
        }

        Arrange();
    }

    /// <summary>Centres icon and label as one group on the face.</summary>
    public void Arrange()
    {
        if (Content == null)
        {
            return;
        }

        var iconWidth = Icon != null ? Icon.RectTransform.SizeDelta.X : 0f;
        var hasLabel = Label != null && Label.Value.Length > 0;
        if (Label != null)
        {
            Label.GameObject.SetActive(hasLabel);
        }

        var gap = Icon != null && hasLabel ? 16f : 0f;
        var labelWidth = hasLabel ? MathF.Min(Label!.PreferredWidth, MathF.Max(0, Content.Size.X - iconWidth - gap - 40)) : 0f;
        var total = iconWidth + gap + labelWidth;
        var left = -total * 0.5f;
        if (Icon != null)
        {
            Icon.RectTransform.AnchoredPosition = new Vector2(left + (iconWidth * 0.5f), 0);
        }

        if (hasLabel)
        {
            var rt = Label!.RectTransform;
            rt.SizeDelta = new Vector2(labelWidth + 4, rt.SizeDelta.Y);
            rt.AnchoredPosition = new Vector2(left + iconWidth + gap + (labelWidth * 0.5f), 0);
        }
    }

    protected override void OnStateShown(SelectionState state)
    {
        if (Content == null)
        {
            return;
        }

        // Inset from the edge normally; sunk onto it while pressed.
        var sunk = state == SelectionState.Pressed;
        Content.Stretch(0, sunk ? Edge : 0, 0, sunk ? 0 : Edge);
    }
}
