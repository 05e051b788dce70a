using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play;

/// <summary>
/// A lift platform. It stands still until the vehicle drives onto its "Lifter" part, then travels
/// along its own x axis carrying the vehicle, and lets the vehicle go where its travel ends.
/// </summary>
public sealed class LifterMovement : Behaviour
{
    /// <summary>Local x at which the travel ends, in the platform parent's units.</summary>
    public const double TravelEnd = -0.0519;

    /// <summary>Units per second along the platform's own x axis; the sign is the direction.</summary>
    public float direction = -3f;

    public float pos = -0.0519f;
    public Contact? collision2;
    public bool carArrived;

    protected override void OnAfterFrame()
    {
        if (Transform.LocalPosition.X <= TravelEnd)
        {
            VehicleServices.Current.ActivePlayer?.Transform.SetParent(null);
        }
        else if (carArrived)
        {
            Transform.Translate(Vector3.UnitX * (direction * Time.Delta));
        }
    }
}
