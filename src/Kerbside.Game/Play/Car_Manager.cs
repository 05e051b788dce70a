using System.Collections;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Play.Moments;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

/// <summary>
/// The player vehicle's part in the level: counts obstacle hits against the level's limit, rides
/// lifts, works the gates and spike strips it drives through, and completes the level once it has
/// stood in the end zone until the progress image is full.
/// </summary>
public sealed partial class Car_Manager : Behaviour
{
    [ThreadStatic]
    private static Car_Manager? _instance;

    public int Damages;
    public int TotalDamages;

    /// <summary>Every hit counted in this level, also those before more lives were granted.</summary>
    public int AllHits;
    public AudioSource? Horn;
    public Color Original;
    public float fadeLerpConstant = 10f;
    public Hurdles? hurdleManager;
    public Game_Manager? gameManager;
    public Text? Health;
    public VehicleCamera? cam;
    public float initialPivotRotation;
    public float slowDownFacctor;
    public float slowDownLenght = 2f;
    public bool OpenContainerDoors;
    public Material? ContainernormalMaterial;
    public Material? hitMaterial;
    public int levelnumber;
    public int currentlevel;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public GameObject? levelCompleteFailManager;
    public AdsInappManager? adsManager;
    public bool collidingrn;
    public bool isOnce;

    private HitFeedback? _hitFeedback;

    public static Car_Manager? instance => _instance;

    /// <summary>The damage counter as the HUD shows it: hits "/" limit.</summary>
    public string HealthLine() =>
        Damages.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
        + TotalDamages.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        _instance = this;
        Time.TimeScale = 1f;
        StartRoutine(TakeReferences());
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private IEnumerator TakeReferences()
    {
        soundManager = SoundManager.instance;
        gameManager = Game_Manager.Instance;
        musicManager = MusicManager.instance;

        // The limit and the level are known from the first frame, so an early knock counts against
        // the real limit rather than a limit of 0 that would fail the level at once, and an end zone
        // reached at once opens the levels after this one rather than after level 0.
        TotalDamages = BonusPlay.IsActive ? BonusPlay.HitLimit : Keys.LevelDamages(ManagerLevel()).Get();
        currentlevel = PlayLevel.Read();
        yield return new WaitSeconds(2f);

        var manager = gameManager;
        if (manager.Alive())
        {
            Shown.Set(manager.Steering, false);
            if (manager.HealthText != null)
            {
                manager.HealthText.Value = HealthLine();
            }

            hitMaterial = manager.hitMaterial;
            levelnumber = manager.levelNo;
        }

        yield return new WaitSeconds(2f);

        cam = Objects.FindFirst<VehicleCamera>();
        hurdleManager = Objects.FindFirst<Hurdles>();
        if (manager.Alive())
        {
            levelCompleteFailManager = manager.LevelFailCompleteHandler;
            var music = levelCompleteFailManager.Alive() ? levelCompleteFailManager.GetComponent<AudioSource>() : null;
            if (music != null)
            {
                music.Volume = Volumes.Music;
            }
        }

        adsManager = Objects.FindFirst<AdsInappManager>();
    }

    private int ManagerLevel() => gameManager.Alive() ? gameManager.levelNo : PlayLevel.Read();
}
