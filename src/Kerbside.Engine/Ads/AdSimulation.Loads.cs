namespace Kerbside.Engine.Ads;

public sealed partial class AdSimulation
{
    private readonly List<PendingAdLoad> _pending = new(8);

    /// <summary>Scripted profile: the loads waiting for the test to decide them, oldest first.</summary>
    public IReadOnlyList<PendingAdLoad> PendingLoads => _pending;

    /// <summary>Scripted profile: the next show of a loaded advert fails instead of covering the screen.</summary>
    public bool FailNextShow { get; set; }

    /// <summary>The oldest waiting load of that format (and network, when given), or null.</summary>
    public PendingAdLoad? FindPending(AdFormat format, AdNetworkId? network = null)
    {
        foreach (var load in _pending)
        {
            if (load.Format == format && (network == null || load.Network == network))
            {
                return load;
            }
        }

        return null;
    }

    /// <summary>Decides every waiting load; returns how many there were.</summary>
    public int CompleteAll(bool succeed)
    {
        var count = _pending.Count;
        while (_pending.Count > 0)
        {
            var load = _pending[0];
            if (succeed)
            {
                load.Succeed();
            }
            else
            {
                load.Fail();
            }
        }

        return count;
    }

    /// <summary>Starts a load; <paramref name="done"/> runs on the frame thread with null on success.</summary>
    internal void StartLoad(AdNetworkId network, AdFormat format, string adUnitId, Action<AdError?> done)
    {
        if (Profile.IsScripted)
        {
            _pending.Add(new PendingAdLoad(this, network, format, adUnitId, done));
            return;
        }

        var fills = Chance(Profile.LoadSuccess);
        var delay = Latency(Profile.LoadLatencyMin, Profile.LoadLatencyMax);
        var error = fills ? null : NoFill(format);
        After(delay, () => done(error));
    }

    internal void Decide(PendingAdLoad load, AdError? error)
    {
        if (_pending.Remove(load))
        {
            Deliver(() => load.Done(error));
        }
    }

    /// <summary>Puts a loaded advert on screen, or reports why it cannot be.</summary>
    internal void Present(IAdvertOwner owner)
    {
        if (_presenter.Shown != null)
        {
            owner.PresentFailed(new AdError(AdError.AlreadyShowing, "Another advert is already on screen."));
            return;
        }

        var fails = Profile.IsScripted ? FailNextShow : Chance(Profile.ShowFailure);
        FailNextShow = false;
        if (fails)
        {
            owner.PresentFailed(new AdError(AdError.DisplayFailed, "The advert could not be shown."));
            return;
        }

        _presenter.Begin(owner);
        owner.Presented();
    }

    internal static AdError NoFill(AdFormat format) => new(AdError.NoFill, $"No {AdvertLabels.FormatName(format).ToLowerInvariant()} advert to show.");

    internal static AdError NotStarted(AdNetworkId network) => new(AdError.NotStarted, $"The {AdvertLabels.NetworkName(network).ToLowerInvariant()} has not finished starting.");
}
