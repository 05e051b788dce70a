/*
 * Checks how a transform converts between world and local poses, and which way a positive yaw
 * turns. Vectors are compared through AssertClose, because rotations leave rounding errors that
 * exact equality would reject.
 */
using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void SetParent_KeepsTheWorldPose_UnderAMovedRotatedScaledParent()
    {
        using var t = new TestRuntime();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 2, -3);
        parent.Rotation = Rotations.FromEulerDegrees(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 1, 1);
        child.Rotation = Rotations.FromEulerDegrees(0, 30, 0);

        // The world position must survive, so the local one is recomputed: (1, 1, 1) less the
        // parent's position is (-9, -1, 4), which turned back by 90 degrees and halved gives (-2,
        // -0.5, -4.5).
        child.SetParent(parent);

        AssertClose(new Vector3(1, 1, 1), child.Position);
        AssertClose(Vector3.Transform(-Vector3.UnitZ, Rotations.FromEulerDegrees(0, 30, 0)), child.Forward);
        Assert.Same(child, parent.GetChild(0));

        // The child moves by 5 and not by 10, as the parent's scale applies to the child's offset
        // and not to the parent's own position.
        parent.Position += new Vector3(0, 5, 0);
        AssertClose(new Vector3(1, 6, 1), child.Position);

        child.SetParent(null);
        AssertClose(new Vector3(1, 6, 1), child.Position);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void PositiveYaw_TurnsForwardToTheLeft()
    {
        using var t = new TestRuntime();
        var tr = new GameObject("car").Transform;
        tr.Rotation = Rotations.FromEulerDegrees(0, 90, 0);

        AssertClose(-Vector3.UnitX, tr.Forward);
        AssertClose(-Vector3.UnitZ, tr.Right);
        Assert.Equal(90f, tr.EulerAngles.Y, 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
