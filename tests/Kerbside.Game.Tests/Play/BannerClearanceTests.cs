using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

/// <summary>
/// The level-play HUD at window sizes from 4:3 to 21:9: every control a finger can reach lies
/// inside the window, clear of the banner at the top centre and of every other control.
/// </summary>
public sealed class BannerClearanceTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void LevelHud_KeepsEveryControlInTheWindow_ClearOfTheBannerAndOfEachOther(int width, int height)
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.StepSeconds(5);

        var (bx, by, bw, bh) = BannerStrip.Place(AdSize.Banner, AdPosition.Top, width, height);
        var banner = new UiRect(bx, by, bw, bh);
        var controls = Controls();
        Assert.True(controls.Count >= 10, $"only {controls.Count} controls are shown");
        for (var i = 0; i < controls.Count; i++)
        {
            var (name, r) = controls[i];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{name} {r} leaves the {width}x{height} window");
            Assert.False(Overlap(r, banner), $"{name} {r} lies under the banner {banner}");
            for (var j = i + 1; j < controls.Count; j++)
            {
                Assert.False(Overlap(r, controls[j].Rect), $"{name} {r} overlaps {controls[j].Name} {controls[j].Rect}");
            }
        }
    }

    private static List<(string Name, UiRect Rect)> Controls()
    {
        var found = new List<(string, UiRect)>();
        foreach (var element in Objects.FindAll<UiElement>())
        {
            var control = element is Selectable { Interactable: true } or TouchButton or SteeringWheelWidget or JoystickWidget;
            if (control && element.GameObject.ActiveInHierarchy && element.IsVisible)
            {
                found.Add((element.GameObject.Name, element.RectTransform.ScreenRect));
            }
        }

        return found;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
