using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Autopilot;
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
    private bool _coaching;
    private bool _guideShown;
    private GhostRun? _ghostRun;

    /// <summary>The overlay shown while watching: the back button and the speed toggle.</summary>
    public GameObject? Panel;

    public KitButton? SpeedButton;

    /// <summary>The ground drawing of the run; shown while watching.</summary>
    public RunPath? Path;

    /// <summary>The first hit's speed, under the picture.</summary>
    public Text? FirstHit;

    /// <summary>The autopilot's ghost for "SHOW ME HOW"; hidden until asked for.</summary>
    public GhostCar? Ghost;

    /// <summary>What the ghost is doing, above the first hit's line while it is shown.</summary>
    public Text? GhostCaption;

    /// <summary>Shown while the ghost stands parked in the zone.</summary>
    public GameObject? GhostParked;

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
            _hits.Add(new RunHit(point, Recorder.Recorded * Time.PhysicsStep, speed));
        }
    }

    /// <summary>Hides <paramref name="screen"/> and plays the run from the top view; nothing without a recording.</summary>
    public void Watch(GameObject? screen)
    {
        var player = VehicleServices.Current.ActivePlayer;
        if (Watching || player == null || Recorder.Count == 0)
        {
            return;
        }

        Begin(screen);
        Recorder.StartReplay(player);
    }

    /// <summary>
    /// Hides <paramref name="screen"/> and shows the autopilot's run of this level with the player's
    /// vehicle as a ghost, from the top view, beside the path of the player's own run. The run is
    /// driven in a world of its own the first time it is asked for, then kept for the level.
    /// </summary>
    public void ShowHow(GameObject? screen)
    {
        var player = VehicleServices.Current.ActivePlayer;
        var manager = Game_Manager.Instance;
        if (Watching || player == null || !manager.Alive() || manager.CurrentLevel == null || Ghost == null || !CanShowHow)
        {
            return;
        }

        var run = _ghostRun ??= GhostRun.Start(manager.levelNo, manager.playerNo);
        Begin(screen);
        _coaching = true;
        GhostCaption?.GameObject.SetActive(true);
        Ghost.Play(player, run, Footprint.OfZone(manager.CurrentLevel));
        if (VehicleServices.Current.ActiveCamera is { } camera)
        {
            camera.StandIn = Ghost.Transform;
        }

        ShowGhostState();
    }

    /// <summary>False where the autopilot has no run to show: a bonus level (not one of the game's own layouts), or a run that found no way.</summary>
    public bool CanShowHow => !BonusPlay.IsActive && _ghostRun?.NoWay != true;

    /// <summary>True while the autopilot's ghost is shown.</summary>
    public bool Coaching => Watching && _coaching;

    private void Begin(GameObject? screen)
    {
        var services = VehicleServices.Current;
        EndRun();
        Watching = true;
        _screen = screen;
        screen?.SetActive(false);
        Panel?.SetActive(true);
        HideHud();
        _view = services.ActiveCamera?.Mode ?? VehicleCamera.Chase;
        services.SetCameraMode(VehicleCamera.TopDown);
        SetSpeed(1);
        _guideShown = false;
        GhostCaption?.GameObject.SetActive(false);
        Path?.Show(Recorder.Steps, _hits);
        if (FirstHit != null)
        {
            FirstHit.Value = _hits.Count == 0 ? "NO HITS" : FirstHitLine(_hits[0]);
        }
    }

    // What the ghost is doing, under the picture: still being worked out, on its way, parked, or no way found.
    private void ShowGhostState()
    {
        var ghost = Ghost!;
        var run = _ghostRun!;
        GhostParked?.SetActive(ghost.Parked);
        var caption = run.NoWay ? "NO WAY FOUND FOR THIS LEVEL" : ghost.Moving ? "THE GHOST SHOWS A WAY IN" : "FINDING A WAY IN";
        if (GhostCaption != null && !ReferenceEquals(GhostCaption.Value, caption))
        {
            GhostCaption.Value = caption;
        }

        if (run.NoWay && ghost.GameObject.ActiveSelf)
        {
            ghost.Stop();
        }
        else if (!_guideShown && run.Result is { Completed: true })
        {
            // The whole way in, once it has been driven, beside the player's own.
            _guideShown = true;
            Path?.ShowGuide(run.Path(5), GhostCar.Tint.WithAlpha(0.8f));
        }
    }

    /// <summary>The first hit as the replay captions it: its speed in km/h and when it happened.</summary>
    public static string FirstHitLine(RunHit hit) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"FIRST HIT  {hit.Speed * 3.6f:0} km/h  at {hit.Time:0.0} s");

    /// <summary>Switches the playback between the recorded pace and twice as fast.</summary>
    public void ToggleSpeed() => SetSpeed(Recorder.ReplaySpeed == 1 ? 2 : 1);

    private void SetSpeed(int speed)
    {
        Recorder.ReplaySpeed = speed;
        if (Ghost != null)
        {
            Ghost.Speed = speed;
        }

        SpeedButton?.SetLabel(speed + "x");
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
        SetSpeed(1);
        if (_coaching)
        {
            _coaching = false;
            Ghost?.Stop();
            GhostParked?.SetActive(false);
            if (services.ActiveCamera is { } camera)
            {
                camera.StandIn = null;
            }
        }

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

        if (Coaching)
        {
            ShowGhostState();
        }
        else if (Watching && !Recorder.IsReplaying)
        {
            LeaveReplay();
        }
    }

    // Runs when the level's scene goes: a run still being driven for it is called off.
    protected override void OnDestroyed() => _ghostRun?.Cancel();
}
