using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

public sealed class ParkingAidTests : IDisposable
{
    private readonly GameRuntime _game = new(SceneNames.Parking);
    private readonly VehicleController _car;
    private readonly Vector3 _start;
    private readonly Quaternion _heading;

    public ParkingAidTests()
    {
        _game.Step();
        Assert.True(_game.StepUntil(() => VehicleServices.Current.ActivePlayer is { CanControl: true }, 20));
        _car = VehicleServices.Current.ActivePlayer!;
        _start = _car.Transform.Position;
        _heading = _car.Transform.Rotation;
    }

    public void Dispose() => _game.Dispose();

    private static ParkingAid Aid => Objects.FindFirst<ParkingAid>()!;

    private Vector3 Back => Vector3.Transform(Vector3.UnitZ, _heading);

    private Vector3 Left => Vector3.Transform(-Vector3.UnitX, _heading);

    [Fact]
    public void BackingTowardsAWall_DistanceFalls_BeepsQuicken_ThenOneSteadyTone_UntilPaused()
    {
        Wall(Back * ((_car.Tuning.BodyLength / 2f) + 2.2f), width: 8f);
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
            Assert.True(readings[i].Interval <= readings[i - 1].Interval, $"interval at step {i}");
        }

        Assert.Contains(readings, r => float.IsFinite(r.Interval) && r.Interval > 0.5f);
        Assert.Contains(readings, r => r.Interval is > 0f and < 0.2f);
        Assert.True(readings[^1].Distance < BeepPattern.Steady);
        Assert.True(Aid.Beeper!.Steady);
        Assert.True(Aid.Diagram!.ActiveInHierarchy);
        Assert.Equal(0, Objects.FindFirst<Car_Manager>()!.AllHits);

        _game.Call<Game_Manager>(nameof(Game_Manager.PauseButtonPress));
        _game.Step(2);
        Assert.False(Aid.Beeper!.Steady);
    }

    [Fact]
    public void AnObstacleOnTheLeft_BeepsFromTheLeft_AndTheOffSettingSilencesAndHides()
    {
        Wall((Back * ((_car.Tuning.BodyLength / 2f) + 0.8f)) + (Left * 0.9f), width: 0.6f);
        PlaceAt(0f);
        _game.StepSeconds(1);
        var beeps = Played().Where(n => n.StartsWith("ParkingBeep", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(beeps);
        Assert.All(beeps, n => Assert.True(n[^1] - '0' < BeepClips.Places / 2, n));

        Keys.ParkingAid.SetAndSave(0);
        AudioModule.For(_game.Runtime).ClearPlayed();
        _game.StepSeconds(1);
        Assert.DoesNotContain(Played(), n => n.StartsWith("Parking", StringComparison.Ordinal));
        Assert.False(Aid.Diagram!.ActiveSelf);
        Assert.Equal(-1f, Aid.NearestDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatDoesNotCount_NeitherReadsNorHidesTheObstacleBehindIt(bool trigger)
    {
        var bumper = _car.Tuning.BodyLength / 2f;
        var near = Wall(Back * (bumper + 0.6f), width: 8f, tag: "Untagged");
        near.GetComponent<BoxCollider>()!.IsTrigger = trigger;
        _game.Step();
        PlaceAt(0f);
        Assert.Equal(float.PositiveInfinity, Aid.Sensors.Rear.Min());

        Wall(Back * (bumper + 1.4f), width: 8f);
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

    private List<string> Played() => AudioModule.For(_game.Runtime).Played.Select(p => p.Clip).ToList();

    private void PlaceAt(float back)
    {
        _car.Body!.Teleport(_start + (Back * back), _heading);
        _car.Body.Velocity = Vector3.Zero;
        _game.Step(2);
    }

    private GameObject Wall(Vector3 offset, float width, string tag = PlayTags.Hurdles)
    {
        var wall = new GameObject("TestWall") { Tag = tag };
        wall.Transform.Position = _start + offset + new Vector3(0f, 0.75f, 0f);
        wall.Transform.Rotation = _heading;
        wall.AddComponent<BoxCollider>().Size = new Vector3(width, 1.5f, 0.2f);
        _game.Step();
        return wall;
    }
}
