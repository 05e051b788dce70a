using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Menu;

/// <summary>The real menu with today's daily reward taken and the wheel canvas up, as the player opens it.</summary>
internal sealed class WheelScreen : IDisposable
{
    public WheelScreen(int cash = 200, int freeSpin = 0)
    {
        Game = new GameRuntime(SceneNames.Menu);
        PreferenceStore.SetString("LastClaim", DailyReward.NowSeconds.ToString(CultureInfo.InvariantCulture));
        PreferenceStore.SetInt("Cash", cash);
        PreferenceStore.SetInt("FreeSpin", freeSpin);
        Game.Step();
        Menu = Objects.FindFirst<_MainMenuManager>()!;
        Menu.ShowWheelCanvas();
        Objects.FindAll<Engine.Ui.Canvas>(includeInactive: true).Find(c => c.GameObject.Name == "FortuneWheelCanvas")!.GameObject.SetActive(true);
        Game.Step();
        Wheel = Objects.FindFirst<FortuneWheelManager>()!;
    }

    public GameRuntime Game { get; }

    public _MainMenuManager Menu { get; }

    public FortuneWheelManager Wheel { get; }

    public static int Cash => PreferenceStore.GetInt("Cash");

    public static int FreeSpin => PreferenceStore.GetInt("FreeSpin");

    /// <summary>The wheel's turn as drawn on screen, in degrees.</summary>
    public float ShownAngle => Rotations.ToEulerDegrees(Wheel.Circle!.Transform.LocalRotation).Z;

    /// <summary>Runs a turn to its result panel.</summary>
    public void SpinToResult() => Assert.True(Game.StepUntil(() => Wheel.RewardPanel!.ActiveSelf, 6), "no result panel within 6 s");

    public void Dispose() => Game.Dispose();
}
