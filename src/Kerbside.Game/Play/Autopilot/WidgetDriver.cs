using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// Drives a planned path the way a player does: through the level-play screen's own widgets.
/// It holds and lets go of the pedals and the steering buttons so that their values follow what
/// it wants (the widgets ramp up and down, so a quick rhythm of presses gives a part pedal), and
/// taps the gear lever at each change of direction. It reads the car's pose and speed, as a
/// driver sees them; it never writes into the vehicle.
/// </summary>
public sealed class WidgetDriver : Behaviour
{
    private const float Lookahead = 1.7f;
    private const float ForwardKmh = 7f;
    private const float ReverseKmh = 5f;
    private const float StoppedKmh = 0.4f;

    /// <summary>Seconds without moving before the driver gives up on the plan and makes a new one.</summary>
    private const float StuckSeconds = 6f;

    /// <summary>Metres off the path before the driver makes a new plan from where it is.</summary>
    private const float OffPath = 1.2f;

    private const int MaxReplans = 4;

    private readonly HashSet<UiElement> _held = [];
    private PathLeg[] _legs = [];
    private int _leg;
    private int _nearest;
    private Phase _phase = Phase.Waiting;
    private float _phaseTime;
    private float _stillTime;
    private float _clock;

    private enum Phase
    {
        Waiting,
        Driving,
        Stopping,
        Shifting,
        Parked,
    }

    public MobileButtons? Widgets { get; set; }

    public VehicleController? Car { get; set; }

    public CarShape? Shape { get; set; }

    public ClearanceMap? Map { get; set; }

    /// <summary>Makes a plan from a pose (a new one when the car has strayed); null when there is none.</summary>
    public Func<Pose, PlannedPath?>? Planner { get; set; }

    /// <summary>Seconds of game time to wait before moving off, while the level settles.</summary>
    public float StartDelay { get; set; } = 2.2f;

    public float LeastClearance { get; private set; } = float.MaxValue;

    public int Replans { get; private set; }

    public bool GaveUp { get; private set; }

    /// <summary>When set, a line a second on what the driver sees and does.</summary>
    public TextWriter? Trace { get; set; }

    public void Follow(PlannedPath path)
    {
        _legs = [.. path.Legs];
        _leg = 0;
        _nearest = 0;
        _phase = _phase == Phase.Waiting ? Phase.Waiting : Phase.Stopping;
        _phaseTime = 0f;
    }

    /// <summary>Pose of the car's rear axle, on the ground plane.</summary>
    public Pose CarPose()
    {
        var t = Car!.Transform;
        var yaw = LevelObstacles.Yaw(t.Rotation);
        var centre = new Vector2(t.Position.X, t.Position.Z);
        return Shape!.FromCentre(centre, yaw);
    }

