using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Audio;
using Kerbside.Game.Progress;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

/// <summary>
/// Runs one level of "_Parking": places the chosen level and vehicle, fills the end-zone progress
/// image, opens the result screens and answers every button of the in-level interface.
/// </summary>
/// <remarks>
/// What the scene builder wires (object names follow the field names):
/// <list type="bullet">
/// <item><c>Levels</c>: one level template per level index; each template's first child is the start marker.</item>
/// <item><c>LevelPos</c>: where the level is placed. Vehicle templates are registered as resources
/// "Prefabs/Torvans/Torvan_1" to "Torvan_7"; each carries a <see cref="VehicleController"/> and a <see cref="Car_Manager"/>.</item>
/// <item>Panels: <c>PausePanel</c>, <c>GamePlayPanel</c>, <c>MobileDrag</c>, <c>ControlsPanel</c>, <c>OutOfLivespopup</c>.</item>
/// <item>HUD: <c>HealthText</c> (text), <c>LevelCompletingImage</c> (filled image, hidden until the end zone),
/// <c>LeftButton</c>, <c>RightButton</c>, <c>Steering</c> (hidden by the vehicle two seconds in),
/// <c>EngineDependent_Objects</c>.</item>
/// <item><c>LC_manager</c>, <c>LF_manager</c>: the result screens, on inactive objects; activating one opens it.</item>
/// <item><c>LevelFailCompleteHandler</c>: the result screens' music object (an audio source).</item>
/// <item><c>hitMaterial</c>: the material obstacles flash in.</item>
/// <item>An <see cref="Engine.Audio.AudioSource"/> with the horn clip on this component's own object, not playing on enable.</item>
/// </list>
/// The other reference fields are kept for the scene's sake and not read. Buttons bind to the
/// operations by method group: <c>PauseButtonPress</c>, <c>ResumeButtonPress</c>, <c>RestartButtonPress</c>,
/// <c>Goto_Menu</c>, <c>selectLevelPressed</c>, <c>Speed1X_Pressed</c>..<c>Speed3X_Pressed</c>, <c>HornPressed</c>,
/// <c>switchCameraButtonPressed</c>, <c>SettingButtonPressed</c>, <c>CloseSettingsPanel</c>,
/// <c>EngineStartButtonClicked</c>, <c>moreLivesVideoButtonPressed</c>, <c>NoThanksButtonPressed</c>,
/// the control kinds and the layout choices.
/// </remarks>
public sealed partial class Game_Manager : Behaviour
{
    public const string VehicleTemplatePrefix = "Prefabs/Torvans/Torvan_";

    [ThreadStatic]
    private static Game_Manager? _instance;

    public int levelNo;
    public Transform? LevelPos;
    public GameObject? CurrentLevel;
    public Template? CurrentLevelPrefab;
    public bool NextLevelBool;
    public bool TimerLevels;
    public bool SimpleLevels;
    public Template[] Levels = [];
    public int playerNo;
    public float CurrentPlayerSpeed;
    public GameObject? CurrentPlayer;
    public Template? CurrentPlayerPrefab;
    public GameObject[] Left_rightButtons = [];
    public GameObject? Steering;
    public GameObject? KillStartEngineButton;
    public GameObject[] EngineDependent_Objects = [];
    public GameObject? HornButton;
    public GameObject? CarCamera;
    public GameObject? PausePanel;
    public GameObject? MoreTimePanel;
    public GameObject? Yes;
    public GameObject? No;
    public GameObject? Forward;
    public GameObject? Reverse;
    public GameObject? GamePlayPanel;
    public GameObject? SoundButton;
    public GameObject? OutOfLivespopup;
    public bool headlightEnable;
    public bool SoundOff;
    public bool IsLeftIndicatoroff;
    public bool IsRightIndicatoroff;
    public Text? HealthText;
    public GameObject? Damages;
    public bool EndPointSliderBool;
    public Image? LevelCompletingImage;
    public GameObject? LeftButton;
    public GameObject? RightButton;
    public GameObject? GearBG1;
    public GameObject? GearUp1;
    public GameObject? GearDown1;
    public GameObject? ControlsPanel;
    public VehicleController? carController;
    public GameObject? MobileDrag;
    public Material? hitMaterial;
    public Car_Manager? car_Manager;
    public Settings? settings;
    public bool Finished;
    public int i;
    public bool changeCamera;

