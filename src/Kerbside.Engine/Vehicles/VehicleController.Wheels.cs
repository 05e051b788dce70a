/*
 * Turns ground contact into forces on the chassis in two stages. Suspension casts a ray per wheel
 * and stores load, contact point, normal and grip on that wheel. TyreStep reads those values,
 * applies the driving aids to the drive and brake torques, lets TyreSolver work out spin and slip,
 * and pushes the body at the contact point. Suspension must therefore run before TyreStep in a
 * step. Spin, slip, aid state and compression stay on the wheel from one step to the next.
 */
using System.Numerics;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles.Model;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>
    /// Holds the latest collider looked up, shared by all wheels, so wheels on the same ground skip
    /// the component search. It must change together with the grip below.
    /// </summary>
    private Collider? _lastSurfaceCollider;
    private float _lastSurfaceGrip = 1f;

    /// <summary>Casts each wheel's ray, works out spring loads and returns how many wheels touch ground.</summary>
    private int Suspension(in ChassisFrame pose, float dt)
    {
        var t = _tuning;
        // The ray runs from the top of the travel to the tyre's bottom at full droop: 0.22 + 0.31
        // = 0.53 m with the default tuning.
        var reach = t.SuspensionTravel + t.WheelRadius;
        var grounded = 0;
        foreach (var w in _wheels)
        {
            var origin = pose.ToWorld(w.LocalTop);
            // Saved before any overwrite, since the damper needs last step's value; a wheel that
            // was airborne starts from 0.
            w.PreviousCompression = w.Compression;
            if (!Physics.Physics.Raycast(origin, -pose.Up, reach, _body, out var hit) || hit.Collider == null || hit.Collider.IsTrigger)
            {
                w.IsGrounded = false;
                w.Compression = 0f;
                w.Load = 0f;
                continue;
            }

            // With default tuning, a hit at 0.45 m puts the centre 0.14 m down and compression at
            // 0.08 m. A hit at 0.25 m gives 0.28 m, split into the full 0.22 m of travel and 0.06
            // m of bump.
            var centre = hit.Distance - t.WheelRadius;
            var compression = t.SuspensionTravel - centre;
            var bump = MathF.Max(0f, compression - t.SuspensionTravel);
            compression = Math.Clamp(compression, 0f, t.SuspensionTravel);
            var rate = (compression - w.PreviousCompression) / dt;
            // Past full travel the spring is eight times as stiff. Fast rebound can make the sum
            // negative, so it is floored at zero below: the ground cannot pull.
            var load = (SpringRate * compression) + (DamperRate * rate) + (SpringRate * 8f * bump);
            w.Compression = compression;
            w.Load = MathF.Max(0f, load);
            w.IsGrounded = true;
            w.ContactPoint = hit.Point;
            w.ContactNormal = UsableNormal(hit.Normal, pose.Up);
            w.SurfaceGrip = SurfaceGrip(hit.Collider);
            grounded++;
        }

        // Runs after the loop because each pair needs both wheels' compression from this step.
        AntiRoll(_wheels[0], _wheels[1]);
        AntiRoll(_wheels[2], _wheels[3]);
        return grounded;
    }

    private void AntiRoll(VehicleWheel left, VehicleWheel right)
    {
        if (!left.IsGrounded || !right.IsGrounded)
        {
            return;
        }

        // Moves load from the less compressed wheel to the more compressed one, leaving the pair's
        // total unchanged unless the zero floor cuts in.
        var force = (left.Compression - right.Compression) * SpringRate * _tuning.AntiRoll;
        left.Load = MathF.Max(0f, left.Load + force);
        right.Load = MathF.Max(0f, right.Load - force);
    }

    private float SurfaceGrip(Collider collider)
    {
        if (collider == _lastSurfaceCollider)
        {
            return _lastSurfaceGrip;
        }

        _lastSurfaceCollider = collider;
        _lastSurfaceGrip = collider.GetComponent<VehicleSurface>()?.Grip ?? 1f;
        return _lastSurfaceGrip;
    }

    /// <summary>
    /// Needs a body once the wheel is grounded.
    /// </summary>
    private void TyreStep(VehicleWheel w, in ChassisFrame pose, float dt, float drive, float pedal, float handbrake, float totalLoad, float yawError)
    {
        var t = _tuning;
        var mu = t.Grip * w.SurfaceGrip;
        w.SteerAngle = w.IsFront ? Ackermann(w.IsLeft) : 0f;

        // Rolling resistance works like a faint brake that never lets go.
        var rolling = t.RollingResistance * w.Load * t.WheelRadius;
        // The most torque the tyre can pass to the road, against which both aids judge their
        // input; zero in the air, where load is zero.
        var capacity = mu * w.Load * t.WheelRadius;
        var groundSpeed = Vector3.Dot(pose.Velocity, pose.Forward);

        if (ABS)
        {
            var pressure = w.AbsPressure;
            pedal = Assists.AntiLock(pedal, capacity, w.SlipRatio, groundSpeed, ref pressure, dt);
            w.AbsPressure = pressure;
        }

        if (TCS)
        {
            var share = w.TractionShare;
            drive = Assists.Traction(drive, capacity, w.SlipRatio, ref share, dt);
            w.TractionShare = share;
        }

        var stability = 0f;
        if (ESP && MathF.Abs(yawError) > 0.08f)
        {
            // Too much yaw to the left is caught by braking the right side, and the other way round;
            // the front outer wheel takes most of it.
            var rightSide = yawError > 0f;
            if (rightSide != w.IsLeft)
            {
                // An error of 0.3 gives 0.22 × 3000 = 660 on the front wheel and 264 on the rear.
                stability = MathF.Min((MathF.Abs(yawError) - 0.08f) * 3000f, 1800f) * (w.IsFront ? 1f : 0.4f);
            }
        }

        var hold = _holding ? HoldTorque : 0f;
        // Only the pedal's share has been through the anti-lock; the other torques are added
        // unmodulated.
        var brakeTorque = pedal + (handbrake * t.HandbrakeTorque) + stability + rolling + hold;

        if (!w.IsGrounded)
        {
            var air = new TyreInput
            {
                Inertia = t.WheelInertia,
                DriveTorque = drive,
                BrakeTorque = brakeTorque,
                Spin = w.Spin,
            };
            var free = TyreSolver.Solve(air, dt);
            w.Spin = free.Spin;
            w.SlipRatio = 0f;
            w.SlipSpeed = 0f;
            return;
        }

        var n = Vector3.Normalize(w.ContactNormal);
        var heading = Vector3.Transform(pose.Forward, Quaternion.CreateFromAxisAngle(pose.Up, -w.SteerAngle));
        var along = heading - (n * Vector3.Dot(heading, n));
        // A heading almost parallel to the normal leaves no rolling direction to normalise, so the
        // wheel adds no force and keeps its spin.
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }

        along = Vector3.Normalize(along);
        var across = Vector3.Cross(along, n);
        var v = _body!.GetPointVelocity(w.ContactPoint);
        var g = new Vector3(0f, -Gravity, 0f);
        // Each wheel carries body mass in proportion to its load: 3000 of 12000 on a 1200 kg car
        // is 300 kg.
        var input = new TyreInput
        {
            Load = w.Load,
            Mu = mu,
            VLong = Vector3.Dot(v, along),
            VLat = Vector3.Dot(v, across),
            GLong = Vector3.Dot(g, along),
            GLat = Vector3.Dot(g, across),
            EffectiveMass = totalLoad > 0f ? t.Mass * w.Load / totalLoad : 0f,
            Radius = t.WheelRadius,
            Inertia = t.WheelInertia,
            DriveTorque = drive,
            BrakeTorque = brakeTorque,
            PreviousSlipRatio = w.SlipRatio,
            Spin = w.Spin,
        };
        var result = TyreSolver.Solve(input, dt);
        w.Spin = result.Spin;
        w.SlipRatio = result.SlipRatio;
        w.SlipAngle = result.SlipAngle;
        w.SlipSpeed = result.SlipSpeed;

        // Load acts along the chassis' up, while the tyre forces lie in the ground plane.
        var force = (pose.Up * w.Load) + (along * result.LongForce) + (across * result.LatForce);
        _body.AddForceAtPosition(force, w.ContactPoint);
    }

    /// <summary>The inner front wheel turns further than the outer, so both roll round the same centre.</summary>
    private float Ackermann(bool left)
    {
        var a = _steerAngle;
        if (MathF.Abs(a) < 1e-4f)
        {
            // Near straight ahead the tangent approaches zero and the turn radius would blow up.
            return a;
        }

        var l = _tuning.Wheelbase;
        var radius = l / MathF.Tan(MathF.Abs(a));
        // At 29 degrees with default tuning the radius is about 4.51 m, giving roughly 33.6
        // degrees inside and 25.4 outside. The 0.1 floor keeps the divisor positive in very tight
        // turns.
        var inner = MathF.Atan(l / MathF.Max(radius - (_tuning.Track / 2f), 0.1f));
        var outer = MathF.Atan(l / (radius + (_tuning.Track / 2f)));

        // Steering right (positive), the right wheel is the inner one.
        var isInner = (a > 0f) != left;
        return MathF.Sign(a) * (isInner ? inner : outer);
    }

    // A ray that starts inside a collider (a car placed overlapping an obstacle) reports no usable
    // normal; the tyre then pushes along the chassis' up instead of feeding NaN into the solver.
    private static Vector3 UsableNormal(Vector3 normal, Vector3 up)
    {
        var length = normal.LengthSquared();
        return float.IsFinite(length) && length > 1e-8f ? normal : up;
    }
}
