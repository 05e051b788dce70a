using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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
        var canvas = Kit.Canvas("ConsentCanvas");
        UiKit.Backdrop(canvas);

        // The title sits under the banner strip and the prompt under the title, down to 30 units
        // above the bottom edge of a 16:9 window.
        UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title).At(Top, 0, Kit.BelowBanner).Size(1200, 110);

        var p = UiKit.Panel(canvas, "consentContainer", new Vector2(1240, 720)).At(Centre, 0, 150).GameObject;
        UiKit.Icon(p, "Shield", IconKind.Shield, 110, Palette.Violet).At(Top, 0, 40);
        Kit.PanelHeading(p, Heading, top: 160);
        Kit.Message(p, Message).At(Top, 0, 260).Size(1000, 130);

        var answers = Kit.Row(Bottom, 0, -170, 500, 2);
        Kit.Pill(p, "NO, THANKS", ButtonKind.Secondary).At(answers[0]).OnClick(privacy.consentNotGiven);
        Kit.Pill(p, "I AGREE", ButtonKind.Confirm, IconKind.Check).At(answers[1]).OnClick(privacy.consentGiven);
        var policy = Kit.Pill(p, "READ THE PRIVACY POLICY", ButtonKind.Secondary, IconKind.Info).Width(600).At(Bottom, 0, -30).OnClick(privacy.privacyPolicyClicked);
        policy.Label!.FontSize = TypeSizes.Small;
        privacy.consentContainer = p;
    }
}