    private static readonly int[] _views = [VehicleCamera.Chase, VehicleCamera.TopDown, VehicleCamera.Cockpit];
    private int _view;
    public bool isGameStarted;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public bool watchingRewardedVide;
    public Button? Gas1Button;
    public Button? BrakeButton;
    public GameObject? LevelFailCompleteHandler;
    public bool isCompleted;
    public bool isnotfailed = true;

    // Set while a failure is on its way to the fail screen, before isnotfailed is cleared.
    private bool _failing;

    /// <summary>False once the level has failed (or is on its way to the fail screen) or has been completed.</summary>
    public bool InPlay => isnotfailed && !_failing && !isCompleted && !isLCCalled;

    // The clock's speed when the pause button stopped it, so resuming keeps slow motion on.
    private float _resumeScale = 1f;
    public LevelCompleteManager? LC_manager;
    public LevelFailManager? LF_manager;
    public bool isLCCalled;

    /// <summary>Game time when the level started, and seconds from then until the zone completed it (-1 before).</summary>
    public float StartedAt;
    public float ParkedAfter = -1f;

    /// <summary>The manager of the level being played; a second one in a scene is left unregistered.</summary>
    public static Game_Manager? Instance => _instance;

    protected override void OnCreate()
    {
        if (!_instance.Alive())
        {
            _instance = this;
        }

        levelNo = PlayLevel.Read();
        PlaceLevel();
        playerNo = Keys.Vehicle.Get();
        PlacePlayer();
        car_Manager = Objects.FindFirst<Car_Manager>();
        carController = CurrentPlayer?.GetComponentInChildren<VehicleController>(includeInactive: true);
        CurrentPlayerSpeed = carController?.TopSpeed ?? 0f;
        settings = Objects.FindFirst<Settings>();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void PlaceLevel()
    {
        if (BonusPlay.Template != null)
        {
            CurrentLevelPrefab = BonusPlay.Template;
            CurrentLevel = CurrentLevelPrefab.Instantiate(LevelPos != null ? LevelPos.Position : System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            return;
        }

        if (Levels.Length == 0)
        {
            Log.Error("Game_Manager: the scene has no level templates; the vehicle starts at LevelPos.");
            return;
        }

        var index = levelNo;
        if (index >= Levels.Length)
        {
            index = Levels.Length - 1;
            Log.Warning($"Game_Manager: there is no layout for level {levelNo}; playing the last layout, {index}, instead.");
        }

        CurrentLevelPrefab = Levels[index];
        var at = LevelPos != null ? LevelPos.Position : System.Numerics.Vector3.Zero;
        CurrentLevel = CurrentLevelPrefab?.Instantiate(at, System.Numerics.Quaternion.Identity);
    }

    private void PlacePlayer()
    {
        CurrentPlayerPrefab = LoadVehicleTemplate(playerNo);
        if (CurrentPlayerPrefab == null)
        {
            return;
        }

        var marker = StartMarker();
        CurrentPlayer = marker != null
            ? CurrentPlayerPrefab.Instantiate(marker.Position, marker.Rotation)
            : CurrentPlayerPrefab.Instantiate(LevelPos?.Position ?? System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    private Transform? StartMarker()
    {
        if (CurrentLevel == null)
        {
            return null;
        }

        if (CurrentLevel.Transform.ChildCount == 0)
        {
            Log.Warning($"Game_Manager: level template '{CurrentLevel.Name}' has no start marker; the vehicle starts at the level's origin.");
            return CurrentLevel.Transform;
        }

        return CurrentLevel.Transform.GetChild(0);
    }

    private static Template? LoadVehicleTemplate(int vehicle)
    {
        var path = VehicleTemplatePath(vehicle);
        var template = Resources.LoadTemplate(path);
        if (template != null)
        {
            return template;
        }

        var first = VehicleTemplatePath(0);
        template = Resources.LoadTemplate(first);
        if (template != null)
        {
            Log.Warning($"Game_Manager: no vehicle template at '{path}'; driving '{first}' instead.");
        }
        else
        {
            Log.Error($"Game_Manager: no vehicle template at '{path}' nor at '{first}'; the level has no vehicle.");
        }

        return template;
    }

    /// <summary>Vehicle n (0-based) is the template whose path ends in n + 1.</summary>
    public static string VehicleTemplatePath(int vehicle) =>
        VehicleTemplatePrefix + (vehicle + 1L).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
