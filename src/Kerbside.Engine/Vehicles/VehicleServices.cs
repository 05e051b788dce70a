using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The vehicle package's services in one runtime: the active player vehicle and camera, the
/// recorder, and the mobile-control settings. It joins the runtime as a module the first time
/// anything asks for it, so it needs no set-up by the host.
/// </summary>
public sealed class VehicleServices : RuntimeModule
{
    private VehicleController? _player;
    private VehicleCamera? _camera;

    private VehicleServices()
    {
    }

    /// <summary>The services of the current runtime.</summary>
    public static VehicleServices Current => For(Runtime.Current);

    public static VehicleServices For(Runtime runtime) =>
        runtime.GetModule<VehicleServices>() ?? runtime.AddModule(new VehicleServices());

    /// <summary>The vehicle the player drives, or null when there is none.</summary>
    public VehicleController? ActivePlayer => _player.Alive() ? _player : null;

    /// <summary>The camera that follows the player vehicle, or null.</summary>
    public VehicleCamera? ActiveCamera => _camera.Alive() ? _camera : null;

    /// <summary>The dashboard's recorder, started and stopped by the player.</summary>
    public VehicleRecorder Recorder { get; } = new();

    /// <summary>Records each run of a level on its own, so the dashboard's recording is not overwritten.</summary>
    public VehicleRecorder RunRecorder { get; } = new(RunSteps, keepsLatest: true);

    // Room for six minutes of a run made up front (about 2.7 MB): a recording that grew while the
    // player drives would allocate in the middle of steady frames, so a longer run keeps its last six.
    private const int RunSteps = 6 * 60 * 50;

    /// <summary>Whether either recorder is playing a recording back.</summary>
    public bool IsReplaying => Recorder.IsReplaying || RunRecorder.IsReplaying;

    public MobileControlSettings Mobile { get; } = new();

    /// <summary>Which keys drive which widgets.</summary>
    public WidgetKeyMap Keys { get; } = new();

    public void SetActivePlayer(VehicleController? vehicle) => _player = vehicle;

    public void SetActiveCamera(VehicleCamera? camera) => _camera = camera;

    /// <summary>Sets the active camera's view mode (0 chase, 5 top-down); nothing without a camera.</summary>
    public void SetCameraMode(int mode) => ActiveCamera?.SetMode(mode);

    /// <summary>Moves the active camera on to its next view.</summary>
    public void NextCamera() => ActiveCamera?.NextMode();

    /// <summary>Starts recording the player vehicle, or stops a recording under way.</summary>
    public void StartStopRecord() => Recorder.ToggleRecording(ActivePlayer);

    /// <summary>Replays the last recording on the player vehicle, or stops a replay under way.</summary>
    public void StartStopReplay() => Recorder.ToggleReplay(ActivePlayer);

    /// <summary>Ends any recording and any replay.</summary>
    public void Stop()
    {
        Recorder.Stop();
        RunRecorder.Stop();
    }

    internal void Forget(VehicleController vehicle)
    {
        if (_player == vehicle)
        {
            _player = null;
        }

        Recorder.Forget(vehicle);
        RunRecorder.Forget(vehicle);
    }

    internal void Forget(VehicleCamera camera)
    {
        if (_camera == camera)
        {
            _camera = null;
        }
    }

    public override void SceneUnloading() => Stop();
}
