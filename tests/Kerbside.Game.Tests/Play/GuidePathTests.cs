/*
 * Checks the geometry of GuidePath.Point, which turns a distance back, a sideways offset and a
 * steer angle into a point in the car's frame, with +z to the rear. A centred wheel gives a
 * straight line from the axle, and a turned one gives arcs.
 */
using System.Numerics;
using Kerbside.Game.Play.Aid;

namespace Kerbside.Game.Tests.Play;

public sealed class GuidePathTests
{
    private const float Wheelbase = 2.5f;
    private const float Axle = 1.25f;

    [Fact]
    public void WheelCentred_ThePathRunsStraightBack()
    {
        Assert.Equal(new Vector3(0.8f, 0f, Axle + 3f), GuidePath.Point(3f, 0.8f, 0f, Wheelbase, Axle));
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(-0.3f, -1)]
    public void WheelTurned_TheTailSwingsThatWay_AndEachSideKeepsItsDistance(float steer, int sign)
    {
        var centre = GuidePath.Point(4f, 0f, steer, Wheelbase, Axle);
        Assert.Equal(sign, Math.Sign(centre.X));
        Assert.True(centre.Z < Axle + 4f, "a bending path gets less far back than a straight one");

        // Each side is a circle about the same centre: it stays the same distance from the axle's path.
        var radius = Wheelbase / MathF.Tan(steer);
        var middle = new Vector3(radius, 0f, Axle);
        foreach (var back in new[] { 0.5f, 2f, 4f })
        {
            var left = GuidePath.Point(back, -0.9f, steer, Wheelbase, Axle);
            var right = GuidePath.Point(back, 0.9f, steer, Wheelbase, Axle);
            Assert.Equal(MathF.Abs(radius + 0.9f), Vector3.Distance(left, middle), 0.001f);
            Assert.Equal(MathF.Abs(radius - 0.9f), Vector3.Distance(right, middle), 0.001f);
        }
    }
}
