/*
 * Subscribes to the garage's shown-vehicle event on creation and turns each index it receives into
 * label texts and bar fills, until destruction unsubscribes it.
 */
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>The garage's side panel: the shown vehicle's name, its place in the line-up and its three bars.</summary>
public sealed class GarageInfo : Behaviour
{
    public _ParkingGameManager? garage;
    public Text? VehicleName;
    public Text? VehicleNumber;
    public Image? SpeedBar;
    public Image? AccelerationBar;
    public Image? HandlingBar;

    public void Show(int index)
    {
        // An index outside the list needs no check here: At answers with a numbered placeholder
        // whose bars are all 0.5.
        var v = GarageVehicles.At(index);
        if (VehicleName != null)
        {
            VehicleName.Value = v.Name;
        }

        if (VehicleNumber != null && garage != null)
        {
            // The index counts from zero, so index 0 among 5 cars reads "1 / 5".
            VehicleNumber.Value = (index + 1).ToString(CultureInfo.InvariantCulture) + " / " +
                garage.PlayerCars.Count.ToString(CultureInfo.InvariantCulture);
        }

        SetFill(SpeedBar, v.Speed);
        SetFill(AccelerationBar, v.Acceleration);
        SetFill(HandlingBar, v.Handling);
    }

    protected override void OnCreate()
    {
        // The garage must be assigned before this runs; setting it later leaves the panel
        // unsubscribed.
        if (garage != null)
        {
            garage.ShownVehicleChanged += Show;
        }
    }

    protected override void OnDestroyed()
    {
        if (garage != null)
        {
            // Otherwise the garage's event would keep calling the destroyed panel.
            garage.ShownVehicleChanged -= Show;
        }
    }

    private static void SetFill(Image? bar, float value)
    {
        if (bar != null)
        {
            bar.FillAmount = value;
        }
    }
}
