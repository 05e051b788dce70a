/*
 * Fails a level by ramming a wall, takes more lives, fails again, and checks that the replay
 * covers both parts of the run. Ram makes one hit per call and returns the point that ContactProbe
 * recorded on the wall. Those points, in order, are then matched one to one with the replay's hits
 * and with the markers on its path.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Play;

public sealed class RunReplayTests : IDisposable
{
    private readonly LevelAtStart _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void AfterMoreLives_ASecondFailReplaysTheWholeRun_WithEachHitMarkedAtItsContact()
    {
        var ahead = _level.Along(-Vector3.UnitZ);
        // The gap of half a body length plus 2 m leaves the car a run-up, and the 8 m width leaves
        // room for Ram's sideways shifts.
        var probe = _level.Wall(ahead * ((_level.Car.Tuning.BodyLength / 2f) + 2f), width: 8f).AddComponent<ContactProbe>();
        var manager = Objects.FindFirst<Game_Manager>()!;
        var cars = Objects.FindFirst<Car_Manager>()!;
        var replay = Objects.FindFirst<RunReplay>()!;
        var recorder = VehicleServices.Current.RunRecorder;

        var contacts = new List<Vector3>();
        // Counting down gives positive shifts and the later loop gives zero and negative ones, so
        // no two hits share a place: with three lives the shifts are 0.9, 0.6 and 0.3 m, then 0,
        // -0.3 and so on.
        for (var i = cars.TotalDamages; i > 0; i--)
        {
            contacts.Add(Ram(ahead, probe, across: i * 0.3f));
        }

        Assert.True(_level.Game.StepUntil(() => manager.LF_manager!.GameObject.ActiveInHierarchy, 3));
        // Taken at the first fail; the count must later exceed it by more than 60 steps, which
        // shows that recording carried on after the extra lives.
        var firstPart = recorder.Count;
        _level.Game.Call<Game_Manager>(nameof(Game_Manager.giveMoreLives));
        _level.Game.StepSeconds(1);
        for (var i = 0; i < Game_Manager.MoreLivesLimit; i++)
        {
            contacts.Add(Ram(ahead, probe, across: -i * 0.3f));
        }

        Assert.True(_level.Game.StepUntil(() => manager.LF_manager!.GameObject.ActiveInHierarchy, 3));
        _level.Game.Call<LevelFailManager>(nameof(LevelFailManager.WatchReplayPressed));
        _level.Game.Step();

        Assert.True(replay.Watching);
        Assert.True(recorder.Count > firstPart + 60, $"{recorder.Count} steps replayed, {firstPart} by the first fail");
        Assert.Equal(contacts.Count, replay.HitCount);
        var markers = Objects.FindFirst<RunPath>()!.Markers;
        Assert.Equal(contacts.Count, markers.Count);
        for (var i = 0; i < contacts.Count; i++)
        {
            var at = markers[i].Transform.Position;
            // Height is left out, so a marker may sit above or below the contact and still match.
            var flat = new Vector2(at.X - contacts[i].X, at.Z - contacts[i].Z).Length();
            Assert.True(flat < 0.1f, $"hit {i} marked {flat:F2} m from its contact");
            Assert.True(i == 0 || replay.Hits[i].Time > replay.Hits[i - 1].Time, $"hit {i} at {replay.Hits[i].Time} s");
        }

        Assert.True(replay.Hits[^1].Time <= recorder.Count * Kerbside.Engine.Timing.Time.PhysicsStep);
    }

    // Drives the car into the wall from where it started, shifted sideways so each hit has a place
    // of its own, and backs it off so that the touch ends; returns the first contact the wall felt.
    private Vector3 Ram(Vector3 ahead, ContactProbe probe, float across)
    {
        var side = _level.Along(Vector3.UnitX);
        // The probe's list grows across calls, so its old count is the index of this ram's first
        // contact, even if the car touches again before it is moved back.
        var seen = probe.Points.Count;
        _level.Car.Body!.Teleport(_level.Start + (side * across), _level.Heading);
        _level.Car.Body.Velocity = ahead * 4f;
        Assert.True(_level.Game.StepUntil(() => probe.Points.Count > seen, 2), "the car never reached the wall");
        _level.Game.StepSeconds(0.3);
        _level.Car.Body.Teleport(_level.Start, _level.Heading);
        _level.Car.Body.Velocity = Vector3.Zero;
        _level.Game.StepSeconds(0.3);
        return probe.Points[seen];
    }

    private sealed class ContactProbe : Behaviour
    {
        public List<Vector3> Points { get; } = [];

        // Runs as a body first touches the wall: the point where they met.
        protected override void OnContactBegin(Contact contact) => Points.Add(contact.Point);
    }
}
