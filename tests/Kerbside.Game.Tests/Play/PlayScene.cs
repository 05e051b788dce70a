using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Play;
using Kerbside.Game.Progress;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Play;

/// <summary>
/// The least of a level-play scene: a manager with its panels and result screens, the sound and
/// music services, level templates whose first child is the start marker, and one vehicle template
/// (a floating box body with a controller and the vehicle's level component).
/// </summary>
internal sealed class PlayScene : IDisposable
{
    public const float TopSpeed = 120f;

    private PlayScene(PlayRuntime run) => Run = run;

    public PlayRuntime Run { get; }

    public Game_Manager Manager { get; private set; } = null!;

    public GameObject PausePanel { get; private set; } = null!;

    public GameObject GamePlayPanel { get; private set; } = null!;

    public GameObject MobileDrag { get; private set; } = null!;

    public GameObject ControlsPanel { get; private set; } = null!;

    public GameObject OutOfLivespopup { get; private set; } = null!;

    public GameObject LeftButton { get; private set; } = null!;

    public GameObject RightButton { get; private set; } = null!;

    public Text HealthText { get; private set; } = null!;

    public Image Completing { get; private set; } = null!;

    public GameObject CompleteScreen { get; private set; } = null!;

    public GameObject FailScreen { get; private set; } = null!;

    public AudioSource Horn { get; private set; } = null!;

    public Material Hit { get; } = new(Color.Red) { Name = "hit" };

    public ThreadLog? Ads { get; private set; }

    public GameObject Car => Manager.CurrentPlayer!;

    public Car_Manager CarManager => Car.GetComponent<Car_Manager>()!;

    /// <summary>
    /// Builds the scene, with the first-run preferences and then <paramref name="prefs"/> written,
    /// and runs its creation hooks. <paramref name="level"/> adds objects to every level template
    /// (in the level's own space; the level is placed at the origin).
    /// </summary>
    public static PlayScene Create(
        int levels = 1,
        Action<GameObject>? level = null,
        bool withAds = false,
        Action? prefs = null,
        Vector3 levelPos = default,
        params int[] vehicles)
    {
        var scene = new PlayScene(new PlayRuntime());
        FirstRunDefaults.WriteIfFirstRun();
        prefs?.Invoke();
        Physics.Gravity = Vector3.Zero;
        var registry = scene.Run.Runtime.Resources;
        foreach (var v in vehicles.Length == 0 ? [1] : vehicles)
        {
            registry.Register(Game_Manager.VehicleTemplatePrefix + v, VehicleTemplate("Torvan_" + v));
        }

        using (Objects.Build())
        {
            Services();
            if (withAds)
            {
                new GameObject("AdsInappManager").AddComponent<AdsInappManager>();
                scene.Ads = new ThreadLog();
            }

            scene.BuildManager(levels, level, levelPos);
        }

        // The box body stands in for the vehicle's own driving physics, which the tests move by hand.
        var controller = scene.Manager.carController;
        if (controller != null)
        {
            controller.Enabled = false;
            VehicleServices.Current.SetActivePlayer(controller);
        }

        return scene;
    }

