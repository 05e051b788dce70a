/*
 * Checks that a camera's lens shift moves the projected image and that picking undoes the same
 * shift. A point on the view axis is projected to the screen, compared with the expected pixel,
 * and sent back through ScreenPointToRay, which must return the forward direction.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Core;

public sealed class LensShiftTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.3f, 0.4f)]
    public void Shift_MovesWhatLiesOnTheAxis_AndPickingFollows(float x, float y)
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.Width = 1280;
        t.Runtime.Screen.Height = 720;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1, 2, 10);
        camera.FieldOfView = 40;
        camera.LensShift = new Vector2(x, y);

        var onAxis = camera.Transform.Position + (camera.Transform.Forward * 8);
        var seen = camera.WorldToScreenPoint(onAxis);
        // A shift of 0.5 gives 1.5 x 0.5 x 1280 = 960 instead of the centre, 640. Screen Y grows
        // downwards, hence the minus below: 0.4 gives 216.
        Assert.Equal((1 + x) * 0.5f * 1280, seen.X, 0.5f);
        Assert.Equal((1 - y) * 0.5f * 720, seen.Y, 0.5f);

        var (_, direction) = camera.ScreenPointToRay(new Vector2(seen.X, seen.Y));
        Assert.True(Vector3.Dot(direction, camera.Transform.Forward) > 0.99999f);
    }
}
