using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Ads;

/// <summary>
/// The one full-screen advert that may cover the window: its countdown, its reward, its close button,
/// and the app pause that lasts while it is up. The pause changes at the end of the frame, as a
/// phone's would arrive after the advert's activity came or went, never inside the game's own call.
/// </summary>
internal sealed class AdvertPresenter
{
    private readonly GameClock _clock;
    private bool? _pauseChange;

    public AdvertPresenter(GameClock clock) => _clock = clock;

    public ShownAdvert? Shown { get; private set; }

    public void Begin(IAdvertOwner owner)
    {
        Shown = new ShownAdvert(owner, _clock);
        _pauseChange = true;
        Log.Info($"Ads: showing {AdvertLabels.FormatName(owner.Format)} {owner.AdUnitId} of the {AdvertLabels.NetworkName(owner.Network).ToLowerInvariant()}.");
    }

    /// <summary>Frame step 1, once input has settled: the reward falls due, the player clicks or presses Esc.</summary>
    public void Update(InputState input, ScreenInfo screen)
    {
        var shown = Shown;
        if (shown == null)
        {
            return;
        }

        if (shown.Format == AdFormat.Rewarded && !shown.RewardPaid && shown.Elapsed >= ShownAdvert.RewardDelay - 1e-6)
        {
            shown.RewardPaid = true;
            shown.Owner.RewardEarned();
        }

        if (input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }

        if (input.PointerPressedThisFrame)
        {
            if (AdvertLayout.InCloseButton(input.PointerPosition, screen.Width, screen.Height))
            {
                Close();
            }
            else
            {
                shown.Owner.Clicked();
            }
        }
    }

    /// <summary>Closes the shown advert if its close button is available; false when there is none or it must wait.</summary>
    public bool Close()
    {
        var shown = Shown;
        if (shown == null || !shown.CanClose)
        {
            return false;
        }

        Shown = null;
        _pauseChange = false;
        Log.Info($"Ads: {AdvertLabels.FormatName(shown.Format)} {shown.AdUnitId} closed{(shown.Format == AdFormat.Rewarded && !shown.RewardPaid ? " before its reward" : "")}.");
        shown.Owner.Closed();
        return true;
    }

    /// <summary>Frame step 7.</summary>
    public void ApplyPause(Runtime runtime)
    {
        if (_pauseChange is { } paused)
        {
            _pauseChange = null;
            runtime.SetPauseReason(AppPauseReasons.AdvertCovering, paused);
        }
    }
}
