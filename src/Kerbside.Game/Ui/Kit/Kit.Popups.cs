using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class Kit
{
    /// <summary>The message popups' panel: heading, a line or two, an icon and the button with room between them.</summary>
    public static readonly Vector2 MessageSize = new(920, 570);

    /// <summary>
    /// The popup of every screen, built hidden: the dimmed screen, the panel in the middle and its
    /// close button, which calls <paramref name="close"/> and is named after it. Without a close
    /// operation a switched popup has no close button (its own buttons close it) and a framed one
    /// closes itself. Put the content under <see cref="PopupFrame.Panel"/>.
    /// </summary>
    public static PopupFrame Popup(GameObject parent, string name, Vector2 size, Action? close = null, PopupMode mode = PopupMode.Switched)
    {
        var frame = UiKit.Popup(parent, name, size, close?.Method.Name ?? "CloseButton", mode);
        var button = frame.Close!;
        if (close != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(close);
        }
        else if (mode == PopupMode.Switched)
        {
            button.GameObject.SetActive(false);
            frame.Closable = false;
        }

        return frame;
    }

    /// <summary>The popup on a dark chip instead of the light panel (over the driving view).</summary>
    public static PopupFrame Dark(this PopupFrame frame)
    {
        frame.Panel!.Sprite = Shapes.RoundedPanel(UiKit.ChipRadius);
        frame.Panel.Color = Palette.DarkPanel.WithAlpha(0.92f);
        return frame;
    }

    /// <summary>A heading across the top of a panel, <paramref name="top"/> below its edge.</summary>
    public static Text PanelHeading(GameObject panel, string text, Color? colour = null, float top = 44)
    {
        var width = panel.GetComponent<RectTransform>()!.SizeDelta.X;
        var heading = UiKit.Heading(panel, "Heading", text, TypeSizes.Heading, colour ?? Palette.Navy)
            .At(Anchors.Top, 0, top).Size(width - 160, 90);

        // Headings a popup's owner sets later ("Success") show in capitals too.
        heading.UpperCase = true;
        return heading;
    }

    /// <summary>A centred line or two of body text in a panel, to be placed.</summary>
    public static Text Message(GameObject panel, string text, string name = "Message", float size = TypeSizes.Body, Color? colour = null)
    {
        var body = UiKit.Body(panel, name, text, size, colour);
        body.Alignment = TextAlignment.Centre;
        return body;
    }

    /// <summary>The slots of a message popup's answers along its bottom edge, one, two or three of them.</summary>
    public static Slot[] Answers(int count) => Row(Anchors.Bottom, 0, -MessageFit.AnswersMargin, count <= 2 ? 400 : 300, count);

    /// <summary>How wide each of that many answers is.</summary>
    public static float AnswerWidth(int count) => count <= 2 ? 340 : 280;

    /// <summary>
    /// The message popups' text: the heading, the message under it across the panel and, when
    /// given, a picture under the message; the panel takes the height they need above the answers
    /// (<see cref="Answers"/>), and follows a message set later.
    /// </summary>
    public static MessageParts PopupText(PopupFrame popup, string heading, string message, IconKind? picture = null, Color? pictureColour = null)
    {
        var panel = popup.Panel!.GameObject;
        var title = PanelHeading(panel, heading, top: 50);
        var body = Message(panel, message).At(Anchors.Top, 0, MessageFit.MessageTop).Size(popup.Panel.RectTransform.SizeDelta.X - 120, TypeSizes.Body);
        body.ShrinkToFit = false;
        var fit = popup.GameObject.AddComponent<MessageFit>();
        fit.message = body;
        Image? image = null;
        if (picture is { } icon)
        {
            image = UiKit.Icon(panel, icon.ToString(), icon, 90, pictureColour ?? Palette.White).At(Anchors.Top, 0, 0);
            fit.picture = image.RectTransform;
        }

        fit.Fit();
        return new MessageParts(title, body, image);
    }

    /// <summary>
    /// The quit prompt every screen asks with, hidden until its screen switches it on: No on the
    /// left, Yes with the leaving icon on the right, each named after its operation. No also plays
    /// the prompt out, for screens that wait before switching it off.
    /// </summary>
    public static QuitPanelParts QuitPanel(GameObject parent, Action yes, Action no, string heading = "QUIT GAME?", string message = "Are you sure you want to quit? Your coins are saved.")
    {
        var popup = Popup(parent, "QuitPanel", new Vector2(900, 480));
        PopupText(popup, heading, message);
        var panel = popup.Panel!.GameObject;
        var row = Answers(2);
        var noButton = Pill(panel, "NO", ButtonKind.Secondary).Width(AnswerWidth(2)).At(row[0]).OnClick(no).OnClick(popup.PlayOut);
        var yesButton = Pill(panel, "YES", ButtonKind.Danger, IconKind.Quit).Width(AnswerWidth(2)).At(row[1]).OnClick(yes);
        return new QuitPanelParts(popup, yesButton, noButton);
    }
}

/// <summary>A message popup's heading, message and picture (if it has one).</summary>
public sealed record MessageParts(Text Heading, Text Message, Image? Picture);

/// <summary>The quit prompt and its two buttons.</summary>
public sealed record QuitPanelParts(PopupFrame Popup, KitButton Yes, KitButton No)
{
    public GameObject GameObject => Popup.GameObject;
}