    // Runs every frame before the widgets are read; the widgets pass what is held on to the car.
    protected override void OnFrame()
    {
        if (Widgets == null || Car == null || Shape == null || Map == null || GaveUp)
        {
            return;
        }

        var dt = Time.Delta;
        _phaseTime += dt;
        var pose = CarPose();
        if (_phase != Phase.Waiting)
        {
            LeastClearance = MathF.Min(LeastClearance, Shape.Clearance(Map, pose));
        }

        var speed = Car.ForwardSpeed;
        if (Trace != null && (int)(_clock + dt) != (int)_clock)
        {
            Trace.WriteLine(FormattableString.Invariant($"t {_clock:0} {_phase} leg {_leg}/{_legs.Length} at ({pose.X:0.0},{pose.Z:0.0},{pose.Yaw * 57.3f:0}) v {speed:0.0} gear {Car.CurrentGear} rev {Widgets.IsReverse} gas {Widgets.gasButton?.Value:0.0} brk {Widgets.brakeButton?.Value:0.0} L {Widgets.leftButton?.Value:0.0} R {Widgets.rightButton?.Value:0.0} clr {Shape.Clearance(Map, pose):0.00}"));
        }

        _clock += dt;
        _stillTime = MathF.Abs(speed) < StoppedKmh ? _stillTime + dt : 0f;
        switch (_phase)
        {
            case Phase.Waiting:
                Pedals(0f, 1f);
                if (_phaseTime >= StartDelay)
                {
                    Enter(Phase.Shifting);
                }

                break;
            case Phase.Driving:
                Drive(pose, speed);
                break;
            case Phase.Stopping:
                Steer(0f);
                Pedals(0f, 1f);
                if (MathF.Abs(speed) < StoppedKmh)
                {
                    Enter(Phase.Shifting);
                }

                break;
            case Phase.Shifting:
                Shift();
                break;
            case Phase.Parked:
                Steer(0f);
                Pedals(0f, 1f);
                break;
        }
    }

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    private void Drive(Pose pose, float speed)
    {
        var leg = _legs[_leg];
        var (nearest, offset) = Nearest(leg, pose.Point);
        _nearest = nearest;
        var remaining = Remaining(leg, nearest, pose.Point);
        if (offset > OffPath || _stillTime > StuckSeconds)
        {
            Replan(pose);
            return;
        }

        if (remaining < 0.12f)
        {
            _leg++;
            _nearest = 0;
            Enter(_leg >= _legs.Length ? Phase.Parked : Phase.Stopping);
            return;
        }

        var target = Ahead(leg, nearest, Lookahead);
        var d = target - pose.Point;
        var along = Vector2.Dot(d, pose.Forward);
        var left = -Vector2.Dot(d, pose.Right);
        var curvature = 2f * left / MathF.Max(0.25f, (along * along) + (left * left));
        Steer(Shape!.SteerFor(curvature));

        var top = leg.Reverse ? ReverseKmh : ForwardKmh;
        var want = MathF.Min(top, 1.2f + (6f * remaining));
        var moving = leg.Reverse ? -speed : speed;
        var missing = want - moving;
        Pedals(Math.Clamp(missing * 0.25f, 0f, 1f), missing < -1.5f ? Math.Clamp(-missing * 0.15f, 0f, 0.6f) : 0f);
    }

    private void Shift()
    {
        Steer(0f);
        Pedals(0f, 1f);
        var leg = _legs[Math.Min(_leg, _legs.Length - 1)];
        var geared = Car!.CurrentGear < 0 == leg.Reverse && !Car.ClutchOpen;
        if (Widgets!.IsReverse == leg.Reverse && geared)
        {
            Pedals(0f, 0f);
            Enter(Phase.Driving);
            return;
        }

        if (Widgets.IsReverse != leg.Reverse && _phaseTime > 0.1f)
        {
            var lever = Widgets.IsReverse ? Widgets.GearDownButon : Widgets.gearButton;
            if (lever?.GetComponent<Button>() is { } button)
            {
                Tap(button);
            }

            _phaseTime = 0f;
        }
    }

    private void Replan(Pose pose)
    {
        Trace?.WriteLine(FormattableString.Invariant($"new plan from ({pose.X:0.0},{pose.Z:0.0}), still {_stillTime:0.0} s"));
        if (Replans >= MaxReplans || Planner?.Invoke(pose) is not { } path)
        {
            GaveUp = true;
            Release();
            return;
        }

        Replans++;
        _legs = [.. path.Legs];
        _leg = 0;
        _nearest = 0;
        _stillTime = 0f;
        Enter(Phase.Stopping);
    }