    public static Template LevelTemplate(int index, Action<GameObject>? content) => new("Level_" + index, root =>
    {
        var marker = new GameObject("StartMarker", root.Transform);
        marker.Transform.LocalPosition = new Vector3(index, 0f, 5f);
        marker.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(0f, 10f * index, 0f));
        content?.Invoke(root);
    });

    /// <summary>A box with a collider: static without a kind, otherwise a body of that kind.</summary>
    public static GameObject Box(string name, Transform? parent, Vector3 position, Vector3 size, string tag = "Untagged", BodyKind? kind = null, bool trigger = false)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (kind is { } k)
        {
            var body = go.AddComponent<RigidBody>();
            body.Kind = k;
            body.UseGravity = false;
        }

        return go;
    }

    /// <summary>
    /// Holds the vehicle at a place for some frames, at rest, however hard what it overlaps pushes
    /// it away: contacts there begin once and last until it is moved on.
    /// </summary>
    public void Park(Vector3 position, int frames = 6)
    {
        var body = Car.GetComponent<RigidBody>()!;
        for (var n = 0; n < frames; n++)
        {
            Car.Transform.Position = position;
            Car.Transform.Rotation = Quaternion.Identity;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            Run.Step();
        }
    }

    public void Dispose()
    {
        Ads?.Dispose();
        Run.Dispose();
    }

    private static Template VehicleTemplate(string name) => new(name, root =>
    {
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
        var controller = root.AddComponent<VehicleController>();
        controller.TopSpeed = TopSpeed;
        root.AddComponent<Car_Manager>();
    });

    private static void Services()
    {
        var sound = new GameObject("SoundManager");
        sound.AddComponent<AudioSource>();
        var effects = sound.AddComponent<SoundManager>();
        effects.soundToPlay = PlayRuntime.Clip("click");
        effects.PopUpClip = PlayRuntime.Clip("popup");
        effects.LevelFailClip = PlayRuntime.Clip("fail");
        effects.PunctureBreakerClip = PlayRuntime.Clip("spike");
        effects.HurdleCollisonClip = [PlayRuntime.Clip("knock")];

        var music = new GameObject("MusicManager");
        music.AddComponent<AudioSource>();
        var tunes = music.AddComponent<MusicManager>();
        tunes.MenuBackgroundMusic = PlayRuntime.Clip("menu", 30f);
        tunes.MainGameBackgroundMusic = PlayRuntime.Clip("drive", 30f);
    }

    private void BuildManager(int levels, Action<GameObject>? level, Vector3 levelPos)
    {
        var ui = new GameObject("Canvas");
        ui.AddComponent<Canvas>();
        GameObject Panel(string name, bool active = true)
        {
            var go = new GameObject(name, ui.Transform);
            go.SetActive(active);
            return go;
        }

        PausePanel = Panel("PausePanel", active: false);
        GamePlayPanel = Panel("GamePlayPanel");
        MobileDrag = Panel("MobileDrag");
        ControlsPanel = Panel("ControlsPanel", active: false);
        OutOfLivespopup = Panel("OutOfLivespopup", active: false);
        LeftButton = Panel("LeftButton", active: false);
        RightButton = Panel("RightButton", active: false);
        HealthText = Panel("HealthText").AddComponent<Text>();
        Completing = Panel("LevelCompletingImage").AddComponent<Image>();
        CompleteScreen = Panel("LC_manager", active: false);
        FailScreen = Panel("LF_manager", active: false);

        var go = new GameObject("Game_Manager");
        Horn = go.AddComponent<AudioSource>();
        Horn.PlayOnEnable = false;
        Horn.Clip = PlayRuntime.Clip("horn", 10f);
        var m = go.AddComponent<Game_Manager>();
        m.LevelPos = new GameObject("LevelPos").Transform;
        m.LevelPos.Position = levelPos;
        m.Levels = new Template[levels];
        for (var n = 0; n < levels; n++)
        {
            m.Levels[n] = LevelTemplate(n, level);
        }

        m.Steering = Panel("Steering");
        m.PausePanel = PausePanel;
        m.GamePlayPanel = GamePlayPanel;
        m.MobileDrag = MobileDrag;
        m.ControlsPanel = ControlsPanel;
        m.OutOfLivespopup = OutOfLivespopup;
        m.LeftButton = LeftButton;
        m.RightButton = RightButton;
        m.HealthText = HealthText;
        m.LevelCompletingImage = Completing;
        m.LC_manager = CompleteScreen.AddComponent<LevelCompleteManager>();
        m.LF_manager = FailScreen.AddComponent<LevelFailManager>();
        m.hitMaterial = Hit;
        Manager = m;
    }
}

/// <summary>Log lines written on this test's thread (the runtime runs there), from creation on.</summary>
internal sealed class ThreadLog : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public ThreadLog() => Log.Written += OnWritten;

    public List<(LogLevel Level, string Line)> Lines { get; } = [];

    /// <summary>Interstitials asked of the ad manager, as it reports each request.</summary>
    public int Interstitials => Lines.Count(l => l.Line.StartsWith("Ads: interstitial", StringComparison.Ordinal));

    public int Warnings => Lines.Count(l => l.Level == LogLevel.Warning);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string line)
    {
        if (Environment.CurrentManagedThreadId == _thread)
        {
            Lines.Add((level, line));
        }
    }
}
