using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// Sizes a message popup's panel to what it holds: the heading, the message as it is laid out now,
/// a picture under it if there is one, and the answers along the bottom, with the same gap between
/// each, so no empty band opens between the message and the answers whatever the message's length.
/// </summary>
public sealed class MessageFit : Behaviour
{
    /// <summary>Canvas units from the panel's top to the message's: under the heading.</summary>
    public const float MessageTop = 160f;

    /// <summary>Canvas units between the message, the picture and the answers.</summary>
    public const float Gap = 44f;

    /// <summary>The answers' row: a pill and its margin from the panel's bottom edge.</summary>
    public const float AnswersReach = UiKit.PillHeight + UiKit.ButtonEdge + AnswersMargin;

    /// <summary>Canvas units from the panel's bottom edge to its answers' bottom edge.</summary>
    public const float AnswersMargin = 50f;

    public Text? message;

    /// <summary>A picture under the message (a tick, a coin), or none.</summary>
    public RectTransform? picture;

    // After every frame: a popup's owner sets its message after switching it on (the popup
    // manager's), and the panel follows before the frame is drawn.
    protected override void OnAfterFrame() => Fit();

    internal void Fit()
    {
        if (message?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } panel)
        {
            return;
        }

        var rect = message.RectTransform;
        var lines = Math.Max(1, message.LineCount);
        var height = lines * message.FontSize * message.LineSpacing;
        SetSize(rect, new Vector2(rect.SizeDelta.X, height));
        var bottom = MessageTop + height;
        if (picture != null && picture.GameObject.ActiveSelf)
        {
            var place = new Vector2(0f, bottom + Gap);
            if (picture.AnchoredPosition != place)
            {
                picture.AnchoredPosition = place;
            }

            bottom += Gap + picture.SizeDelta.Y;
        }

        SetSize(panel, new Vector2(panel.SizeDelta.X, bottom + Gap + AnswersReach));
    }

    // Set only on a change: a new size marks what lies below for layout again.
    private static void SetSize(RectTransform rect, Vector2 size)
    {
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }
}
