using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>Where on the vehicle a mirror's camera sits.</summary>
public enum MirrorSpot
{
    /// <summary>On the roof, looking back over the tail.</summary>
    Rear,

    /// <summary>At the door mirrors, looking back along the flank.</summary>
    Left,
    Right,
}

/// <summary>
/// A camera behind one of the mirrors: on each frame it draws it rides on the player vehicle at
/// its spot, looking back. Whether and when it draws is the mirrors' choice (<see cref="CockpitMirrors"/>).
/// </summary>
public sealed class MirrorCamera : Behaviour
{
    public MirrorSpot spot;

    /// <summary>The rear camera's metres above the roof and ahead of the tail.</summary>
    public float height = 0.35f;
    public float inset = 0.6f;

    /// <summary>Degrees the view tips down towards the road behind.</summary>
    public float pitch = 10f;

    /// <summary>Degrees a door mirror turns out from straight back, so the flank is at its inner edge.</summary>
    public float outward = 14f;

    private Camera? _camera;

    public Camera? View => _camera ??= GetComponent<Camera>();

    /// <summary>Puts the camera where the vehicle is drawn; the mirrors call it, after the frame's updates, on each frame it draws.</summary>
    internal void Follow()
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        if (vehicle == null)
        {
            return;
        }

        var (pos, rot) = vehicle.VisualPose();
        var t = vehicle.Tuning;
        var side = spot switch { MirrorSpot.Left => -1f, MirrorSpot.Right => 1f, _ => 0f };
        var eye = spot == MirrorSpot.Rear
            ? new Vector3(0f, t.GroundClearance + t.BodyHeight + height, (t.BodyLength / 2f) - inset)
            : new Vector3(side * ((t.BodyWidth / 2f) + 0.12f), t.GroundClearance + (t.BodyHeight * 0.8f), -t.BodyLength * 0.18f);
        Transform.Position = pos + Vector3.Transform(eye, rot);

        // Along the vehicle's +Z (its back), turned out for a door mirror, tipped down a little.
        var turn = side * outward * Rotations.Deg2Rad;
        var back = Vector3.Transform(new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)), rot);
        var look = Vector3.Normalize(back + new Vector3(0f, -MathF.Tan(pitch * Rotations.Deg2Rad), 0f));
        Transform.Rotation = Rotations.LookRotation(look, Vector3.UnitY);
    }
}
