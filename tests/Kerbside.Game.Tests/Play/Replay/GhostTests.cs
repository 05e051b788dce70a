using System.Numerics;
using Kerbside.Game.Play.Autopilot;
using Kerbside.Game.Play.Replay;

namespace Kerbside.Game.Tests.Play.Replay;

public class GhostTests
{
    private const float Quarter = MathF.PI / 4f;

    /// <summary>
    /// The ghost stands in the zone when its body touches the zone's trigger. The last case is two
    /// squares whose boxes round them overlap while they do not: a test by bounding boxes would call
    /// a ghost beside a turned zone parked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2f, 1f, true)]
    [InlineData(1.9f, 0f, 0f, 2f, 1f, true)]
    [InlineData(2.1f, 0f, 0f, 2f, 1f, false)]
    [InlineData(0f, 2.9f, 0f, 2f, 1f, true)]
    [InlineData(0f, 3.1f, 0f, 2f, 1f, false)]
    [InlineData(1.5f, 1.5f, Quarter, 1f, 1f, true)]
    [InlineData(2.3f, 2.3f, Quarter, 1f, 1f, false)]
    public void Footprints_OverlapOnlyWhereTheyShareGround(float x, float z, float yaw, float halfAlong, float halfAcross, bool overlaps)
    {
        var zone = new Footprint(Vector2.Zero, 0f, 1f, 1f);
        var car = new Footprint(new Vector2(x, z), yaw, halfAlong, halfAcross);

        Assert.Equal(overlaps, zone.Overlaps(car));
        Assert.Equal(overlaps, car.Overlaps(zone));
    }

    [Fact]
    public void GhostRun_PlaysBetweenFrames_AndHoldsAtEachEnd()
    {
        var run = new GhostRun(3, 0);
        Assert.False(run.PoseAt(0f, out _, out _));
        Assert.Equal(-1f, run.Driven);

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        run.Add(0f, (Vector3.Zero, Quaternion.Identity));
        run.Add(1f, (new Vector3(2f, 0f, -4f), turned));

        Assert.True(run.PoseAt(0.25f, out var p, out var r));
        Assert.Equal(new Vector3(0.5f, 0f, -1f), p);
        Assert.Equal(MathF.PI / 8f, LevelObstacles.Yaw(r), 3);

        run.PoseAt(-1f, out var before, out _);
        run.PoseAt(5f, out var after, out var last);
        Assert.Equal(Vector3.Zero, before);
        Assert.Equal(new Vector3(2f, 0f, -4f), after);
        Assert.Equal(1f, run.Driven);
        Assert.Equal(MathF.PI / 2f, LevelObstacles.Yaw(last), 3);
    }

    /// <summary>A run called off (its level left) stops driving soon, and says it found no way rather than keep a worker busy.</summary>
    [Fact]
    public void GhostRun_CalledOff_EndsWithoutParking()
    {
        var run = GhostRun.Start(3, 0);
        Assert.True(run.WaitFor(0.5f, TimeSpan.FromSeconds(60)), "the run never got going");
        run.Cancel();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (run.Result == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }

        Assert.NotNull(run.Result);
        Assert.True(run.NoWay);
        Assert.True(run.Driven < 10f, $"driven {run.Driven} s after the call-off");
    }
}
