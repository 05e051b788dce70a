using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Replay;

/// <summary>
/// Keeps the player's run of the level (recorded from the moment the player has the car until the
/// result, with its hits) and plays it back from the top view over a hidden result screen. Watching
/// touches nothing saved: the car is put back where the run ended and the screen comes back as it was.
/// </summary>
public sealed class RunReplay : Behaviour
{
    private readonly List<RunHit> _hits = [];
    private GameObject? _screen;
    private CanvasGroup? _hud;
    private float _hudAlpha;
    private int _view;
    private bool _started;
    private bool _ended;

    /// <summary>The overlay shown while watching: the back button and the speed toggle.</summary>
    public GameObject? Panel;

    public KitButton? SpeedButton;

    /// <summary>The ground drawing of the run; shown while watching.</summary>
    public RunPath? Path;

    /// <summary>The first hit's speed, under the picture.</summary>
    public Text? FirstHit;

    public IReadOnlyList<RunHit> Hits => _hits;

    public int HitCount => _hits.Count;

    public bool Watching { get; private set; }

    private static VehicleRecorder Recorder => VehicleServices.Current.RunRecorder;

    /// <summary>Ends the run's recording; the hits and steps stay for watching.</summary>
    public void EndRun()
    {
        _ended = true;
        Recorder.StopRecording();
    }

    /// <summary>
    /// The run goes on after its result (more lives after a fail): recording carries on after the
    /// steps and hits kept, so a later result replays the whole run.
    /// </summary>
    public void ContinueRun()
    {
        if (!_started || !_ended)
        {
            return;
        }

        LeaveReplay();
        _ended = false;
        Recorder.ResumeRecording(VehicleServices.Current.ActivePlayer);
    }

    /// <summary>Notes a counted hit of the run at <paramref name="point"/>, at a closing speed in m/s.</summary>
    public void RecordHit(Vector3 point, float speed)
    {
        // On the run's own clock, its recorded steps: the time a result screen stood between two
        // parts of the run is not in the replay either.
        if (_started && !_ended)
        {
            _hits.Add(new RunHit(point, Recorder.Count * Time.PhysicsStep, speed));
        }
    }

    /// <summary>Hides <paramref name="screen"/> and plays the run from the top view; nothing without a recording.</summary>
    public void Watch(GameObject? screen)
    {
        var services = VehicleServices.Current;
        var player = services.ActivePlayer;
        if (Watching || player == null || Recorder.Count == 0)
        {
            return;
        }

        EndRun();
        Watching = true;
        _screen = screen;
        screen?.SetActive(false);
        Panel?.SetActive(true);
        HideHud();
        _view = services.ActiveCamera?.Mode ?? VehicleCamera.Chase;
        services.SetCameraMode(VehicleCamera.TopDown);
        Recorder.ReplaySpeed = 1;
        SpeedButton?.SetLabel("1x");
        Path?.Show(Recorder.Steps, _hits);
        if (FirstHit != null)
        {
            FirstHit.Value = _hits.Count == 0 ? "NO HITS" : FirstHitLine(_hits[0]);
        }

        Recorder.StartReplay(player);
    }

    /// <summary>The first hit as the replay captions it: its speed in km/h and when it happened.</summary>
    public static string FirstHitLine(RunHit hit) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"FIRST HIT  {hit.Speed * 3.6f:0} km/h  at {hit.Time:0.0} s");

    /// <summary>Switches the playback between the recorded pace and twice as fast.</summary>
    public void ToggleSpeed()
    {
        Recorder.ReplaySpeed = Recorder.ReplaySpeed == 1 ? 2 : 1;
        SpeedButton?.SetLabel(Recorder.ReplaySpeed + "x");
    }

    /// <summary>Leaves the replay: the car stands where the run ended and the result screen is back.</summary>
    public void LeaveReplay()
    {
        if (!Watching)
        {
            return;
        }

        Watching = false;
        var services = VehicleServices.Current;
        Recorder.ReplaySpeed = 1;

        // Left early, the car still goes to where the result found it.
        Recorder.FinishReplay();
        services.SetCameraMode(_view);
        Panel?.SetActive(false);
        Path?.Hide();
        if (_hud != null)
        {
            _hud.Alpha = _hudAlpha;
            _hud = null;
        }

        _screen?.SetActive(true);
        _screen = null;
    }

    // The driving controls would cover the picture and the replay's own buttons; they cannot be
    // used behind a result screen anyway.
    private void HideHud()
    {
        var hud = Game_Manager.Instance?.GamePlayPanel;
        if (hud != null)
        {
            _hud = hud.GetComponent<CanvasGroup>() ?? hud.AddComponent<CanvasGroup>();
            _hudAlpha = _hud.Alpha;
            _hud.Alpha = 0f;
        }
    }

    // Runs after every frame: starts the recording once the player has the car, and closes the
    // replay when its last step has been played.
    protected override void OnAfterFrame()
    {
        if (!_started)
        {
            var player = VehicleServices.Current.ActivePlayer;
            if (player != null && player.CanControl && !player.ExternallyControlled)
            {
                _started = true;
                Recorder.StartRecording(player);
            }
        }

        if (Watching && !Recorder.IsReplaying)
        {
            LeaveReplay();
        }
    }
}
