using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The look shared by the loading scenes: the title, a filling bar, a turning wheel and a tip.</summary>
internal static class LoadingScreen
{
    private static readonly string[] _tips =
    [
        "Hold the brake in the bay until the ring fills.",
        "Every cone you touch counts against the level.",
        "Switch the camera to see round tight corners.",
    ];

    public static void Build(float seconds, int tip = 0)
    {
        var canvas = Kit.Canvas("LoadingCanvas");
        UiKit.Backdrop(canvas);
        Fill(canvas, seconds, tip);
    }

    /// <summary>The loading look on an existing panel (the menu's loading panel).</summary>
    public static void Fill(GameObject parent, float seconds, int tip = 0)
    {
        UiKit.Icon(parent, "Car", IconKind.Car, 150, Palette.Sunflower).At(Centre, 0, -250);
        UiKit.Heading(parent, "Title", "Kerbside", TypeSizes.Title).At(Centre, 0, -110).Size(1200, 130);
        LoadingBar(parent, seconds, 60);
        Kit.Message(parent, _tips[tip % _tips.Length], "Tip", TypeSizes.Small, Palette.PanelRim).At(Bottom, 0, -70).Size(1200, 50);
    }

    /// <summary>A bar that fills over a loading screen's wait, with a wheel turning beside the counting dots.</summary>
    private static void LoadingBar(GameObject parent, float seconds, float y)
    {
        var track = UiKit.DarkChip(parent, "LoadingTrack", new System.Numerics.Vector2(900, 40)).At(Centre, 0, y);
        track.Sprite = Shapes.RoundedPanel(20);
        var fill = Kit.Child(track.GameObject, "LoadingFill").AddComponent<Image>().Fill(6, 6, 6, 6);
        fill.Sprite = Shapes.RoundedPanel(14);
        fill.Color = Palette.Sunflower;
        fill.FillMethod = FillMethod.Horizontal;

        // The wheel, the word and its dots sit as one group centred under the bar; the word never
        // changes, the dots light up in turn.
        const float wheelSize = 56, gap = 16, dotGap = 5, dot = 9, dotPitch = 15, labelWidth = 300;
        var label = UiKit.Heading(parent, "LoadingText", "LOADING", TypeSizes.Body, Palette.White);
        label.Alignment = TextAlignment.Left;
        label.ShrinkToFit = false;
        var word = label.PreferredWidth;
        var left = -(wheelSize + gap + word + dotGap + (2 * dotPitch) + dot) / 2f;
        var wheel = UiKit.Icon(parent, "LoadingWheel", IconKind.SteeringWheel, wheelSize, Palette.Sunflower).At(Centre, left + (wheelSize / 2f), y + 80);
        var wordLeft = left + wheelSize + gap;
        label.At(Centre, wordLeft + (labelWidth / 2f), y + 80).Size(labelWidth, 50);
        var dots = new Image[3];
        for (var i = 0; i < dots.Length; i++)
        {
            var x = wordLeft + word + dotGap + (dot / 2f) + (i * dotPitch);
            dots[i] = Kit.Picture(Kit.Child(parent, $"LoadingDot_{i}"), Palette.White, Shapes.Circle).At(Centre, x, y + 87).Size(dot, dot);
        }

        var bar = parent.AddComponent<Flow.LoadingBar>();
        bar.fill = fill;
        bar.label = label;
        bar.dots = dots;
        bar.spinner = wheel.Transform;
        bar.seconds = seconds;
    }
}
