using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Game.Menu;
using Kerbside.Game.State;

namespace Kerbside.Game.Scenes;

/// <summary>The fortune wheel and the daily reward popup for <c>--gallery</c>, each in the states a player meets.</summary>
internal static class RewardGallery
{
    /// <summary>How far into its four seconds the mid-spin picture is taken.</summary>
    private const float MidSpin = 1.7f;

    public static void Register()
    {
        GalleryEntries.Menu("menu-daily-reward", m => GalleryPose.ShowAtRest(m.DailyRewardPanel), () => Daily(0, hoursAgo: 25));
        GalleryEntries.Menu("menu-daily-claimed", m =>
        {
            // The menu closes the popup a second after a claim; a slow frame must not beat the picture to it.
            DailyReward.i?.ClaimReward();
            m.StopAllRoutines();
            GalleryPose.ShowAtRest(m.DailyRewardPanel);
        }, () => Daily(3, hoursAgo: 25));
        GalleryEntries.Menu("menu-daily-waiting", m => GalleryPose.ShowAtRest(m.DailyRewardPanel), () => Daily(5, hoursAgo: 2));
        GalleryEntries.Menu("menu-wheel", _ => OpenWheel(), () => Wheel(freeSpin: 0));
        GalleryEntries.Menu("menu-wheel-spin", _ =>
        {
            var wheel = OpenWheel();
            wheel.TurnWheel();
            wheel._currentLerpRotationTime = MidSpin;
        }, () => Wheel(freeSpin: 1));
        GalleryEntries.Menu("menu-wheel-result", _ =>
        {
            // Past its four seconds: the next frame ends the spin and pays, as the wheel's own last frame would.
            var wheel = OpenWheel();
            wheel.TurnWheel();
            wheel._currentLerpRotationTime = FortuneWheelManager.SpinSeconds * 2;
            GalleryPose.ShowAtRest(wheel.RewardPanel);
        }, () => Wheel(freeSpin: 1));
    }

    private static FortuneWheelManager OpenWheel()
    {
        _MainMenuManager.instance?.ShowWheelCanvas();
        var canvas = Objects.FindAll<FortuneWheelManager>(includeInactive: true)[0];
        canvas.GameObject.SetActive(true);
        return canvas;
    }

    private static void Daily(int day, int hoursAgo)
    {
        Keys.RewardDay.Set(day);
        Keys.LastClaim.SetAndSave((DailyReward.NowSeconds - (hoursAgo * 3600L)).ToString(CultureInfo.InvariantCulture));
    }

    private static void Wheel(int freeSpin)
    {
        Keys.Cash.Set(850);
        Keys.FreeSpin.Set(freeSpin);
        Daily(1, hoursAgo: 0);
    }
}
