using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;

namespace Kerbside.Game.Scenes;

/// <summary>The consent scene the app opens on: the privacy prompt with its three answers.</summary>
public static class ConsentScene
{
    public const string Heading = "YOUR PRIVACY";
    public const string Message = "We use your data to show you adverts and to make the game better. Do you agree?";

    public static void Build()
    {
        PersistentServices.Build();
        var privacy = new GameObject("PrivacyManager").AddComponent<_PrivacyManager>();
        var canvas = Draft.Canvas("ConsentCanvas");
        Draft.Panel(canvas, "Backdrop", Color.FromHex("#10203A"));

        var panel = Draft.Panel(canvas, "consentContainer", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 640));
        var heading = Draft.Label(panel.Transform, "Heading", Heading, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1000, 80), 64);
        heading.Color = Color.FromHex("#1C3560");
        var body = Draft.Label(panel.Transform, "Message", Message, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(900, 160), 34);
        body.Color = Color.FromHex("#1C3560");
        body.Wrap = true;
        body.Bold = false;
        Draft.Button(panel.Transform, privacy.consentGiven, "ACCEPT", new Vector2(0.75f, 0.7f), Vector2.Zero, new Vector2(400, 110));
        Draft.Button(panel.Transform, privacy.consentNotGiven, "NO, THANKS", new Vector2(0.25f, 0.7f), Vector2.Zero, new Vector2(400, 110));
        Draft.Button(panel.Transform, privacy.privacyPolicyClicked, "READ THE PRIVACY POLICY", new Vector2(0.5f, 0.92f), Vector2.Zero, new Vector2(700, 80));
        privacy.consentContainer = panel;
    }
}
