/*
 * Checks which contact and trigger events objects receive, how often, and what happens when a
 * handler destroys objects. PhysicsLog components record the events as text, and the tests count
 * entries after stepping the scene. Objects are moved or switched between steps, so each count can
 * be tied to one change.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void ContactBeginAndEnd_ComeOncePerObject_WhenTouchingTwoObstaclesAndLeavingOne()
    {
        using var scene = new PhysicsScene();
        scene.Ground();

        // A crate of two stacked shapes squeezed between two walls: each wall touches both shapes.
        var crate = new GameObject("Crate");
        // With shapes centred at 0.5 and 1.5, the crate stands on the ground from the start and
        // reaches y = 2, the height of the walls.
        crate.Transform.Position = new Vector3(0f, 0f, 0f);
        crate.AddComponent<RigidBody>().Mass = 50f;
        foreach (var (name, y) in new[] { ("Lower", 0.5f), ("Upper", 1.5f) })
        {
            var part = new GameObject(name, crate.Transform);
            part.Transform.LocalPosition = new Vector3(0f, y, 0f);
            part.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        var log = crate.AddComponent<PhysicsLog>();
        // The wall's inner face is at x = -0.495 and the crate's side at -0.5, so they overlap by
        // 5 mm and touch from the start. WallB mirrors this.
        scene.Box("WallA", new Vector3(-0.995f, 1f, 0f), new Vector3(1f, 2f, 1f), BodyKind.Kinematic);
        var right = scene.Box("WallB", new Vector3(0.995f, 1f, 0f), new Vector3(1f, 2f, 1f), BodyKind.Kinematic);
        var rightLog = right.AddComponent<PhysicsLog>();

        scene.StepSeconds(0.5f);
        // The crate hears of each wall once although two of its shapes touch it. The wall hears of
        // Lower and Upper separately, because a contact names the object that holds the collider,
        // not the body above it.
        Assert.Equal(1, log.Count("begin:WallA"));
        Assert.Equal(1, log.Count("begin:WallB"));
        Assert.Equal(1, log.Count("begin:Ground"));
        Assert.Equal(1, rightLog.Count("begin:Lower"));
        Assert.Equal(1, rightLog.Count("begin:Upper"));

        right.Transform.Position += new Vector3(5f, 0f, 0f);
        scene.StepSeconds(0.5f);

        Assert.Equal(1, log.Count("end:WallB"));
        Assert.Equal(0, log.Count("end:WallA"));
        Assert.Equal(0, log.Count("end:Ground"));
        Assert.Equal(1, rightLog.Count("end:Lower"));
        Assert.Equal(1, rightLog.Count("end:Upper"));
        // Still one: losing the two shapes must not end the contact and begin it again in between.
        Assert.Equal(1, log.Count("begin:WallB"));
    }

    [Fact]
    public void TriggerSwitchedOn_WhileTouching_EndsTheContact_ThenStaysEveryStep_UntilLeft()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // The pad has no rigid body and its top is at y = 0.2, exactly where the crate's underside
        // starts, so the crate rests on it and does not reach the ground.
        var pad = scene.Box("Pad", new Vector3(0f, 0.1f, 0f), new Vector3(3f, 0.2f, 3f), kind: null);
        var crate = scene.Box("Crate", new Vector3(0f, 0.7f, 0f), Vector3.One);
        var log = crate.AddComponent<PhysicsLog>();
        scene.StepSeconds(1f);
        Assert.Equal(["begin:Pad"], log.Events);

        pad.GetComponent<BoxCollider>()!.IsTrigger = true;
        scene.Step(30);

        // The crate drops through the pad onto the ground and sits inside the pad's volume.
        Assert.Equal(1, log.Count("end:Pad"));
        Assert.Equal(1, log.Count("enter:Pad"));
        // As many stays as steps: the step that raises the enter raises a stay as well, and the
        // later step that raises the exit adds none.
        Assert.Equal(30, log.Count("stay:Pad"));
        Assert.Equal(1, log.Count("begin:Ground"));
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        // The crate now spans x = 5.5 to 6.5, well clear of the pad, which ends at 1.5.
        crate.Transform.Position = new Vector3(6f, 0.5f, 0f);
        scene.Step(10);
        Assert.Equal(1, log.Count("exit:Pad"));
        Assert.Equal(30, log.Count("stay:Pad"));
    }

    [Fact]
    public void ObjectsDestroyedInAContactHandler_EndTheirContacts_AndTheStepGoesOn()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = ground.AddComponent<PhysicsLog>();
        var failures = new List<string>();
        // Collects error lines that name a crate, so trouble the engine logs instead of throwing
        // still fails the test.
        void Watch(LogLevel level, string line)
        {
            if (level == LogLevel.Error && line.Contains("Crate", StringComparison.Ordinal))
            {
                failures.Add(line);
            }
        }

        Log.Written += Watch;
        try
        {
            var crates = new List<GameObject>();
            for (var i = 0; i < 3; i++)
            {
                // At 1.5 m spacing the unit boxes leave gaps of 0.5 m, so each crate touches only
                // the ground.
                var crate = scene.Box($"Crate{i}", new Vector3(i * 1.5f, 0.6f, 0f), Vector3.One);
                crates.Add(crate);
            }

            // The first crate to land takes every crate with it, itself included, and the third one's
            // rigid body goes on its own.
            var first = crates[0].AddComponent<PhysicsLog>();
            first.OnBegin = _ =>
            {
                Objects.DestroyNow(crates[1]);
                Objects.DestroyNow(crates[2].GetComponent<RigidBody>());
                Objects.DestroyNow(crates[0]);
            };

            scene.StepSeconds(1f);

            Assert.Empty(failures);
            // The log entry is written before OnBegin runs, so the one begin remains; after its
            // own destruction the crate hears no end.
            Assert.Single(first.Events);
            Assert.False(crates[0].Alive());
            // The counts are compared with each other, not with 1: a crate destroyed before the
            // ground was told of it gives 0 and 0, which is also correct.
            Assert.Equal(groundLog.Count("begin:Crate0"), groundLog.Count("end:Crate0"));
            Assert.Equal(groundLog.Count("begin:Crate1"), groundLog.Count("end:Crate1"));
            
            // Left: the ground and the third crate's box, now scenery.
            Assert.Equal(2, PhysicsModule.Find(scene.Runtime)!.BodyCount);
        }
        finally
        {
            // The event is static and outlives the test, so a handler left on it would keep
            // receiving lines from later tests.
            Log.Written -= Watch;
        }
    }
}
