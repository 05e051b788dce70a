using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// Four sensors across the front bumper and four across the rear, each reading how far the nearest
/// obstacle that would count as a hit lies in its zone. Reading is a ray cast per zone that sees only
/// such obstacles (passing through anything else to what lies behind) and never
/// touches anything, so the aid cannot count a hit.
/// </summary>
public sealed class ProximitySensors
{
    /// <summary>Zones per bumper, left to right as seen from the driver's seat.</summary>
    public const int ZonesPerEnd = 4;

    /// <summary>Metres past the bumper a sensor reaches; beyond it a zone reads clear.</summary>
    public const float Range = 2.5f;

    // The outer sensors look a little outwards, as the corner sensors of a real bumper do.
    private static readonly float[] ZoneAngles = [-0.35f, -0.1f, 0.1f, 0.35f];
    private static readonly float[] ZoneAcross = [-0.42f, -0.16f, 0.16f, 0.42f];

    // Made once: the query asks it of every collider a ray passes, each frame.
    private static readonly Predicate<Collider> _countsAsHit = c => !c.IsTrigger && CountsAsHit(c.GameObject);

    private readonly float[] _front = new float[ZonesPerEnd];
    private readonly float[] _rear = new float[ZonesPerEnd];

    public ProximitySensors() => Clear();

    /// <summary>Metres to the obstacle in each front zone, or <see cref="float.PositiveInfinity"/> when clear.</summary>
    public IReadOnlyList<float> Front => _front;

    public IReadOnlyList<float> Rear => _rear;

    /// <summary>The nearest reading of all eight zones.</summary>
    public float Nearest { get; private set; }

    /// <summary>Where the nearest obstacle lies across the car, -1 fully left to 1 fully right.</summary>
    public float NearestSide { get; private set; }

    public bool NearestIsRear { get; private set; }

    public void Clear()
    {
        Array.Fill(_front, float.PositiveInfinity);
        Array.Fill(_rear, float.PositiveInfinity);
        Nearest = float.PositiveInfinity;
        NearestSide = 0f;
        NearestIsRear = false;
    }

    public void Measure(VehicleController car)
    {
        Nearest = float.PositiveInfinity;
        var t = car.Tuning;
        var rotation = car.Transform.Rotation;
        var origin = car.Transform.Position;
        var height = t.GroundClearance + (t.BodyHeight * 0.35f);
        var halfLength = t.BodyLength / 2f;
        for (var i = 0; i < ZonesPerEnd; i++)
        {
            // Forward is -z: the front bumper at -halfLength, the rear at +halfLength; left is -x.
            _front[i] = Read(car, origin, rotation, new Vector3(ZoneAcross[i] * t.BodyWidth, height, -halfLength), -ZoneAngles[i], -1f);
            Keep(_front[i], ZoneAcross[i] * 2f, rear: false);
            _rear[i] = Read(car, origin, rotation, new Vector3(ZoneAcross[i] * t.BodyWidth, height, halfLength), ZoneAngles[i], 1f);
            Keep(_rear[i], ZoneAcross[i] * 2f, rear: true);
        }
    }

    private void Keep(float distance, float side, bool rear)
    {
        if (distance < Nearest)
        {
            Nearest = distance;
            NearestSide = Math.Clamp(side, -1f, 1f);
            NearestIsRear = rear;
        }
    }

    private static float Read(VehicleController car, Vector3 origin, Quaternion rotation, Vector3 local, float outwards, float along)
    {
        var start = origin + Vector3.Transform(local, rotation);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(outwards, 0f, along)), rotation);
        // Only what would count is seen: a zone, a trigger or scenery nearer than an obstacle must not hide it.
        if (!Physics.Raycast(start, direction, Range, car.Body, _countsAsHit, out var hit))
        {
            return float.PositiveInfinity;
        }

        return hit.Distance;
    }

    // The hit tag may sit on the obstacle's root, above the collider that was met.
    private static bool CountsAsHit(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.CompareTag(PlayTags.Hurdles))
            {
                return true;
            }
        }

        return false;
    }
}
