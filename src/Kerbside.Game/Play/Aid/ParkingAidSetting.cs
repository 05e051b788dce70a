using Kerbside.Game.State;

namespace Kerbside.Game.Play.Aid;

/// <summary>The aid's one saved switch. A player from before the aid existed has no key yet and gets it on.</summary>
public static class ParkingAidSetting
{
    public static bool IsOn => !Keys.ParkingAid.IsStored || Keys.ParkingAid.Get() == 1;

    public static void Toggle() => Keys.ParkingAid.SetAndSave(IsOn ? 0 : 1);
}
