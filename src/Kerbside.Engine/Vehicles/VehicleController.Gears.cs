using System.Collections;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>One gear up: reverse to neutral, neutral to first, and on through the forward gears.</summary>
    public void GearUp() => _drivetrain.BeginShift(_drivetrain.TargetGear + 1, _tuning.ShiftTime);

    public void GearDown() => _drivetrain.BeginShift(_drivetrain.TargetGear - 1, _tuning.ShiftTime);

    /// <summary>
    /// The gear change as a routine: the clutch opens, the gear goes in after the shift time, and
    /// the routine ends once it is in. Any negative gear selects reverse, 0 neutral, and any
    /// positive gear drive: first gear, from where the automatic box takes over (a semi-automatic
    /// box stays in first until shifted).
    /// </summary>
    public IEnumerator ChangeGear(int gear)
    {
        var target = gear < 0 ? -1 : gear == 0 ? 0 : 1;
        if (target == 1 && _drivetrain.TargetGear >= 1)
        {
            // Already driving forward: leave the automatic box in the gear it chose.
            yield break;
        }

        _drivetrain.BeginShift(target, _tuning.ShiftTime);
        while (_drivetrain.IsShifting && _drivetrain.TargetGear == target)
        {
            yield return null;
        }
    }

    /// <summary>Puts the box straight into a gear without a clutch delay.</summary>
    public void SetGear(int gear) => _drivetrain.SetGear(gear);
}
