using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Tests.Ads;

/// <summary>Stand-ins for the screens a reward goes back to, each writing down the operation called on it.</summary>
internal sealed class Rewards
{
    public List<string> Calls { get; } = [];

    public Screens.PopUpManager Popup { get; private set; } = null!;

    public static Rewards Track(AdsRig rig)
    {
        _ = rig;
        var rewards = new Rewards();
        using (Objects.Build())
        {
            Add<Screens.FortuneWheelManager>(rewards);
            Add<Screens.Levels_Manager>(rewards);
            Add<Screens.LevelCompleteManager>(rewards);
            Add<Screens.LevelFailManager>(rewards);
            Add<Screens.Game_Manager>(rewards);
            var canvas = new GameObject("PopupCanvas");
            rewards.Popup = canvas.AddComponent<Screens.PopUpManager>();
            rewards.Popup.Calls = rewards.Calls;
            rewards.Popup.popUpHeadingText = new GameObject("popUpHeadingText", canvas.Transform).AddComponent<Text>();
            rewards.Popup.popUpMessageText = new GameObject("popUpMessageText", canvas.Transform).AddComponent<Text>();
        }

        return rewards;
    }

    private static void Add<T>(Rewards rewards)
        where T : Screens.RecordingScreen, new() =>
        new GameObject(typeof(T).Name).AddComponent<T>().Calls = rewards.Calls;
}
