using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// The level camera's views, one after another: the vehicle package's own views, then a smooth
/// chase, then a free orbit turned by a drag on the open view (or by the mouse with its right
/// button held). Choosing a package view elsewhere brings the package camera back.
/// </summary>
public sealed class CameraRigCycle : Behaviour
{
    /// <summary>Orbit degrees per window pixel of drag, through the orbit's own speeds.</summary>
    public const float DragToAxis = 1f;

    /// <summary>The free orbit starts at least this far above the car, so it opens on the car and its surroundings.</summary>
    public const float FreeOrbitLowest = 25f;

    public VehicleCamera? package;
    public CarSmoothFollow? smooth;
    public CameraOrbitEx? orbit;
    public RotationCamera? mouse;

    /// <summary>0 up to the package's view count - 1: its views; then the smooth chase; then the free orbit.</summary>
    public int view;

    private int _packageMode;

    public int SmoothView => VehicleCamera.ModeCount;

    public int OrbitView => VehicleCamera.ModeCount + 1;

    public void Next() => Show((view + 1) % (OrbitView + 1));

    public void Show(int next)
    {
        view = next;
        var own = view >= SmoothView;
        if (package != null)
        {
            package.Enabled = !own;
            if (!own)
            {
                package.SetMode(view);
                _packageMode = package.Mode;
            }
        }

        SetEnabled(smooth, view == SmoothView);
        SetEnabled(orbit, view == OrbitView);
        SetEnabled(mouse, false);
        if (view == OrbitView && orbit != null)
        {
            orbit.Touch = true;
            orbit.x = CameraMath.Yaw(Transform);
            orbit.y = CameraMath.ClampAngle(CameraMath.Pitch(Transform), FreeOrbitLowest, orbit.yMaxLi);
        }
    }

    // Runs once before the first frame: the package's chase view first.
    protected override void OnStart() => Show(package != null ? package.Mode : 0);

    // Runs every frame, before the rigs move after it: the rigs follow the active vehicle, and the
    // free orbit takes the drag or, with the right button held, the mouse.
    protected override void OnFrame()
    {
        if (package != null && view < SmoothView && package.Mode != _packageMode)
        {
            _packageMode = package.Mode;
            view = package.Mode;
        }
        else if (package != null && view >= SmoothView && package.Mode != _packageMode)
        {
            Show(package.Mode);
        }

        var car = VehicleServices.Current.ActivePlayer;
        if (car == null)
        {
            return;
        }

        if (smooth != null)
        {
            smooth.target = car.Transform;
        }

        if (orbit == null || mouse == null || view != OrbitView)
        {
            return;
        }

        orbit.target_Car = car.Transform;
        orbit.ignore = car.Body;
        mouse.target = car.Transform;
        mouse.ignore = car.Body;
        var right = GameInput.GetKey(Key.MouseRight);
        if (right && !mouse.Enabled)
        {
            (mouse.x, mouse.y, mouse.distance) = (orbit.x, orbit.y, orbit.distance);
        }
        else if (!right && mouse.Enabled)
        {
            (orbit.x, orbit.y) = (mouse.x, CameraMath.ClampAngle(mouse.y, orbit.yMinLi, orbit.yMaxLi));
        }

        mouse.Enabled = right;
        orbit.Enabled = !right;
        var drag = GameInput.PointerDown && !UiModule.For(Runtime.Current).PointerOnUi;
        var delta = drag ? GameInput.GetTouch(0).Delta : default;
        orbit.AxisX = delta.X * DragToAxis;
        orbit.AxisY = -delta.Y * DragToAxis;
    }

    private static void SetEnabled(Behaviour? rig, bool on)
    {
        if (rig != null)
        {
            rig.Enabled = on;
        }
    }
}
