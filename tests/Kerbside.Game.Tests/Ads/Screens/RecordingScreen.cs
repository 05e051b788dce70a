/*
 * Provides reward screens whose operations do nothing but note their own call through Record, so
 * that Calls tells which were invoked and in what order.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Game.Tests.Ads.Screens;

/// <summary>A screen that only writes down which of its operations were called.</summary>
public abstract class RecordingScreen : Behaviour
{
    internal List<string> Calls { get; set; } = [];

    /// <summary>
    /// GetType returns the runtime class, so the entry names the concrete screen, as in
    /// LevelFailManager.watchedVideoAd, and not the shared base.
    /// </summary>
    protected void Record(string operation) => Calls.Add(GetType().Name + "." + operation);
}

public sealed class FortuneWheelManager : RecordingScreen
{
    public void TurnWheelWatchVideo() => Record(nameof(TurnWheelWatchVideo));
}

public sealed class Levels_Manager : RecordingScreen
{
    public void afterVideoReward() => Record(nameof(afterVideoReward));
}

public sealed class LevelCompleteManager : RecordingScreen
{
    public void MultiplyCoins() => Record(nameof(MultiplyCoins));
}

public sealed class LevelFailManager : RecordingScreen
{
    public void watchedVideoAd() => Record(nameof(watchedVideoAd));
}

public sealed class Game_Manager : RecordingScreen
{
    public void giveMoreLives() => Record(nameof(giveMoreLives));
}
