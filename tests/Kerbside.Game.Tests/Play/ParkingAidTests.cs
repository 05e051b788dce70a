/*
 * Checks the parking aid in a running level by setting walls behind the car, teleporting the car
 * to known gaps and reading sensor distances, beep intervals and played clips. Wall positions are
 * built from Back and Left, which follow the car's heading, and PlaceAt must run after a wall is
 * added so that the readings include it. The last theory checks the distance-to-interval mapping
 * on its own.
 */
using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Play;

public sealed class ParkingAidTests : IDisposable
{
    private readonly LevelAtStart _level = new();

    public void Dispose() => _level.Dispose();

    private static ParkingAid Aid => Objects.FindFirst<ParkingAid>()!;

    /// <summary>
    /// The car faces its own -Z, so +Z points out behind it.
    /// </summary>
    private Vector3 Back => _level.Along(Vector3.UnitZ);

    private Vector3 Left => _level.Along(-Vector3.UnitX);

    [Fact]
    public void BackingTowardsAWall_DistanceFalls_BeepsQuicken_ThenOneSteadyTone_UntilPaused()
    {
        // The wall stands 2.2 beyond the rear bumper, so moving back by 2.2 - gap leaves that gap:
        // a gap of 2.0 means a move of 0.2.
        _level.Wall(Back * ((_level.Car.Tuning.BodyLength / 2f) + 2.2f), width: 8f);
        var readings = new List<(float Distance, float Interval)>();
        for (var gap = 2.0f; gap >= 0.1f; gap -= 0.1f)
        {
            // Creeping back: set down at each gap and held still, slower than any creep the aid ignores.
            PlaceAt(2.2f - gap);
            readings.Add((Aid.Sensors.Rear.Min(), Aid.Beeper!.Interval));
        }

        for (var i = 1; i < readings.Count; i++)
        {
            Assert.True(readings[i].Distance < readings[i - 1].Distance, $"distance at step {i}: {readings[i].Distance} after {readings[i - 1].Distance}");
            // Intervals may repeat where distances may not: they are infinite from 1.5 outwards
            // and zero below 0.3.
            Assert.True(readings[i].Interval <= readings[i - 1].Interval, $"interval at step {i}");
        }

        Assert.Contains(readings, r => float.IsFinite(r.Interval) && r.Interval > 0.5f);
        Assert.Contains(readings, r => r.Interval is > 0f and < 0.2f);
        Assert.True(readings[^1].Distance < BeepPattern.Steady);
        Assert.True(Aid.Beeper!.Steady);
        Assert.True(Aid.Diagram!.ActiveInHierarchy);
        Assert.Equal(0, Objects.FindFirst<Car_Manager>()!.AllHits);

        _level.Game.Call<Game_Manager>(nameof(Game_Manager.PauseButtonPress));
        _level.Game.Step(2);
        Assert.False(Aid.Beeper!.Steady);
    }

    [Fact]
    public void AnObstacleOnTheLeft_BeepsFromTheLeft_AndTheOffSettingSilencesAndHides()
    {
        // The wall is 0.6 wide and centred 0.9 to the left, so it covers about 0.6 to 1.2 left of
        // the middle.
        _level.Wall((Back * ((_level.Car.Tuning.BodyLength / 2f) + 0.8f)) + (Left * 0.9f), width: 0.6f);
        PlaceAt(0f);
        _level.Game.StepSeconds(1);
        var beeps = Played().Where(n => n.StartsWith("ParkingBeep", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(beeps);
        // The clip name ends in a single digit for its place, and the lower half of the places is
        // on the left.
        Assert.All(beeps, n => Assert.True(n[^1] - '0' < BeepClips.Places / 2, n));

        Keys.ParkingAid.SetAndSave(0);
        // Cleared after the setting changes, so that earlier beeps are not counted.
        AudioModule.For(_level.Game.Runtime).ClearPlayed();
        _level.Game.StepSeconds(1);
        Assert.DoesNotContain(Played(), n => n.StartsWith("Parking", StringComparison.Ordinal));
        Assert.False(Aid.Diagram!.ActiveSelf);
        Assert.Equal(-1f, Aid.NearestDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatDoesNotCount_NeitherReadsNorHidesTheObstacleBehindIt(bool trigger)
    {
        var bumper = _level.Car.Tuning.BodyLength / 2f;
        var near = _level.Wall(Back * (bumper + 0.6f), width: 8f, tag: "Untagged");
        near.GetComponent<BoxCollider>()!.IsTrigger = trigger;
        _level.Game.Step();
        PlaceAt(0f);
        Assert.Equal(float.PositiveInfinity, Aid.Sensors.Rear.Min());

        // The near wall at 0.6 is still there; a reading close to 1.4 shows that it does not block
        // the one behind.
        _level.Wall(Back * (bumper + 1.4f), width: 8f);
        PlaceAt(0f);
        Assert.InRange(Aid.Sensors.Rear.Min(), 1.2f, 1.6f);
        Assert.Equal(0, Objects.FindFirst<Car_Manager>()!.AllHits);
    }

    [Theory]
    [InlineData(2.0f, float.PositiveInfinity)]
    [InlineData(1.5f, float.PositiveInfinity)]
    [InlineData(1.49f, 0.8f)]
    [InlineData(0.3f, BeepPattern.FastestInterval)]
    [InlineData(0.29f, 0f)]
    public void BeepPattern_MapsDistanceToInterval(float distance, float interval) =>
        Assert.Equal(interval, BeepPattern.Interval(distance), 0.01f);

    private List<string> Played() => AudioModule.For(_level.Game.Runtime).Played.Select(p => p.Clip).ToList();

    /// <summary>
    /// Velocity is zeroed so that the car stays where it is put, and two frames let the aid take a
    /// new reading.
    /// </summary>
    private void PlaceAt(float back)
    {
        _level.Car.Body!.Teleport(_level.Start + (Back * back), _level.Heading);
        _level.Car.Body.Velocity = Vector3.Zero;
        _level.Game.Step(2);
    }
}
