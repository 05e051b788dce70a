using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class MobileButtons
{
    /// <summary>
    /// Puts the widgets where the stored "Controls" and "Layout" say: the steering wheel, tilt or the
    /// steering buttons, normal or mirrored. The pedals stay where they are in every placement.
    /// </summary>
    private void ApplyStoredLayout()
    {
        var controls = Keys.Controls.Get();
        var inverted = Keys.Layout.Get() == 1;
        if (controls == SteeringControls)
        {
            Package.MobileControlMode = MobileControls.SteeringWheel;
            PlaceGears(inverted);
            if (inverted)
            {
                MoveTo(steeringWheel?.GameObject, steeringWheelInverted?.GameObject);
            }
            else
            {
                MoveTo(steeringWheel?.GameObject, SteeringWheelOrigPos);
            }
        }
        else if (controls == TiltControls)
        {
            Package.MobileControlMode = MobileControls.Tilt;
            PlaceGears(inverted);
        }
        else if (controls == ButtonControls)
        {
            Package.MobileControlMode = MobileControls.TouchButtons;
            PlaceGears(inverted);
            if (inverted)
            {
                MoveTo(leftButton?.GameObject, LeftInverted?.GameObject);
                MoveTo(rightButton?.GameObject, RightInverted?.GameObject);
            }
            else
            {
                MoveTo(leftButton?.GameObject, LeftButtonOrigPos);
                MoveTo(rightButton?.GameObject, RightButtonOrigPos);
            }

            Show(leftButton, true);
            Show(rightButton, true);
        }
    }

    private void PlaceGears(bool inverted)
    {
        if (inverted)
        {
            MoveTo(GearButtonBG_Orig, GearInverted?.GameObject);
            MoveTo(gearButton, GearUpInverted?.GameObject);
            MoveTo(GearDownButon, GearDownInverted?.GameObject);
        }
        else
        {
            MoveTo(GearButtonBG_Orig, GearBG_OrigPos);
            MoveTo(gearButton, GearUpOrig);
            MoveTo(GearDownButon, GearDownOrig);
        }
    }

    /// <summary>Where a widget sits among its anchors; zero for a missing one.</summary>
    private static Vector3 Place(GameObject? go)
    {
        if (go == null)
        {
            return Vector3.Zero;
        }

        var p = RectTransform.Require(go).AnchoredPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    private static void MoveTo(GameObject? go, Vector3 place)
    {
        if (go != null)
        {
            RectTransform.Require(go).AnchoredPosition = new Vector2(place.X, place.Y);
        }
    }

    /// <summary>Moves a widget onto a marker's place on the canvas, whatever the anchors of either.</summary>
    private static void MoveTo(GameObject? go, GameObject? marker)
    {
        if (go != null && marker != null)
        {
            RectTransform.Require(go).CanvasPosition = RectTransform.Require(marker).CanvasPosition;
        }
    }
}
