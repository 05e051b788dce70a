using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Play;
using Kerbside.Game.Popups;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

/// <summary>
/// Screens at window sizes from 4:3 to 21:9: every control a finger can reach lies inside the
/// window, clear of the banner at the top centre and of every other control of the same screen.
/// </summary>
public sealed class BannerClearanceTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "hud", "hud-inverted", "hud-buttons", "drawer", "cockpit", "complete", "fail", "menu", "store", "daily", "garage", "levels" })
        {
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 1080) })
            {
                data.Add(screen, w, h);
            }
        }

        // 16:10 crowds the door mirrors between the rear mirror and the speed buttons.
        foreach (var screen in new[] { "hud", "cockpit" })
        {
            data.Add(screen, 1280, 800);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Screen_KeepsEveryControlInTheWindow_ClearOfTheBannerAndOfEachOther(string screen, int width, int height)
    {
        var (scene, root) = screen switch
        {
            "menu" => (SceneNames.Menu, "MenuPanel"),
            "store" => (SceneNames.Menu, "StorePanel"),
            "daily" => (SceneNames.Menu, "DailyRewardPanel"),
            "garage" => (SceneNames.VehicleSelection, "GarageCanvas"),
            "levels" => (SceneNames.LevelSelection, "LevelSelectionCanvas"),
            "complete" => (SceneNames.Parking, "LC_manager"),
            "fail" => (SceneNames.Parking, "LF_manager"),
            _ => (SceneNames.Parking, "GamePlayPanel"),
        };
        using var game = new GameRuntime(scene);
        if (screen is "hud-inverted" or "hud-buttons")
        {
            // The other layout and control kind, as the settings leave them for the next level.
            Keys.Layout.Set(screen == "hud-inverted" ? 1 : 0);
            Keys.Controls.Set(screen == "hud-buttons" ? MobileButtons.ButtonControls : MobileButtons.SteeringControls);
            game.Runtime.Scenes.LoadNow(scene);
        }

        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.StepSeconds(5);
        if (screen == "complete")
        {
            Game_Manager.Instance!.LevelComplete();
        }
        else if (screen == "fail")
        {
            Game_Manager.Instance!.LevelFailed();
        }
        else if (screen == "drawer")
        {
            Objects.FindFirst<Kerbside.Game.Play.Hud.DashboardDrawer>()!.DashboardPressed();
        }
        else if (screen == "cockpit")
        {
            VehicleServices.Current.SetCameraMode(VehicleCamera.Cockpit);
        }
        else if (screen == "store")
        {
            Store.instance!.ShowStorePopup();
        }
        else if (screen == "daily")
        {
            // Claimed (which plays it out), so its close button shows when it opens again.
            DailyReward.i!.ClaimReward();
            game.StepSeconds(1.5);
            DailyReward.ShowDailyRewardPanel();
        }

        game.StepSeconds(1.5);

        var (bx, by, bw, bh) = BannerStrip.Place(AdSize.Banner, AdPosition.Top, width, height);
        var banner = new UiRect(bx, by, bw, bh);
        var controls = Controls(GameObject.Find(root)!);
        var popup = screen is "store" or "daily";
        Assert.True(controls.Count >= (popup ? 1 : 3), $"only {controls.Count} controls are shown under {root}");
        if (screen == "cockpit")
        {
            // The mirrors are no controls, but they too keep clear of the banner and of every control.
            controls.AddRange(Mirrors());
        }

        if (popup)
        {
            // The close button stands out of the panel's corner, over the dimmed menu: it keeps off
            // the menu's controls and its coin counter.
            var close = controls.Single(c => c.Name is nameof(Store.HideStorePopup) or "closeButton");
            var behind = Controls(GameObject.Find("MenuPanel")!);
            behind.Add(("CoinsContainer", GameObject.Find("CoinsContainer")!.GetComponent<RectTransform>()!.ScreenRect));
            Assert.All(behind, b => Assert.False(Overlap(close.Rect, b.Rect), $"the close button {close.Rect} lies on {b.Name} {b.Rect}"));
        }

        for (var i = 0; i < controls.Count; i++)
        {
            var (name, r) = controls[i];
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{name} {r} leaves the {width}x{height} window");
            Assert.False(Overlap(r, banner), $"{name} {r} lies under the banner {banner}");
            for (var j = i + 1; j < controls.Count; j++)
            {
                Assert.False(Overlap(r, controls[j].Rect), $"{name} {r} overlaps {controls[j].Name} {controls[j].Rect}");
            }
        }
    }

    // The cockpit view shows all three mirrors at every window shape, each in a place of its own.
    private static IEnumerable<(string Name, UiRect Rect)> Mirrors()
    {
        foreach (var name in new[] { "RearMirror", "LeftMirror", "RightMirror" })
        {
            var pane = GameObject.Find(name);
            Assert.True(pane != null && pane.ActiveInHierarchy, $"{name} is not shown in the cockpit view");
            yield return (name, pane.GetComponent<RectTransform>()!.ScreenRect);
        }
    }

    private static List<(string Name, UiRect Rect)> Controls(GameObject root)
    {
        var found = new List<(string, UiRect)>();
        var elements = new List<UiElement>();
        root.GetComponentsInChildren(elements);
        foreach (var element in elements)
        {
            var control = element is Selectable { Interactable: true } or TouchButton or SteeringWheelWidget or JoystickWidget;
            if (control && element.GameObject.ActiveInHierarchy && element.IsVisible && !InScrolledList(element))
            {
                found.Add((element.GameObject.Name, element.RectTransform.ScreenRect));
            }
        }

        return found;
    }

    // Tiles of a list are clipped to its window, and what scrolls out of it cannot be touched.
    private static bool InScrolledList(UiElement element)
    {
        for (var t = element.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollList>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
