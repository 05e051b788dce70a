using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>The consent scene the app opens on: the privacy prompt with its three answers.</summary>
public static class ConsentScene
{
    public const string Heading = "YOUR PRIVACY";
    public const string Message = "We use data from your device to show adverts and to make Kerbside better. Do you agree to this?";

    public static void Build()
    {
        PersistentServices.Build();
        var privacy = new GameObject("PrivacyManager").AddComponent<_PrivacyManager>();
        var canvas = Canvas("ConsentCanvas");
        UiKit.Backdrop(canvas);
        var title = UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title);
        title.RectTransform.Place(Top, new Vector2(0, 70), new Vector2(1200, 130));

        var panel = UiKit.Panel(canvas, "consentContainer", new Vector2(1240, 720));
        panel.RectTransform.AnchoredPosition = new Vector2(0, 80);
        var p = panel.GameObject;
        var shield = UiKit.Icon(p, "Shield", IconKind.Shield, 110, Palette.Violet);
        shield.RectTransform.Place(Top, new Vector2(0, 40), new Vector2(110, 110));
        var heading = PanelHeading(p, Heading, 160);
        _ = heading;
        var body = UiKit.Body(p, "Message", Message, TypeSizes.Body);
        body.RectTransform.Place(Top, new Vector2(0, 260), new Vector2(1000, 130));
        body.Alignment = TextAlignment.Centre;

        Pill(p, privacy.consentNotGiven, "NO, THANKS", ButtonKind.Secondary, Bottom, new Vector2(-250, -170), 440);
        Pill(p, privacy.consentGiven, "I AGREE", ButtonKind.Confirm, Bottom, new Vector2(250, -170), 440, IconKind.Check);
        var policy = Pill(p, privacy.privacyPolicyClicked, "READ THE PRIVACY POLICY", ButtonKind.Secondary, Bottom, new Vector2(0, -30), 600, IconKind.Info);
        policy.Label!.FontSize = TypeSizes.Small;
        privacy.consentContainer = p;
    }
}
