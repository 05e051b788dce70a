/*
 * Tracks one ad unit through Empty, Loading, Ready, Showing and back to Empty. Load and Show come
 * from the game through SecondAdNetwork, while the simulation reports what happens on screen
 * through IAdvertOwner. Load results are raised at once because they already arrive as delivered
 * callbacks; the other events are queued through the network.
 */
namespace Kerbside.Engine.Ads;

/// <summary>One interstitial or rewarded ad unit of the second network: at most one advert, loading, ready or on screen.</summary>
internal sealed class SecondAdSlot : IAdvertOwner
{
    private readonly SecondNetwork _network;
    private State _state;
    /// <summary>
    /// Holds the placement of the latest Show, failed ones included, and goes into each AdInfo
    /// until another Show replaces it.
    /// </summary>
    private string? _placement;

    public SecondAdSlot(SecondNetwork network, AdFormat format, string adUnitId)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
    }

    private enum State
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    public AdNetworkId Network => AdNetworkId.Second;

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public bool IsReady => _state == State.Ready;

    public void Load()
    {
        switch (_state)
        {
            case State.Loading or State.Showing:
                return;
            case State.Ready:
                // The advert is still there; say so again rather than fetch another.
                _network.Raise(Format, SecondAdEvent.Loaded, Info());
                return;
        }

        _state = State.Loading;
        _network.StartLoad(Format, AdUnitId, error =>
        {
            // Only a slot still waiting may be settled, so a result arriving in another state is
            // dropped without an event.
            if (_state != State.Loading)
            {
                return;
            }

            // The state changes before the event is raised, so a Loaded handler can show at once
            // and a LoadFailed handler can load again.
            _state = error == null ? State.Ready : State.Empty;
            if (error == null)
            {
                _network.RaiseNow(Format, SecondAdEvent.Loaded, Info());
            }
            else
            {
                _network.RaiseNow(Format, SecondAdEvent.LoadFailed, Info(), error);
            }
        });
    }

    public void Show(string? placement)
    {
        _placement = placement;
        if (_state != State.Ready)
        {
            _network.Raise(Format, SecondAdEvent.DisplayFailed, Info(), new AdError(AdError.DisplayFailed, "No advert is ready for this ad unit."));
            return;
        }

        // Set before Present, so a PresentFailed made during that call finds Showing and empties
        // the slot.
        _state = State.Showing;
        _network.Simulation.Present(this);
    }

    void IAdvertOwner.Presented()
    {
        _network.Raise(Format, SecondAdEvent.Displayed, Info());
        if (Format == AdFormat.Rewarded)
        {
            var value = _network.Simulation.NextAdValue();
            // Micros are millionths of a currency unit: 12,500 micros are reported as 0.0125.
            _network.Raise(Format, SecondAdEvent.RevenuePaid, Info(value.ValueMicros / 1e6));
        }
    }

    void IAdvertOwner.PresentFailed(AdError error)
    {
        if (_state == State.Showing)
        {
            _state = State.Empty;
        }

        _network.Raise(Format, SecondAdEvent.DisplayFailed, Info(), error);
    }

    void IAdvertOwner.RewardEarned() => _network.Raise(Format, SecondAdEvent.ReceivedReward, Info());

    void IAdvertOwner.Clicked() => _network.Raise(Format, SecondAdEvent.Clicked, Info());

    void IAdvertOwner.Closed()
    {
        // Emptied before Hidden is queued, so a handler for it can load the next advert.
        _state = State.Empty;
        _network.Raise(Format, SecondAdEvent.Hidden, Info());
    }

    private AdInfo Info(double revenue = 0) => _network.Info(AdUnitId, _placement, revenue);
}
