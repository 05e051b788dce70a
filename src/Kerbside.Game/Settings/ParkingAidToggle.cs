using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.Play.Aid;

namespace Kerbside.Game.SettingsPanels;

/// <summary>The settings panels' "PARKING AID" switch: its tick shows while the aid is on.</summary>
public sealed class ParkingAidToggle : Behaviour
{
    public GameObject? parkingAidMark;

    public void ParkingAid_Pressed()
    {
        Objects.FindFirst<SoundManager>()?.ButtonClick();
        ParkingAidSetting.Toggle();
        Show();
    }

    // Runs each time the panel opens, so the tick follows a change made in the other panel.
    protected override void OnEnabled() => Show();

    private void Show() => parkingAidMark?.SetActive(ParkingAidSetting.IsOn);
}
