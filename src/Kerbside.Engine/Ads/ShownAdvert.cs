using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Ads;

/// <summary>The full-screen advert that covers the window, and where it is in its countdown (real seconds).</summary>
public sealed class ShownAdvert
{
    /// <summary>An interstitial's close button appears after this long.</summary>
    public const float InterstitialCloseDelay = 3f;

    /// <summary>A rewarded advert pays after it has been watched this long.</summary>
    public const float RewardDelay = 5f;

    private readonly GameClock _clock;

    internal ShownAdvert(IAdvertOwner owner, GameClock clock)
    {
        Owner = owner;
        _clock = clock;
        ShownAt = clock.RealNow;
        Labels = new AdvertLabels(owner);
    }

    public AdNetworkId Network => Owner.Network;

    public AdFormat Format => Owner.Format;

    public string AdUnitId => Owner.AdUnitId;

    public double ShownAt { get; }

    public double Elapsed => _clock.RealNow - ShownAt;

    /// <summary>Rewarded and app-open adverts close at once (a rewarded one forfeits its reward before it pays).</summary>
    public bool CanClose => Format != AdFormat.Interstitial || Elapsed >= InterstitialCloseDelay - 1e-6;

    public bool RewardPaid { get; internal set; }

    internal IAdvertOwner Owner { get; }

    internal AdvertLabels Labels { get; }

    /// <summary>Whole seconds left on the countdown the advert shows, or 0 when it has none running.</summary>
    internal int CountdownSeconds
    {
        get
        {
            var target = Format switch
            {
                AdFormat.Interstitial => InterstitialCloseDelay,
                AdFormat.Rewarded when !RewardPaid => RewardDelay,
                _ => 0f,
            };
            return Math.Max(0, (int)Math.Ceiling(target - Elapsed - 1e-6));
        }
    }
}
