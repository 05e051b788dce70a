/*
 * Feeds the controller's engine and skid readings to two sound generators every frame. Setup must
 * supply the sources before OnStart, which creates the generators; if a source or the controller
 * is missing, they stay null and OnFrame does nothing.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// The player vehicle's engine note and tyre squeal, each on a source of its own below the
/// vehicle (the vehicle's own source is the indicator tick's). Both hold still while the game does.
/// </summary>
public sealed class VehicleSounds : Behaviour
{
    private VehicleController? _vehicle;
    private EngineSound? _engine;
    private TyreSound? _tyres;
    private AudioSource? _engineSource;
    private AudioSource? _tyreSource;
    /// <summary>
    /// The state last acted on, so Pause and UnPause run only when it changes.
    /// </summary>
    private bool _paused;

    public void Setup(AudioSource engine, AudioSource tyres)
    {
        _engineSource = engine;
        _tyreSource = tyres;
    }

    protected override void OnStart()
    {
        _vehicle = GetComponent<VehicleController>();
        if (_vehicle == null || _engineSource == null || _tyreSource == null)
        {
            return;
        }

        var t = _vehicle.Tuning;
        _engine = new EngineSound(_engineSource, t.IdleRpm, t.MaxRpm);
        _tyres = new TyreSound(_tyreSource) { Threshold = 0.05f };
        // The builder turns PlayOnEnable off, so the engine source is started here.
        _engineSource.Play();
    }

    protected override void OnFrame()
    {
        if (_vehicle == null || _engine == null || _tyres == null)
        {
            return;
        }

        var stopped = Time.TimeScale <= 0f;
        if (stopped != _paused)
        {
            _paused = stopped;
            if (stopped)
            {
                // Both sources are known to exist here, since OnStart creates the generators only
                // when they do.
                _engineSource!.Pause();
                _tyreSource!.Pause();
            }
            else
            {
                _engineSource!.UnPause();
                _tyreSource!.UnPause();
            }
        }

        if (stopped)
        {
            return;
        }

        _engine.Update(_vehicle.EngineRpm, _vehicle.AppliedThrottle, Time.Delta);
        // Dividing by 3.6 takes km/h to m/s: 90 becomes 25.
        _tyres.Update(_vehicle.SkidSoundVolume, _vehicle.Speed / 3.6f, Time.Delta);
    }
}
