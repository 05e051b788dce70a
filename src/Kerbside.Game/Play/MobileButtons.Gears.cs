using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class MobileButtons
{
    /// <summary>Gear selected by the forward step; the vehicle drives on from first gear.</summary>
    public const int ForwardGear = 2;

    public const int ReverseGear = -1;

    /// <summary>
    /// The gear button: between forward and reverse, only while the car is slow enough (15 km/h with
    /// the steering wheel, 5 with the steering buttons). In reverse the second pedal pair shows and
    /// swaps roles: <see cref="brakeButton2"/> drives and <see cref="gasButton2"/> brakes.
    /// </summary>
    public void OnGearChanging()
    {
        var first = Objects.FindFirst<VehicleController>();
        var speed = first != null ? first.Speed : 0f;
        var controls = Keys.Controls.Get();
        if (controls is SteeringControls or TiltControls && speed <= SteeringGearSpeed)
        {
            if (IsReverse)
            {
                GoForward();
                gasButton = gasbutton1;
                brakeButton = brakeButton1;
                ShowGearButtons(forward: true);
            }
            else
            {
                GoReverse();
                gasButton = brakeButton2;
                brakeButton = gasButton2;

                // Shown afresh, so neither starts in reverse still held from before.
                Show(brakeButton2, false);
                Show(gasButton2, false);
                Show(brakeButton2, true);
                Show(gasButton2, true);
                ShowGearButtons(forward: false);
            }
        }

        if (controls == ButtonControls && speed <= ButtonsGearSpeed)
        {
            if (IsReverse)
            {
                GoForward();
                MoveTo(gasbutton1?.GameObject, GasOrigPos);
                gasButton = gasbutton1;
                brakeButton = brakeButton1;
                ShowGearButtons(forward: true);
            }
            else
            {
                GoReverse();
                gasButton = brakeButton2;
                brakeButton = gasButton2;
                ShowGearButtons(forward: false);
            }
        }
    }

    private void GoForward()
    {
        IsReverse = false;
        SetWarning(false);
        ChangeGear(ForwardGear);
        Show(RearMirror, false);
        Show(brakeButton1, true);
        Show(brakeButton2, false);
        Show(gasbutton1, true);
        Show(gasButton2, false);
    }

    private void GoReverse()
    {
        IsReverse = true;
        SetWarning(true);
        ChangeGear(ReverseGear);
        Show(RearMirror, true);
        Show(brakeButton1, false);
        Show(brakeButton2, true);
        Show(gasbutton1, false);
        Show(gasButton2, true);
    }

    private void ShowGearButtons(bool forward)
    {
        Show(gearButton, forward);
        Show(GearDownButon, !forward);
    }

    /// <summary>The reverse warning beep on this object sounds while reversing.</summary>
    private void SetWarning(bool on)
    {
        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Enabled = on;
        }
    }

    private static void ChangeGear(int gear)
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        vehicle?.StartRoutine(vehicle.ChangeGear(gear));
    }
}
