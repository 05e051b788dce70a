namespace Kerbside.Game.Ads;

/// <summary>The keys screens pass with a rewarded request; each names the screen the reward goes back to.</summary>
public static class RewardKeys
{
    public const string Store = "store";
    public const string FortuneWheel = "fortuneWheel";
    public const string VehicleSelection = "vehicleSelection";
    public const string LevelSelection = "levelSelection";
    public const string LevelComplete = "levelComplete";
    public const string LevelFail = "levelFail";
    public const string MainGameMoreLives = "mainGameMoreLives";
}
