using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>
/// Both ad networks of one runtime, simulated: what they fill, how long they take, what they show.
/// The networks' static calls reach the simulation of the calling thread's runtime, so tests that run
/// side by side never share adverts. Randomness follows the runtime's seed and time is the runtime's
/// real time, so a headless run with the same seed sees the same adverts at the same frames.
/// </summary>
public sealed partial class AdSimulation : RuntimeModule
{
    private readonly Runtime _runtime;
    private readonly Random _random;
    private readonly AdDelivery _delivery;
    private readonly AdvertPresenter _presenter;
    private readonly List<(double Due, Action Callback)> _timed = new(16);
    private readonly List<BannerStrip> _banners = new(4);
    private readonly AdvertLayer _advertLayer;
    private readonly BannerLayer _bannerLayer;

    private AdSimulation(Runtime runtime, AdProfile profile)
    {
        _runtime = runtime;
        Profile = profile;
        // A fixed mix, not HashCode.Combine: that one is salted afresh in every process, and the same
        // seed must give the same adverts from one run to the next.
        _random = new Random(unchecked((runtime.Options.Seed * 0x2545F491) ^ 0x0AD5));
        _delivery = new AdDelivery(runtime.Dispatcher);
        _presenter = new AdvertPresenter(runtime.Clock);
        First = new FirstNetwork(this);
        Second = new SecondNetwork(this);
        _advertLayer = new AdvertLayer(this);
        _bannerLayer = new BannerLayer(this);
    }

    public AdProfile Profile { get; private set; }

    /// <summary>The full-screen advert covering the window, if any.</summary>
    public ShownAdvert? ShownAdvert => _presenter.Shown;

    /// <summary>Every banner either network has made and not destroyed.</summary>
    public IReadOnlyList<BannerStrip> Banners => _banners;

    internal FirstNetwork First { get; }

    internal SecondNetwork Second { get; }

    internal double RealNow => _runtime.Clock.RealNow;

    internal Runtime Runtime => _runtime;

    /// <summary>The simulation of the current thread's runtime; the default profile is installed if none was.</summary>
    internal static AdSimulation Current => For(Runtime.Current);

    /// <summary>Installs the named profile; returns an error message for a name that is not a profile.</summary>
    public static string? Install(Runtime runtime, string profile)
    {
        var chosen = AdProfile.Named(profile);
        if (chosen == null)
        {
            var names = string.Join(", ", AdProfile.All.Select(p => p.Name));
            return $"there is no ads profile '{profile}' (profiles: {names})";
        }

        Install(runtime, chosen);
        return null;
    }

    /// <summary>Installs a profile (tests pass their own, for example <see cref="AdProfile.Scripted"/> with more ready adapters).</summary>
    public static AdSimulation Install(Runtime runtime, AdProfile profile)
    {
        var existing = runtime.GetModule<AdSimulation>();
        if (existing != null)
        {
            existing.Profile = profile;
            Log.Info($"Ads: profile changed to '{profile.Name}'.");
            return existing;
        }

        var sim = runtime.AddModule(new AdSimulation(runtime, profile));
        runtime.AddScreenLayer(sim._bannerLayer);
        runtime.AddScreenLayer(sim._advertLayer);
        sim.CreateScreenObject();
        Log.Info($"Ads: simulated networks with profile '{profile.Name}'.");
        return sim;
    }

    /// <summary>The runtime's simulation, installing the default profile the first time one is needed.</summary>
    public static AdSimulation For(Runtime runtime) =>
        runtime.GetModule<AdSimulation>() ?? Install(runtime, AdProfile.Named(AdProfile.DefaultName)!);

    /// <summary>
    /// Closes the shown full-screen advert as its close button would. False when none is shown or its
    /// close button has not appeared yet (an interstitial's first 3 seconds).
    /// </summary>
    public static bool CloseShownAdvert() => Current.CloseAdvert();

    public bool CloseAdvert() => _presenter.Close();

    public override void ReadInput()
    {
        var now = RealNow;
        for (var i = 0; i < _timed.Count; i++)
        {
            if (_timed[i].Due <= now + 1e-9)
            {
                _delivery.Queue(_timed[i].Callback);
                _timed.RemoveAt(i--);
            }
        }

        _delivery.HandOver();
    }

    public override void InputSettled()
    {
        _presenter.Update(_runtime.Input, _runtime.Screen);
        if (_presenter.Shown == null && _runtime.Input.PointerPressedThisFrame)
        {
            ClickBanners();
        }
    }

    public override void EndFrame() => _presenter.ApplyPause(_runtime);

    public override void Shutdown()
    {
        _delivery.Dispose();
        _runtime.RemoveScreenLayer(_advertLayer);
        _runtime.RemoveScreenLayer(_bannerLayer);
    }

    /// <summary>The callback runs on the frame thread next frame, after a trip through a worker thread.</summary>
    internal void Deliver(Action callback) => _delivery.Queue(callback);

    /// <summary>As <see cref="Deliver"/>, once this many real seconds have passed.</summary>
    internal void After(float seconds, Action callback)
    {
        if (seconds <= 0)
        {
            Deliver(callback);
        }
        else
        {
            _timed.Add((RealNow + seconds, callback));
        }
    }

    internal float Latency(float min, float max) => max <= min ? min : min + ((float)_random.NextDouble() * (max - min));

    internal bool Chance(double p) => p >= 1 || (p > 0 && _random.NextDouble() < p);

    internal int Between(int min, int max) => _random.Next(min, max);

    internal void AddBanner(BannerStrip strip) => _banners.Add(strip);

    internal void RemoveBanner(BannerStrip strip) => _banners.Remove(strip);

    internal AdValue NextAdValue() => new(_random.Next(500, 25_000), "USD", AdValuePrecision.Estimated);

    private void CreateScreenObject()
    {
        var previous = Runtime.HasCurrent ? Runtime.Current : null;
        _runtime.MakeCurrent();
        var go = new GameObject(AdvertScreen.ObjectName);
        go.AddComponent<AdvertScreen>();
        Objects.KeepAcrossLoads(go);
        previous?.MakeCurrent();
    }

    private void ClickBanners()
    {
        var pointer = _runtime.Input.PointerPosition;
        var screen = _runtime.Screen;
        foreach (var strip in _banners)
        {
            if (strip.IsVisible && strip.Contains(pointer, screen.Width, screen.Height))
            {
                strip.Click();
                return;
            }
        }
    }
}
