/*
 * Runs the real menu scene without a window and checks what its buttons, timers and stored values
 * do. A test builds a GameRuntime, steps at least one frame so that the start hooks have run,
 * looks up the managers in the scene and calls the handlers the buttons use. Delays are pinned by
 * stepping to just before and just after the moment. Coins, locks, volumes and the last claim pass
 * through PreferenceStore, which the tests both seed and read back.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void TitleRoutine_RevealsQuitCoinsSettingsLogoThenPlay_AtItsSteps()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        var menu = Objects.FindFirst<_MainMenuManager>()!;
        var order = new[] { menu.QuitButton!, menu.CoinsContainer!, menu.SettingsBtn!, menu.Logo!, menu.Play_Button! };
        var shownAt = new double?[order.Length];

        // Thirty frames are half a second, twice the 0.25 s at which the last item is due.
        for (var frame = 1; frame <= 30; frame++)
        {
            game.Step();
            for (var i = 0; i < order.Length; i++)
            {
                // An item still hidden gives null and is tried again next frame; once a time is
                // stored, ??= keeps that first one.
                shownAt[i] ??= order[i].ActiveSelf ? frame / 60.0 : null;
            }
        }

        // The start hook runs in the first frame; each step then waits 0.05 s, the play button two.
        var expected = new[] { 0, 0.05, 0.10, 0.15, 0.25 };
        for (var i = 0; i < order.Length; i++)
        {
            // Takes off the first frame and allows one frame of lateness. For the play button, due
            // at 0.25 s, frame 16 gives 15/60 = 0.25 and frame 17 gives 0.267, and both pass. An
            // item that never showed has no value and throws here.
            Assert.InRange(shownAt[i]!.Value - (1 / 60.0), expected[i] - 0.001, expected[i] + (1 / 60.0) + 0.001);
        }
    }

    /// <summary>
    /// Days count from 0 to 6. Day 7 lies past the last row and must pay nothing, unlock nothing
    /// and leave the message alone.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "You've earned 100 coins!")]
    [InlineData(1, 300, "You've earned 300 coins!")]
    [InlineData(2, 0, "You've Unlocked a Rim ")]
    [InlineData(3, 0, "You've Unlocked 3 Colors")]
    [InlineData(4, 0, "You've Unlocked a Rim ")]
    [InlineData(5, 500, "You've earned 500 coins!")]
    [InlineData(6, 1000, "You've earned 1000 coins!")]
    [InlineData(7, 0, "unchanged")]
    public void DailyReward_PaysTheDaysRow_OnTheBalanceStoredNow(int day, int coins, string message)
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        // Stored after the menu has started, so a reward added to a balance read at start-up would
        // give the wrong sum. Day 1 must end at 37 + 300 = 337.
        PreferenceStore.SetInt("Cash", 37);
        var popup = Objects.FindFirst<PopUpManager>()!;
        // A marker text, which shows on day 7 that no message was written.
        popup.popUpMessageText!.Value = "unchanged";

        Objects.FindFirst<_MainMenuManager>()!.GiveUserReward_ByTessick(day);

        Assert.Equal(37 + coins, PreferenceStore.GetInt("Cash"));
        Assert.Equal(message, popup.popUpMessageText.Value);
        var unlocked = day switch
        {
            2 => ["Rim7Locked"],
            3 => ["Pallet12Locked", "Pallet13Locked", "Pallet14Locked"],
            4 => ["Rim6Locked"],
            _ => Array.Empty<string>(),
        };
        // All five locks are read on every day, 0 for open and 1 for locked, so an unlock too many
        // fails as well. Days 2 and 4 show the same message and differ only in which rim opens.
        foreach (var key in new[] { "Rim6Locked", "Rim7Locked", "Pallet12Locked", "Pallet13Locked", "Pallet14Locked" })
        {
            Assert.Equal(Array.IndexOf(unlocked, key) >= 0 ? 0 : 1, PreferenceStore.GetInt(key));
        }
    }

    [Fact]
    public void Play_ShowsLoadingAtOnce_AndFadesToTheGarageTwoSecondsLater()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        var menu = Objects.FindFirst<_MainMenuManager>()!;

        menu.Play_Pressed();
        Assert.True(menu.loadingPanel!.ActiveSelf);
        // 1.95 s and then 0.1 s more put the two checks on either side of the two-second delay.
        game.StepSeconds(1.95);
        Assert.False(SceneFade.IsFading);
        game.StepSeconds(0.1);
        Assert.True(SceneFade.IsFading);
    }

    [Fact]
    public void No_OnTheQuitPrompt_RestoresTheMenuAfter08Seconds()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        // Stored before the first frame, since that is when the start hooks run.
        DailyRewardTaken();
        game.Step();
        var menu = Objects.FindFirst<_MainMenuManager>()!;
        // The key is down for one frame only, then released, so the later frames see no Escape.
        game.Keys.Press(Key.Escape);
        game.Step();
        game.Keys.Release(Key.Escape);
        Assert.True(menu.QuitPanel!.ActiveSelf);
        Assert.False(menu.MenuPanel!.ActiveSelf);

        menu.NoPressed();
        // The checks fall at 0.75 s and 0.85 s, on either side of the 0.8 s delay.
        game.StepSeconds(0.75);
        Assert.False(menu.MenuPanel.ActiveSelf);
        game.StepSeconds(0.1);
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(menu.QuitPanel.ActiveSelf);
    }

    [Fact]
    public void HeldEscape_OpensTheQuitPromptWithOneClick_NotOnePerFrame()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        DailyRewardTaken();
        game.Step();
        var sounds = Objects.FindFirst<SoundManager>()!;
        // The list of played sounds only grows and may already hold this clip, so the test
        // compares counts from before and after.
        var before = Clicks(game, sounds);

        game.Keys.Press(Key.Escape);
        // With the key held for 20 frames, a click per frame would count 20.
        game.Step(20);

        Assert.Equal(1, Clicks(game, sounds) - before);
        Assert.True(Objects.FindFirst<_MainMenuManager>()!.QuitPanel!.ActiveSelf);
    }

    [Fact]
    public void Volumes_SetOnTheSliders_AreWhatTheNextMenuStartsWith()
    {
        using (var game = new GameRuntime(SceneNames.Menu))
        {
            game.Step();
            var menu = Objects.FindFirst<_MainMenuManager>()!;
            // Zero is the telling value: a muted volume must come back as 0 and not be taken for a
            // missing setting.
            menu.MusicSlider!.Value = 0f;
            menu.SoundSlider!.Value = 0.7f;
            Assert.Equal(0f, PreferenceStore.GetFloat("musicVolume"));
            Assert.Equal(0.7f, PreferenceStore.GetFloat("soundVolume"));

            game.Runtime.Scenes.LoadNow(SceneNames.Menu);
            game.Step();
            // The reload builds a new menu, so the manager is looked up again; the old reference
            // belongs to the scene that was left.
            menu = Objects.FindFirst<_MainMenuManager>()!;
            Assert.Equal(0f, Objects.FindFirst<MusicManager>()!.musicVolume);
            // SoundManager's field is called musicVolume too, but it holds the soundVolume
            // setting.
            Assert.Equal(0.7f, Objects.FindFirst<SoundManager>()!.musicVolume);
            Assert.Equal(0f, menu.MusicSlider!.Value);
            Assert.Equal(0.7f, menu.SoundSlider!.Value);
        }
    }

    [Fact]
    public void WheelCanvas_HidesTheMenuCanvas_AndItsCloseBringsItBack()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        var menu = Objects.FindFirst<_MainMenuManager>()!;

        menu.ShowWheelCanvas();
        Assert.False(menu.MainMenuCanvas!.ActiveSelf);
        menu.closeWheelCanvas();
        Assert.True(menu.MainMenuCanvas.ActiveSelf);
    }

    [Fact]
    public void OutwardLinks_GoThroughTheAdManager_AndTheConsentPolicyOpensItsDocument()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        var menu = Objects.FindFirst<_MainMenuManager>()!;

        menu.MorePressed();
        menu.PrivacyPolicyPressed();
        Objects.FindFirst<Rating>()!.RateUs();
        // One link for each of the three calls above. The list carries on across the scene change,
        // so the policy on the consent screen makes it four.
        Assert.Equal(3, Engine.Device.Links.Opened.Count);

        game.Runtime.Scenes.LoadNow(SceneNames.Consent);
        game.Step();
        Objects.FindFirst<_PrivacyManager>()!.privacyPolicyClicked();
        game.Step();
        Assert.Equal(4, Engine.Device.Links.Opened.Count);
        // Opening the policy must not count as consent: the scene stays and its panel is still up.
        Assert.Equal(SceneNames.Consent, game.Scene);
        Assert.True(Objects.FindFirst<_PrivacyManager>()!.consentContainer!.ActiveSelf);
    }

    private static int Clicks(GameRuntime game, SoundManager sounds)
    {
        var n = 0;
        foreach (var p in Engine.Audio.AudioModule.For(game.Runtime).Played)
        {
            // Sounds are matched by clip name, so any other play of the same clip counts too;
            // callers compare two counts.
            n += p.Clip == sounds.PopUpClip!.Name ? 1 : 0;
        }

        return n;
    }

    // Today's reward already claimed, so its popup does not open over the menu.
    private static void DailyRewardTaken() => PreferenceStore.SetString("LastClaim", DailyReward.NowSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
