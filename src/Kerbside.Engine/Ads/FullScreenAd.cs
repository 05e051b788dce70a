using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>
/// A full-screen advert of the first network: loads once, shows once, then is spent. Its events reach
/// the game on the frame thread; a destroyed advert raises nothing more.
/// </summary>
public abstract class FullScreenAd : IAdvertOwner
{
    private readonly AdSimulation _simulation;
    private State _state;
    private int _generation;

    private protected FullScreenAd(string adUnitId, AdFormat format)
    {
        _simulation = AdSimulation.Current;
        AdUnitId = adUnitId ?? "";
        Format = format;
    }

    private enum State
    {
        Empty,
        Loading,
        Loaded,
        Failed,
        Showing,
        Spent,
        Destroyed,
    }

    public string AdUnitId { get; }

    public AdFormat Format { get; }

    public bool IsDestroyed => _state == State.Destroyed;

    AdNetworkId IAdvertOwner.Network => AdNetworkId.First;

    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        if (_state != State.Loaded)
        {
            Log.Info($"Ads: {AdvertLabels.FormatName(Format)} {AdUnitId} is not loaded; nothing to show.");
            return;
        }

        _state = State.Showing;
        _simulation.Present(this);
    }

    /// <summary>Drops the advert; one on screen stays until it is closed, but reports nothing.</summary>
    public void Destroy()
    {
        _state = State.Destroyed;
        _generation++;
    }

    void IAdvertOwner.Presented()
    {
        var value = _simulation.NextAdValue();
        DeliverIfLive(RaisePresented);
        DeliverIfLive(() => RaisePaid(value));
    }

    void IAdvertOwner.PresentFailed(AdError error)
    {
        if (_state == State.Showing)
        {
            _state = State.Spent;
        }

        DeliverIfLive(() => RaisePresentFailed(error));
    }

    void IAdvertOwner.RewardEarned() => DeliverIfLive(RaiseReward);

    void IAdvertOwner.Clicked()
    {
    }

    void IAdvertOwner.Closed()
    {
        if (_state == State.Showing)
        {
            _state = State.Spent;
        }

        DeliverIfLive(RaiseClosed);
    }

    /// <summary>Starts a load unless one is under way; <paramref name="done"/> runs with null when it fills.</summary>
    private protected void BeginLoad(Action<AdError?> done)
    {
        if (_state is State.Destroyed or State.Loading or State.Showing)
        {
            return;
        }

        _state = State.Loading;
        var generation = ++_generation;
        _simulation.First.StartLoad(Format, AdUnitId, error =>
        {
            if (generation != _generation)
            {
                return;
            }

            _state = error == null ? State.Loaded : State.Failed;
            done(error);
        });
    }

    private protected abstract void RaisePresented();

    private protected abstract void RaisePresentFailed(AdError error);

    private protected abstract void RaiseClosed();

    private protected abstract void RaisePaid(AdValue value);

    private protected virtual void RaiseReward()
    {
    }

    private void DeliverIfLive(Action raise) => _simulation.Deliver(() =>
    {
        if (_state != State.Destroyed)
        {
            raise();
        }
    });
}