    private (int Index, float Distance) Nearest(PathLeg leg, Vector2 p)
    {
        var best = _nearest;
        var bestD = float.MaxValue;
        var end = Math.Min(leg.Poses.Count, _nearest + 40);
        for (var i = _nearest; i < end; i++)
        {
            var d = Vector2.DistanceSquared(leg.Poses[i].Point, p);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return (best, MathF.Sqrt(bestD));
    }

    /// <summary>Metres left to the leg's end from the nearest pose, less how far the car is past it.</summary>
    private static float Remaining(PathLeg leg, int from, Vector2 p)
    {
        var rest = 0f;
        for (var i = from + 1; i < leg.Poses.Count; i++)
        {
            rest += Vector2.Distance(leg.Poses[i - 1].Point, leg.Poses[i].Point);
        }

        var last = leg.Poses[^1];
        var way = leg.Reverse ? -last.Forward : last.Forward;
        return from == leg.Poses.Count - 1 ? -Vector2.Dot(p - last.Point, way) : rest;
    }

    /// <summary>The point <paramref name="distance"/> metres on from a pose; past the end, straight on.</summary>
    private static Vector2 Ahead(PathLeg leg, int from, float distance)
    {
        for (var i = from + 1; i < leg.Poses.Count; i++)
        {
            var step = Vector2.Distance(leg.Poses[i - 1].Point, leg.Poses[i].Point);
            if (step >= distance)
            {
                return Vector2.Lerp(leg.Poses[i - 1].Point, leg.Poses[i].Point, distance / step);
            }

            distance -= step;
        }

        var last = leg.Poses[^1];
        var way = leg.Reverse ? -last.Forward : last.Forward;
        return last.Point + (way * distance);
    }

    /// <summary>On the steering wheel when it is on screen, otherwise on the left and right buttons.</summary>
    private void Steer(float value)
    {
        var wheel = Widgets!.steeringWheel;
        if (wheel != null && wheel.GameObject.ActiveInHierarchy)
        {
            Turn(wheel, value);
            return;
        }

        Follow(Widgets.leftButton, MathF.Max(0f, -value));
        Follow(Widgets.rightButton, MathF.Max(0f, value));
    }

    /// <summary>
    /// Keeps a finger on the wheel's middle and slides it sideways, which turns the wheel by the
    /// slide (a drag round the rim turns it by the angle swept; near the middle, by the distance).
    /// </summary>
    private void Turn(SteeringWheelWidget wheel, float value)
    {
        var centre = wheel.CanvasCentre;
        if (!wheel.IsPressed)
        {
            wheel.PointerDown(new PointerEvent(0, centre, Vector2.Zero));
        }

        var degrees = (value * wheel.MaxAngle) - wheel.Angle;
        if (MathF.Abs(degrees) > 0.01f)
        {
            wheel.PointerDrag(new PointerEvent(0, centre, new Vector2(degrees / wheel.DegreesPerUnit, 0f)));
        }
    }

    private void Pedals(float gas, float brake)
    {
        Follow(Widgets!.gasButton, gas);

        // In the zone the game holds the brake itself; lifting a finger off it would let it go.
        if (brake > 0f || (Widgets.brakeButton != null && _held.Contains(Widgets.brakeButton)))
        {
            Follow(Widgets.brakeButton, brake);
        }
    }

    /// <summary>Holds the widget while its value is short of <paramref name="want"/>, lets go once it is past it.</summary>
    private void Follow(TouchButton? widget, float want)
    {
        if (widget == null || !widget.GameObject.ActiveInHierarchy)
        {
            if (widget != null)
            {
                _held.Remove(widget);
            }

            return;
        }

        const float band = 0.06f;
        var held = _held.Contains(widget) && widget.IsPressed;
        _held.Remove(widget);
        if (held)
        {
            _held.Add(widget);
        }

        if (!held && (want >= 0.999f || widget.Value < want - band) && want > 0f)
        {
            widget.PointerDown(new PointerEvent(0, widget.CanvasCentre, Vector2.Zero));
            _held.Add(widget);
        }
        else if (held && want < 0.999f && widget.Value > want + band)
        {
            widget.PointerUp(new PointerEvent(0, widget.CanvasCentre, Vector2.Zero), click: false);
            _held.Remove(widget);
        }
    }

    private static void Tap(UiElement element)
    {
        element.PointerDown(new PointerEvent(0, element.CanvasCentre, Vector2.Zero));
        element.PointerUp(new PointerEvent(0, element.CanvasCentre, Vector2.Zero), click: true);
    }

    private void Release()
    {
        foreach (var w in _held)
        {
            if (w.Alive())
            {
                w.PointerUp(new PointerEvent(0, w.CanvasCentre, Vector2.Zero), click: false);
            }
        }

        _held.Clear();
    }
}
