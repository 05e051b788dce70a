using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class Game_Manager
{
    /// <summary>Hit limit after the player buys more lives, whatever the level's own limit was.</summary>
    public const int MoreLivesLimit = 3;

    /// <summary>Called by the vehicle when it has stood in the end zone long enough.</summary>
    public void LevelComplete()
    {
        if (ParkedAfter < 0f)
        {
            ParkedAfter = Time.Now - StartedAt;
        }

        Shown.Set(LevelCompletingImage, false);
        StartRoutine(LevelCompleteRoutine());
    }

    /// <summary>
    /// Fails the level once. The car can still be driven into obstacles behind the fail screen, and
    /// those hits, like a second request while the first is on its way, neither sound nor count
    /// again; more lives make a new failure possible.
    /// </summary>
    public void LevelFailed()
    {
        if (!isnotfailed || _failing)
        {
            return;
        }

        _failing = true;
        StartRoutine(LevelFailRoutine());
    }

    /// <summary>The reward of the "mainGameMoreLives" advert: three more hits, and the level goes on.</summary>
    public void giveMoreLives()
    {
        Time.TimeScale = 1f;
        Shown.Set(OutOfLivespopup, false);
        Shown.Set(HealthText, true);
        var car = CurrentPlayer.Alive() ? CurrentPlayer.GetComponent<Car_Manager>() : null;
        if (car != null)
        {
            car.TotalDamages = MoreLivesLimit;
            car.Damages = 0;
            if (HealthText != null)
            {
                HealthText.Value = car.HealthLine();
            }
        }

        // The fail screen was opened by the last hit; continuing closes it and lets the level be
        // completed again, with the driving tune back on.
        Shown.Set(LF_manager, false);
        isnotfailed = true;
        Objects.FindFirst<RunReplay>()?.ContinueRun();
        musicManager?.PlayGameMusic();
    }

    private IEnumerator LevelCompleteRoutine()
    {
        yield return new WaitSeconds(0.2f);
        if (!isnotfailed || isLCCalled)
        {
            yield break;
        }

        Objects.FindFirst<RunReplay>()?.EndRun();
        Shown.Set(LC_manager, true);
        isLCCalled = true;
        var shown = CountResultScreen();
        yield return new WaitSeconds(0.25f);
        OfferInterstitial(shown);
    }

    private IEnumerator LevelFailRoutine()
    {
        musicManager?.pauseMusic();
        yield return new WaitSeconds(0.2f);
        soundManager?.LevelFailSound();
        Objects.FindFirst<RunReplay>()?.EndRun();
        Shown.Set(LF_manager, true);
        var shown = CountResultScreen();
        isnotfailed = false;
        _failing = false;
        yield return new WaitSeconds(0.25f);
        OfferInterstitial(shown);
    }

    private static int CountResultScreen()
    {
        var shown = Keys.AdsShownUser.Get() + 1;
        Keys.AdsShownUser.Set(shown);
        return shown;
    }

    // Each routine looks at the count it wrote itself, so two result screens close together ask
    // for one interstitial between them, not two.
    private static void OfferInterstitial(int shown)
    {
        var ads = AdsInappManager.instance;
        if (ads.Alive() && shown % 2 == 0)
        {
            ads.ShowInterstitial();
        }
    }
}
