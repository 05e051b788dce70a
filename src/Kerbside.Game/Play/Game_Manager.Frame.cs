using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class Game_Manager
{
    /// <summary>Progress of the end-zone image per second of game time: full in about 1.67 s.</summary>
    public const float CompletingFillRate = 0.6f;

    /// <summary>The time scale of the dashboard's slow motion.</summary>
    public const float SlowMotionScale = 0.2f;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Handheld.NeverSleep = true;
        NextLevelBool = false;
        isGameStarted = true;
        StartedAt = Time.Now;
        Shown.Set(LevelCompletingImage, false);
        if (HealthText != null)
        {
            // The bare limit until the vehicle shows hits against it.
            HealthText.Value = Keys.LevelDamages(levelNo).Get().ToString(CultureInfo.InvariantCulture);
        }

        musicManager = Objects.FindFirst<MusicManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        Shown.Set(LeftButton, true);
        Shown.Set(RightButton, true);
        musicManager?.PlayGameMusic();
        var ads = AdsInappManager.instance;
        if (ads.Alive())
        {
            ads.ShowBanner();
        }
    }

    protected override void OnAfterFrame()
    {
        var image = LevelCompletingImage;
        if (image != null)
        {
            if (EndPointSliderBool)
            {
                if (image.FillAmount >= 1f)
                {
                    Shown.Set(image, false);
                    isCompleted = true;
                }
                else
                {
                    Shown.Set(image, true);
                }

                image.FillAmount += CompletingFillRate * Time.Delta;
            }
            else
            {
                image.FillAmount = 0f;
                Shown.Set(image, false);
            }
        }

        if (isGameStarted)
        {
            // Keeps the clock at normal speed, except while the pause button has stopped it or
            // slow motion has slowed it: the world stands still behind the pause panel.
            var scale = Time.TimeScale;
            if (scale != 0f && scale != SlowMotionScale)
            {
                Time.TimeScale = 1f;
            }

            CrossPromo.HideCrossPromotionIcon();
        }
    }
}
