using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// Records a vehicle's inputs and pose every physics step, and plays them back: during a replay
/// the vehicle is put where it was at each step and given the inputs it had, so its wheels, lights
/// and sounds do what they did.
/// </summary>
public sealed class VehicleRecorder
{
    private readonly List<RecordedStep> _steps = new(3000);
    private VehicleController? _recording;
    private VehicleController? _replaying;
    private bool _replayWasExternal;
    private int _replayIndex;

    public bool IsRecording => _recording.Alive();

    public bool IsReplaying => _replaying.Alive();

    /// <summary>Steps in the last recording.</summary>
    public int Count => _steps.Count;

    public IReadOnlyList<RecordedStep> Steps => _steps;

    /// <summary>Index of the step the replay will apply next.</summary>
    public int ReplayPosition => _replayIndex;

    public void ToggleRecording(VehicleController? vehicle)
    {
        if (IsRecording)
        {
            _recording = null;
            return;
        }

        if (!vehicle.Alive())
        {
            return;
        }

        StopReplay();
        _steps.Clear();
        _recording = vehicle;
    }

    public void ToggleReplay(VehicleController? vehicle)
    {
        if (IsReplaying)
        {
            StopReplay();
            return;
        }

        if (!vehicle.Alive() || _steps.Count == 0)
        {
            return;
        }

        _recording = null;
        _replaying = vehicle;
        _replayWasExternal = vehicle.ExternallyControlled;
        vehicle.ExternallyControlled = true;
        _replayIndex = 0;
    }

    public void Stop()
    {
        _recording = null;
        StopReplay();
    }

    internal void Forget(VehicleController vehicle)
    {
        if (_recording == vehicle)
        {
            _recording = null;
        }

        if (_replaying == vehicle)
        {
            _replaying = null;
        }
    }

    internal void BeforeVehicleStep(VehicleController vehicle)
    {
        if (_replaying == vehicle)
        {
            if (_replayIndex >= _steps.Count)
            {
                StopReplay();
                return;
            }

            vehicle.Restore(_steps[_replayIndex++]);

            // Control goes back as the last step is played, so the car does not run one step free
            // under the replay's last inputs before the player has it again.
            if (_replayIndex >= _steps.Count)
            {
                StopReplay();
            }

            return;
        }

        if (_recording == vehicle)
        {
            _steps.Add(vehicle.Capture());
        }
    }

    private void StopReplay()
    {
        if (_replaying.Alive())
        {
            _replaying.ExternallyControlled = _replayWasExternal;
        }

        _replaying = null;
    }
}
