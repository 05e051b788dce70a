using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The camera behind the rear mirror: it rides on the player vehicle's roof looking back, and
/// draws only while the mirror is shown.
/// </summary>
public sealed class RearMirrorCamera : Behaviour
{
    public GameObject? RearMirror;

    /// <summary>Metres above the roof and ahead of the tail where the mirror sits.</summary>
    public float height = 0.35f;
    public float inset = 0.6f;

    /// <summary>Degrees the view tips down towards the road behind.</summary>
    public float pitch = 10f;

    private Camera? _camera;

    protected override void OnAfterFrame()
    {
        _camera ??= GetComponent<Camera>();
        var vehicle = VehicleServices.Current.ActivePlayer;
        var shown = vehicle != null && RearMirror != null && RearMirror.ActiveInHierarchy;
        if (_camera != null)
        {
            _camera.Enabled = shown;
        }

        if (!shown)
        {
            return;
        }

        var (pos, rot) = vehicle!.VisualPose();
        var t = vehicle.Tuning;
        var eye = new Vector3(0f, t.GroundClearance + t.BodyHeight + height, (t.BodyLength / 2f) - inset);
        Transform.Position = pos + Vector3.Transform(eye, rot);

        // Looking along the vehicle's +Z (its back), tipped down a little.
        var back = Vector3.Transform(Vector3.UnitZ, rot);
        var down = -MathF.Tan(pitch * Rotations.Deg2Rad);
        var look = Vector3.Normalize(back + new Vector3(0f, down, 0f));
        Transform.Rotation = Rotations.LookRotation(look, Vector3.UnitY);
    }
}
