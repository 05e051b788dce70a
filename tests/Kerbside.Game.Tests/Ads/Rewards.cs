using Kerbside.Engine.Core;
using Kerbside.Game.Menu;
using Kerbside.Game.Play;
using Kerbside.Game.Popups;
using Kerbside.Game.Progress;
using Kerbside.Game.Scenes;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Ads;

/// <summary>
/// Every screen a reward can go back to, live at once, so a test sees which one a reward reached:
/// each reports what its reward did (coins doubled, a level opened, lives given, the wheel turning, the popup).
/// </summary>
internal sealed class Rewards
{
    public const int ChosenLevel = 5;

    private Rewards()
    {
    }

    public LevelCompleteManager Complete { get; private set; } = null!;

    public LevelFailManager Fail { get; private set; } = null!;

    public Levels_Manager Levels { get; private set; } = null!;

    public Game_Manager Game { get; private set; } = null!;

    public FortuneWheelManager Wheel { get; private set; } = null!;

    public PopUpManager Popup { get; private set; } = null!;

    /// <summary>The rewards granted, by name, in a fixed order.</summary>
    public List<string> Granted
    {
        get
        {
            var granted = new List<string>();
            Add(granted, "levelComplete", Complete.Doubled);
            Add(granted, "levelFail", Fail.Doubled);
            Add(granted, "levelSelection", Keys.LevelLocked(ChosenLevel).Get() == 0);
            Add(granted, "fortuneWheel", Wheel._isStarted);
            Add(granted, "mainGameMoreLives", Game.isnotfailed);
            Add(granted, "popup", Popup.popUpCanvas!.ActiveSelf);
            return granted;
        }
    }

    public static Rewards Track()
    {
        PopupServices.BuildPopUpManager();
        var rewards = new Rewards
        {
            Complete = new GameObject("LevelCompleteManager").AddComponent<LevelCompleteManager>(),
            Fail = new GameObject("LevelFailManager").AddComponent<LevelFailManager>(),
            Levels = new GameObject("Levels_Manager").AddComponent<Levels_Manager>(),
            Wheel = new GameObject("FortuneWheelManager").AddComponent<FortuneWheelManager>(),
            Popup = PopUpManager.Live!,
        };
        rewards.Game = new GameObject("Game_Manager").AddComponent<Game_Manager>();
        rewards.Game.isnotfailed = false;
        rewards.Levels.currLevel = ChosenLevel;
        Keys.LevelLocked(ChosenLevel).Set(1);
        return rewards;
    }

    private static void Add(List<string> granted, string name, bool yes)
    {
        if (yes)
        {
            granted.Add(name);
        }
    }
}
