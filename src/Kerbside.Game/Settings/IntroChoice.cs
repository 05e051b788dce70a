using Kerbside.Engine.Core;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.SettingsPanels;

/// <summary>The settings' "Intro" switch: whether the car-entry cut-scene plays before the first level of a run.</summary>
public sealed class IntroChoice : Behaviour
{
    public const string OnLabel = "INTRO ON";
    public const string OffLabel = "INTRO OFF";

    public KitButton? button;

    public bool IntroOn => Keys.IntroOff.Get() != 1;

    public void IntroPressed()
    {
        Keys.IntroOff.SetAndSave(IntroOn ? 1 : 0);
        Show();
    }

    // Runs each time the panel opens: the switch shows the stored choice.
    protected override void OnEnabled() => Show();

    private void Show() => button?.SetLabel(IntroOn ? OnLabel : OffLabel);
}
