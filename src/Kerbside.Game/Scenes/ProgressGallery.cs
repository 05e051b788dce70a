using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Progress;
using Kerbside.Game.State;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Scenes;

/// <summary>The garage, the level selection, the result screens and their popups, for <c>--gallery</c>.</summary>
public static class ProgressGallery
{
    public static void Register()
    {
        Gallery.Register("vehicle-selection", rt => rt.Scenes.LoadNow(SceneNames.VehicleSelection));
        Gallery.Register("vehicle-selection-not-enough-coins", rt => Then(rt, SceneNames.VehicleSelection, () =>
        {
            Keys.Cash.Set(0);
            Objects.FindFirst<_ParkingGameManager>()?.Next();
        }));
        Gallery.Register("vehicle-selection-can-buy", rt => Then(rt, SceneNames.VehicleSelection, () =>
        {
            Keys.Cash.Set(5000);
            Objects.FindFirst<_ParkingGameManager>()?.Next();
        }));
        Gallery.Register("vehicle-selection-paint", rt => Then(rt, SceneNames.VehicleSelection, () => Objects.FindFirst<PaintShop>()?.PaintButtonPressed()));
        Gallery.Register("vehicle-selection-paint-open", rt => Then(rt, SceneNames.VehicleSelection, () =>
        {
            // As after the day 3 and day 4 rewards: rim 7 and the last colours open, rim 6 stays locked.
            Keys.Rim7Locked.Set(0);
            Keys.Pallet12Locked.Set(0);
            var shop = Objects.FindFirst<PaintShop>();
            shop?.PaintButtonPressed();
            shop?.PickRim(7);
            shop?.PickSwatch(12);
        }));
        Gallery.Register("vehicle-selection-strip", rt => Then(rt, SceneNames.VehicleSelection, () =>
        {
            // Swiped along to the fourth car: its tile enlarged in the middle, the owned first one at the far left.
            Keys.Cash.Set(0);
            Objects.FindFirst<_ParkingGameManager>()?.SwipedTo(3);
        }));
        Gallery.Register("vehicle-selection-driver", rt => Then(rt, SceneNames.VehicleSelection, () =>
        {
            // The driver corner after a hoodie and the blond quiff were picked (the bursts still in the air).
            var shop = Objects.FindFirst<DriverShop>();
            shop?.DriverButtonPressed();
            shop?.PickDress(1);
            shop?.PickHair(1);
        }));
        Gallery.Register("vehicle-selection-unlocked", rt => Then(rt, SceneNames.VehicleSelection, () => Show(Objects.FindFirst<_ParkingGameManager>()?.VehicleUnlockedPopup)));

        Gallery.Register("level-selection", rt => rt.Scenes.LoadNow(SceneNames.LevelSelection));
        Gallery.Register("level-selection-unlocked", rt => Then(rt, SceneNames.LevelSelection, () =>
        {
            // As after a watched video for level 2: the level opens and the popup says so.
            var levels = Objects.FindFirst<Levels_Manager>();
            if (levels != null)
            {
                levels.currLevel = 1;
                levels.afterVideoReward();
            }
        }));
        Gallery.Register("level-selection-not-enough-coins", rt => Then(rt, SceneNames.LevelSelection, () => Show(Objects.FindFirst<Levels_Manager>()?.NotEnoughCoins)));
        Gallery.Register("level-selection-no-video", rt => Then(rt, SceneNames.LevelSelection, () => Show(Objects.FindFirst<Levels_Manager>()?.NoVideoAvailablePopup)));

        Gallery.Register("level-complete", rt => Then(rt, SceneNames.Parking, () => Open<LevelCompleteManager>()));
        Gallery.Register("level-complete-quit", rt => Then(rt, SceneNames.Parking, () => Open<LevelCompleteManager>()?.QuitButtonPressed()));
        Gallery.Register("level-failed", rt => Then(rt, SceneNames.Parking, () => Open<LevelFailManager>()));
        Gallery.Register("level-failed-quit", rt => Then(rt, SceneNames.Parking, () => Open<LevelFailManager>()?.QuitButtonPressed()));
        Gallery.Register("level-failed-show-me-how", ShowMeHow);
    }

    /// <summary>
    /// Level 3 driven straight on for a few seconds and failed, then "SHOW ME HOW" with the ghost
    /// some seconds into the autopilot's run, beside the short path the player drove.
    /// </summary>
    private static void ShowMeHow(Runtime rt)
    {
        Keys.Level.Set(3);
        rt.Scenes.LoadNow(SceneNames.Parking);
        var frames = 0;
        for (; frames < 150; frames++)
        {
            rt.RunFrame(1f / 60f);
        }

        var gas = Objects.FindFirst<MobileButtons>()?.gasButton;
        gas?.PointerDown(new PointerEvent(0, gas.CanvasCentre, Vector2.Zero));
        for (; frames < 300; frames++)
        {
            rt.RunFrame(1f / 60f);
        }

        gas?.PointerUp(new PointerEvent(0, gas.CanvasCentre, Vector2.Zero), click: false);
        Game_Manager.Instance?.LevelFailed();
        for (var i = 0; i < 60; i++)
        {
            rt.RunFrame(1f / 60f);
        }

        Objects.FindFirst<LevelFailManager>()?.ShowMeHowPressed();

        // The ghost's run is driven in real time on its own thread; the picture waits for it.
        const float into = 14f;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var ghost = Objects.FindFirst<GhostCar>();
        while (ghost != null && ghost.Playhead < into && clock.Elapsed.TotalSeconds < 30)
        {
            ghost.Seek(into);
            rt.RunFrame(1f / 60f);
            Thread.Sleep(10);
        }
    }

    /// <summary>Loads the scene, lets it start, does what the picture needs, and lets the popups finish coming in.</summary>
    private static void Then(Runtime rt, string scene, Action after)
    {
        rt.Scenes.LoadNow(scene);
        rt.RunFrame(1f / 60f);
        after();
        for (var i = 0; i < 40; i++)
        {
            rt.RunFrame(1f / 60f);
        }
    }

    private static void Show(GameObject? popup) => popup?.SetActive(true);

    private static T? Open<T>()
        where T : Behaviour
    {
        var screen = Objects.FindFirst<T>(includeInactive: true);
        screen?.GameObject.SetActive(true);
        return screen;
    }
}
