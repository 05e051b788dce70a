using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play.Cameras;

namespace Kerbside.Game.Play.CutScene;

/// <summary>
/// Walks the figure's <see cref="PlayerController"/> to a point, as a player's stick would: the way
/// to go is turned into the camera-relative axes the controller reads.
/// </summary>
public sealed class DriverWalk : Behaviour
{
    /// <summary>How close counts as there, in metres.</summary>
    public const float Arrived = 0.15f;

    public Vector3 goal;
    public PlayerController? walker;

    public bool HasArrived { get; private set; }

    // Runs every frame, before the controller reads its axes in the same frame's updates.
    protected override void OnFrame()
    {
        if (walker == null)
        {
            return;
        }

        var to = goal - Transform.Position;
        to.Y = 0f;
        HasArrived = to.Length() <= Arrived;
        if (HasArrived)
        {
            walker.AxisX = 0f;
            walker.AxisY = 0f;
            return;
        }

        var cam = Camera.Main;
        var forward = cam != null ? cam.Transform.Forward : -Vector3.UnitZ;
        forward.Y = 0f;
        forward = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = cam != null ? cam.Transform.Right : Vector3.UnitX;
        var dir = Vector3.Normalize(to);
        walker.AxisY = Vector3.Dot(dir, forward);
        walker.AxisX = Vector3.Dot(dir, right);
    }
}
