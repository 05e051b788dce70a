using Kerbside.Engine.Audio;

namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, each synthesised once per process on first use and shared after that
/// (clips are read-only sample buffers, so every runtime may hold the same one).
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _click = Make(() => UiSounds.Click("Click"));
    private static readonly Lazy<AudioClip> _popup = Make(() => UiSounds.Popup("Popup"));
    private static readonly Lazy<AudioClip> _quitSettings = Make(() => UiSounds.QuitSettings("QuitSettings"));
    private static readonly Lazy<AudioClip> _ding = Make(() => UiSounds.Ding("Ding"));
    private static readonly Lazy<AudioClip> _glitter = Make(() => UiSounds.Glitter("Glitter"));
    private static readonly Lazy<AudioClip> _positive = Make(() => UiSounds.Positive("Positive"));
    private static readonly Lazy<AudioClip> _throw = Make(() => UiSounds.Throw("Throw"));
    private static readonly Lazy<AudioClip> _timeCounter = Make(() => UiSounds.TimeCounter("TimeCounter"));
    private static readonly Lazy<AudioClip> _matchMaking = Make(() => UiSounds.WaitingLoop("MatchMaking", [72, 76, 79, 84, 79, 76, 72, 67], 0.25));
    private static readonly Lazy<AudioClip> _modeSelection = Make(() => UiSounds.WaitingLoop("ModeSelection", [69, 72, 76, 81, 76, 72], 0.3));
    private static readonly Lazy<AudioClip> _coins = Make(() => RewardSounds.Coins("Coins"));
    private static readonly Lazy<AudioClip> _doubleCoins = Make(() => RewardSounds.DoubleCoins("DoubleCoins"));
    private static readonly Lazy<AudioClip> _levelComplete = Make(() => RewardSounds.LevelComplete("LevelComplete"));
    private static readonly Lazy<AudioClip> _levelFail = Make(() => RewardSounds.LevelFail("LevelFail"));
    private static readonly Lazy<AudioClip> _wheelSpin = Make(() => RewardSounds.WheelSpin("FortuneWheel"));
    private static readonly Lazy<AudioClip> _wheelTick = Make(() => RewardSounds.WheelTick("WheelTick"));
    private static readonly Lazy<AudioClip> _tyre = Make(() => DrivingSounds.TyreSqueal("Tyre"));
    private static readonly Lazy<AudioClip> _paint = Make(() => DrivingSounds.PaintSpray("Paint"));
    private static readonly Lazy<AudioClip> _puncture = Make(() => DrivingSounds.Puncture("Puncture"));
    private static readonly Lazy<AudioClip> _horn = Make(() => DrivingSounds.Horn("Horn"));
    private static readonly Lazy<AudioClip> _reverseBeep = Make(() => DrivingSounds.ReverseBeep("ReverseBeep"));
    private static readonly Lazy<AudioClip> _indicator = Make(() => DrivingSounds.IndicatorTick("Indicator"));
    private static readonly Lazy<AudioClip> _menuTune = Make(() => global::Kerbside.Game.Content.Sounds.MenuTune.Create("MenuTune"));
    private static readonly Lazy<AudioClip> _drivingTune = Make(() => global::Kerbside.Game.Content.Sounds.DrivingTune.Create("DrivingTune"));

    // Plastic cone, metal barrier, parked car body, concrete: the collision draw picks among all four.
    private static readonly Lazy<AudioClip[]> _hits = new(() =>
    [
        DrivingSounds.Hit("HitCone", 210, 1400, 0.05, 61),
        DrivingSounds.Hit("HitMetal", 140, 3200, 0.35, 62),
        DrivingSounds.Hit("HitCar", 95, 900, 0.15, 63),
        DrivingSounds.Hit("HitConcrete", 70, 600, 0.04, 64),
    ]);

    public static AudioClip Click => _click.Value;

    public static AudioClip Popup => _popup.Value;

    public static AudioClip QuitSettings => _quitSettings.Value;

    public static AudioClip Ding => _ding.Value;

    public static AudioClip Glitter => _glitter.Value;

    public static AudioClip Positive => _positive.Value;

    public static AudioClip Throw => _throw.Value;

    public static AudioClip TimeCounter => _timeCounter.Value;

    public static AudioClip MatchMaking => _matchMaking.Value;

    public static AudioClip ModeSelection => _modeSelection.Value;

    public static AudioClip Coins => _coins.Value;

    public static AudioClip DoubleCoins => _doubleCoins.Value;

    public static AudioClip LevelComplete => _levelComplete.Value;

    public static AudioClip LevelFail => _levelFail.Value;

    public static AudioClip FortuneWheel => _wheelSpin.Value;

    public static AudioClip WheelTick => _wheelTick.Value;

    public static AudioClip Tyre => _tyre.Value;

    public static AudioClip Paint => _paint.Value;

    public static AudioClip Puncture => _puncture.Value;

    public static AudioClip Horn => _horn.Value;

    public static AudioClip ReverseBeep => _reverseBeep.Value;

    public static AudioClip Indicator => _indicator.Value;

    public static AudioClip MenuTune => _menuTune.Value;

    public static AudioClip DrivingTune => _drivingTune.Value;

    /// <summary>Obstacle knocks, in the order the collision draw sees them.</summary>
    public static IReadOnlyList<AudioClip> Hits => _hits.Value;

    /// <summary>
    /// Starts synthesising every clip on worker threads, so that the first scene, which asks for
    /// them all, waits for the longest tune instead of for the sum of them (the tunes take a second
    /// or more each). Asking for a clip that is still being made waits for it.
    /// </summary>
    public static void PrepareInBackground()
    {
        _ = Task.Run(() => _menuTune.Value);
        _ = Task.Run(() => _drivingTune.Value);
        _ = Task.Run(() =>
        {
            foreach (var clip in (Lazy<AudioClip>[])[_levelComplete, _levelFail, _wheelSpin, _matchMaking, _modeSelection, _glitter, _doubleCoins])
            {
                _ = clip.Value;
            }

            _ = _hits.Value;
        });
    }

    private static Lazy<AudioClip> Make(Func<AudioClip> build) => new(build, LazyThreadSafetyMode.ExecutionAndPublication);
}
