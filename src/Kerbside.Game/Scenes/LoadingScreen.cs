using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>The look shared by the loading scenes: the title, a filling bar and counting dots.</summary>
internal static class LoadingScreen
{
    public static void Build(float seconds)
    {
        var canvas = Draft.Canvas("LoadingCanvas");
        Draft.Panel(canvas, "Backdrop", Color.FromHex("#10203A"));
        Draft.Label(canvas, "Title", "KERBSIDE", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 140), 96);

        var track = Draft.Panel(canvas, "LoadingTrack", Color.FromHex("#0E1626"));
        RectTransform.Require(track).Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 36));
        var fill = Draft.Panel(track.Transform, "LoadingFill", Color.FromHex("#FFC531")).GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;

        var label = Draft.Label(canvas, "LoadingText", "LOADING", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(600, 60), 34);
        label.TabularDigits = true;

        var bar = canvas.GameObject.AddComponent<LoadingBar>();
        bar.fill = fill;
        bar.label = label;
        bar.seconds = seconds;
    }
}
