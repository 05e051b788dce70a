using Kerbside.Engine.Audio;

namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, each synthesised once per process on first use and shared after that
/// (clips are read-only sample buffers, so every runtime may hold the same one).
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _click = Make("Click", n => UiSounds.Click(n));
    private static readonly Lazy<AudioClip> _popup = Make("Popup", n => UiSounds.Popup(n));
    private static readonly Lazy<AudioClip> _quitSettings = Make("QuitSettings", n => UiSounds.QuitSettings(n));
    private static readonly Lazy<AudioClip> _ding = Make("Ding", n => UiSounds.Ding(n));
    private static readonly Lazy<AudioClip> _glitter = Make("Glitter", n => UiSounds.Glitter(n));
    private static readonly Lazy<AudioClip> _positive = Make("Positive", n => UiSounds.Positive(n));
    private static readonly Lazy<AudioClip> _throw = Make("Throw", n => UiSounds.Throw(n));
    private static readonly Lazy<AudioClip> _zoneTone = Make("ZoneTone", n => UiSounds.Hum(n));
    private static readonly Lazy<AudioClip> _timeCounter = Make("TimeCounter", n => UiSounds.TimeCounter(n));
    private static readonly Lazy<AudioClip> _matchMaking = Make("MatchMaking", n => UiSounds.WaitingLoop(n, [72, 76, 79, 84, 79, 76, 72, 67], 0.25));
    private static readonly Lazy<AudioClip> _modeSelection = Make("ModeSelection", n => UiSounds.WaitingLoop(n, [69, 72, 76, 81, 76, 72], 0.3));
    private static readonly Lazy<AudioClip> _coins = Make("Coins", n => RewardSounds.Coins(n));
    private static readonly Lazy<AudioClip> _doubleCoins = Make("DoubleCoins", n => RewardSounds.DoubleCoins(n));
    private static readonly Lazy<AudioClip> _levelComplete = Make("LevelComplete", n => RewardSounds.LevelComplete(n));
    private static readonly Lazy<AudioClip> _levelFail = Make("LevelFail", n => RewardSounds.LevelFail(n));
    private static readonly Lazy<AudioClip> _wheelSpin = Make("FortuneWheel", n => RewardSounds.WheelSpin(n));
    private static readonly Lazy<AudioClip> _wheelTick = Make("WheelTick", n => RewardSounds.WheelTick(n));
    private static readonly Lazy<AudioClip> _tyre = Make("Tyre", n => DrivingSounds.TyreSqueal(n));
    private static readonly Lazy<AudioClip> _paint = Make("Paint", n => DrivingSounds.PaintSpray(n));
    private static readonly Lazy<AudioClip> _puncture = Make("Puncture", n => DrivingSounds.Puncture(n));
    private static readonly Lazy<AudioClip> _horn = Make("Horn", n => DrivingSounds.Horn(n));
    private static readonly Lazy<AudioClip> _reverseBeep = Make("ReverseBeep", n => DrivingSounds.ReverseBeep(n));
    private static readonly Lazy<AudioClip> _indicator = Make("Indicator", n => DrivingSounds.IndicatorTick(n));
    private static readonly Lazy<AudioClip> _unlock = Make("CarUnlock", n => CarEntrySounds.Unlock(n));
    private static readonly Lazy<AudioClip> _doorClose = Make("DoorClose", n => CarEntrySounds.DoorClose(n));
    private static readonly Lazy<AudioClip> _engineStart = Make("EngineStart", n => CarEntrySounds.EngineStart(n));
    private static readonly Lazy<AudioClip> _menuTune = Streamed("MenuTune", n => global::Kerbside.Game.Content.Sounds.MenuTune.Create(n));
    private static readonly Lazy<AudioClip> _drivingTune = Streamed("DrivingTune", n => global::Kerbside.Game.Content.Sounds.DrivingTune.Create(n));

    // Plastic cone, metal barrier, parked car body, concrete: the collision draw picks among all four.
    private static readonly Lazy<AudioClip[]> _hits = new(() =>
    [
        Kept("HitCone", n => DrivingSounds.Hit(n, 210, 1400, 0.05, 61)),
        Kept("HitMetal", n => DrivingSounds.Hit(n, 140, 3200, 0.35, 62)),
        Kept("HitCar", n => DrivingSounds.Hit(n, 95, 900, 0.15, 63)),
        Kept("HitConcrete", n => DrivingSounds.Hit(n, 70, 600, 0.04, 64)),
    ]);

    public static AudioClip Click => _click.Value;

    public static AudioClip Popup => _popup.Value;

    public static AudioClip QuitSettings => _quitSettings.Value;

    public static AudioClip Ding => _ding.Value;

    public static AudioClip Glitter => _glitter.Value;

    public static AudioClip Positive => _positive.Value;

    public static AudioClip Throw => _throw.Value;

    public static AudioClip TimeCounter => _timeCounter.Value;

    /// <summary>The hum under the end zone's ring as it fills.</summary>
    public static AudioClip ZoneTone => _zoneTone.Value;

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

    public static AudioClip CarUnlock => _unlock.Value;

    public static AudioClip DoorClose => _doorClose.Value;

    public static AudioClip EngineStart => _engineStart.Value;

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

    private static Lazy<AudioClip> Make(string name, Func<string, AudioClip> build) =>
        new(() => Kept(name, build), LazyThreadSafetyMode.ExecutionAndPublication);

    // The tunes are half a minute of stereo each: played from their kept files rather than held whole.
    private static Lazy<AudioClip> Streamed(string name, Func<string, AudioClip> build) =>
        new(() => KeptClips.GetStreamed(name, typeof(GameSounds).Assembly, build), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Read back from the content cache when an earlier run made it (the code that makes it lives in this assembly).</summary>
    private static AudioClip Kept(string name, Func<string, AudioClip> build) => KeptClips.Get(name, typeof(GameSounds).Assembly, build);
}
