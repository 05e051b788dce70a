/*
 * Drives a car along a polyline from inside the physics step, by writing the gas, brake, steering
 * and gear of the VehicleController on the same object. Follow cuts the route into legs and has to
 * run first: with no legs Finished is already true and the car is only braked. Each step projects
 * the car onto the current leg, aims a little further along it, and brakes nearly to a halt at its
 * end before the next leg starts in the other gear. The contact and trigger callbacks stamp what
 * they see with the step counter.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Tests.Content;

/// <summary>
/// A careful test driver: follows a level's route at walking pace, pure-pursuit style, reversing
/// where the route doubles back on itself (a cusp), and treats the end zone as the game does,
/// holding the brake once the car is in it. Counts every contact begun with an obstacle.
/// </summary>
internal sealed class RouteDriver : Behaviour
{
    private const float Lookahead = 2.6f;
    private const float ForwardKmh = 7f;
    private const float ReverseKmh = 5f;

    private readonly List<List<Vector2>> _legs = [];
    private int _leg;
    private bool _stopping;

    public int Hits { get; private set; }

    public int Steps { get; private set; }

    /// <summary>
    /// Starts at -1 because the first step compares it with Steps - 1 = 0; a start of 0 would brake
    /// a car that has not touched the zone.
    /// </summary>
    public int LastInZone { get; private set; } = -1;

    public bool Finished => _leg >= _legs.Count;

    public string Trace { get; private set; } = "";

    /// <summary>Splits the route into legs at each point where it turns back by more than 100°.</summary>
    public void Follow(IReadOnlyList<Vector2> route)
    {
        var leg = new List<Vector2> { route[0] };
        for (var i = 1; i < route.Count; i++)
        {
            leg.Add(route[i]);
            if (i < route.Count - 1)
            {
                var a = Vector2.Normalize(route[i] - route[i - 1]);
                var b = Vector2.Normalize(route[i + 1] - route[i]);
                // The dot product of two unit directions is the cosine of the turn, which falls as
                // the turn grows: a 90° corner gives 0 and stays in the leg, a full reversal gives
                // -1 and splits, the limit being about -0.17.
                if (Vector2.Dot(a, b) < MathF.Cos(100f * MathF.PI / 180f))
                {
                    _legs.Add(leg);
                    // The cusp point ends one leg and opens the next, so the legs join without a
                    // gap.
                    leg = [route[i]];
                }
            }
        }

        _legs.Add(leg);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.GameObject.CompareTag("Hurdles"))
        {
            Hits++;
            Trace += $" hit {contact.GameObject.Name} at step {Steps};";
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("EndPoint"))
        {
            LastInZone = Steps;
        }
    }

    protected override void OnPhysicsStep()
    {
        Steps++;
        var car = GetComponent<VehicleController>()!;
        // Steps has just been incremented, so a zone contact stamped after the previous step's
        // increment equals Steps - 1.
        if (LastInZone == Steps - 1 || Finished)
        {
            car.Gas = 0f;
            car.Brake = 1f;
            return;
        }

        // Legs alternate in direction, the first being driven forwards.
        var reverse = _leg % 2 == 1;
        var legPoints = _legs[_leg];
        var p = Flat(Transform.Position);
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var heading = reverse ? -forward : forward;

        var (along, length) = Project(legPoints, p);
        // Once set, _stopping keeps the brake on even if the car's projection slips back below the
        // 0.4 margin.
        if (_stopping || along >= length - 0.4f)
        {
            // End of a leg: stop, change direction, go on.
            _stopping = true;
            car.Gas = 0f;
            car.Brake = 1f;
            if (car.Speed < 0.3f)
            {
                _stopping = false;
                _leg++;
                if (!Finished)
                {
                    car.SetGear(_leg % 2 == 1 ? -1 : 1);
                }
            }

            return;
        }

        var target = PointAt(legPoints, MathF.Min(length, along + Lookahead));
        var d = target - p;
        var alpha = MathF.Atan2(Vector2.Dot(d, right), Vector2.Dot(d, heading));
        var wheelbase = car.Tuning.Wheelbase;
        // Pure pursuit: the steering angle of the arc that passes through the target. The floor of
        // 1 on the distance keeps a very close target from demanding full lock.
        var angle = MathF.Atan(2f * wheelbase * MathF.Sin(alpha) / MathF.Max(1f, d.Length()));
        car.Steer = Math.Clamp(angle / (car.Tuning.MaxSteerAngle * MathF.PI / 180f), -1f, 1f);

        var want = reverse ? ReverseKmh : ForwardKmh;
        var missing = want - car.Speed;
        // Gas is proportional to the missing speed: at 5 of 7 km/h it is 0.4, at 7 it is 0. The
        // brake joins in only above 9, so the two do not fight around the wanted speed.
        car.Gas = Math.Clamp(missing * 0.2f, 0f, 1f);
        car.Brake = missing < -2f ? 0.4f : 0f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>How far along the polyline the nearest point to <paramref name="p"/> lies, and the polyline's length.</summary>
    private static (float Along, float Length) Project(List<Vector2> line, Vector2 p)
    {
        var best = float.MaxValue;
        var bestAlong = 0f;
        var run = 0f;
        for (var i = 0; i < line.Count - 1; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            var len = ab.Length();
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / (len * len), 0f, 1f);
            var dist = Vector2.DistanceSquared(p, a + (ab * t));
            if (dist < best)
            {
                best = dist;
                bestAlong = run + (t * len);
            }

            run += len;
        }

        return (bestAlong, run);
    }

    private static Vector2 PointAt(List<Vector2> line, float along)
    {
        for (var i = 0; i < line.Count - 1; i++)
        {
            var len = Vector2.Distance(line[i], line[i + 1]);
            if (along <= len)
            {
                return Vector2.Lerp(line[i], line[i + 1], along / len);
            }

            // With segments of 3 and 4, along = 5 leaves 2 after the first and gives the middle of
            // the second.
            along -= len;
        }

        return line[^1];
    }
}
