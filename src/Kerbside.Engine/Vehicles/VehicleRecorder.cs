using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// Records a vehicle's inputs and pose every physics step, and plays them back: during a replay
/// the vehicle is put where it was at each step and given the inputs it had, so its wheels, lights
/// and sounds do what they did.
/// </summary>
public sealed class VehicleRecorder
{
    private readonly List<RecordedStep> _steps;
    private readonly bool _keepsLatest;
    private readonly int _capacity;
    private VehicleController? _recording;
    private VehicleController? _replaying;
    private bool _replayWasExternal;
    private int _replayIndex;

    /// <param name="capacity">Steps recorded before the recording first has to grow (50 a second).</param>
    /// <param name="keepsLatest">
    /// Never grow: once full, the oldest ten seconds make room, so a run left going for an hour
    /// holds its last <paramref name="capacity"/> steps instead of growing by ever larger copies
    /// in the middle of steady frames.
    /// </param>
    public VehicleRecorder(int capacity = 3000, bool keepsLatest = false)
    {
        _capacity = Math.Max(1, capacity);
        _keepsLatest = keepsLatest;
        _steps = new List<RecordedStep>(_capacity);
    }

    public bool IsRecording => _recording.Alive();

    public bool IsReplaying => _replaying.Alive();

    /// <summary>Steps in the last recording.</summary>
    public int Count => _steps.Count;

    /// <summary>Steps recorded since the recording began, those let go to make room included: the recording's own clock.</summary>
    public long Recorded => Dropped + _steps.Count;

    /// <summary>The oldest steps let go to make room (only a recorder that keeps the latest lets any go).</summary>
    public long Dropped { get; private set; }

    public IReadOnlyList<RecordedStep> Steps => _steps;

    /// <summary>Index of the step the replay will apply next.</summary>
    public int ReplayPosition => _replayIndex;

    /// <summary>Recorded steps the replay moves on per physics step: 1 plays at the recorded pace, 2 twice as fast.</summary>
    public int ReplaySpeed { get; set; } = 1;

    public void ToggleRecording(VehicleController? vehicle)
    {
        if (IsRecording)
        {
            StopRecording();
            return;
        }

        StartRecording(vehicle);
    }

    /// <summary>Drops the last recording and records <paramref name="vehicle"/> from its next step.</summary>
    public void StartRecording(VehicleController? vehicle)
    {
        if (!vehicle.Alive())
        {
            return;
        }

        StopReplay();
        _steps.Clear();
        Dropped = 0;
        _recording = vehicle;
    }

    /// <summary>Records <paramref name="vehicle"/> on from its next step, after the steps kept (a run that goes on after a stop).</summary>
    public void ResumeRecording(VehicleController? vehicle)
    {
        if (!vehicle.Alive())
        {
            return;
        }

        StopReplay();
        _recording = vehicle;
    }

    /// <summary>Ends a recording under way; what was recorded stays for a replay.</summary>
    public void StopRecording() => _recording = null;

    public void ToggleReplay(VehicleController? vehicle)
    {
        if (IsReplaying)
        {
            StopReplay();
            return;
        }

        StartReplay(vehicle);
    }

    /// <summary>Plays the last recording on <paramref name="vehicle"/> from its first step.</summary>
    public void StartReplay(VehicleController? vehicle)
    {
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

            // Faster than recorded, the steps between are passed over rather than crowded into one.
            _replayIndex = Math.Min(_replayIndex + Math.Max(1, ReplaySpeed) - 1, _steps.Count - 1);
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
            if (_keepsLatest && _steps.Count >= _capacity)
            {
                // Ten seconds at a time (50 steps a second), so the steps kept move down rarely.
                var room = Math.Min(_steps.Count, Math.Max(1, Math.Min(500, _capacity / 4)));
                _steps.RemoveRange(0, room);
                Dropped += room;
            }

            _steps.Add(vehicle.Capture());
        }
    }

    /// <summary>Ends a replay under way with the vehicle put at the recording's last step.</summary>
    public void FinishReplay()
    {
        if (_replaying.Alive() && _steps.Count > 0)
        {
            _replaying.Restore(_steps[^1]);
        }

        StopReplay();
    }

    public void StopReplay()
    {
        if (_replaying.Alive())
        {
            _replaying.ExternallyControlled = _replayWasExternal;
        }

        _replaying = null;
    }
}
