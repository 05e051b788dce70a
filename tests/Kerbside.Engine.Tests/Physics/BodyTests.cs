/*
 * Checks how rigid bodies move, rest and follow their transforms. Each test builds its own
 * PhysicsScene, steps it a known number of times and compares poses or velocities with values
 * worked out from the setup. Pusher applies its forces from inside the physics step, and RunPile
 * rebuilds one fixed pile so that two runs can be compared exactly.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Box_ComesToRestOnTheGround_AndDoesNotCreep(bool meshGround)
    {
        using var scene = new PhysicsScene();
        if (meshGround)
        {
            scene.MeshGround();
        }
        else
        {
            scene.Ground();
        }

        var box = scene.Box("Box", new Vector3(0.3f, 1.5f, -0.2f), Vector3.One);
        var body = box.GetComponent<RigidBody>()!;

        scene.StepSeconds(3f);
        // Three seconds cover the 1 m fall and the settling; this position is the reference for
        // the creep check two seconds later.
        var settled = box.Transform.Position;
        scene.StepSeconds(2f);

        // A unit cube resting on y = 0 has its centre at 0.5; the range allows 3 cm of sinking and
        // 1 cm of floating.
        Assert.InRange(settled.Y, 0.47f, 0.51f);
        Assert.True(Vector3.Distance(settled, box.Transform.Position) < 0.002f, $"crept from {settled} to {box.Transform.Position}");
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void PairTable_StartsSmall_GrowsForACrowd_AndIsMadeSmallAgain()
    {
        // 700 boxes dropped on one ground are more candidate pairs than the small table holds: the
        // library must grow it without losing a pair (a lost one lets its box fall through the
        // ground), and once the crowd has gone the table is small again.
        using var scene = new PhysicsScene();
        scene.Ground(80f);
        scene.Step(1);
        var physics = PhysicsModule.Find(scene.Runtime)!;
        Assert.Equal(PairTable.SmallSlots, physics.PairSlots);

        var boxes = new List<GameObject>();
        for (var i = 0; i < 700; i++)
        {
            // Lays the boxes out 26 to a row, 3 m apart in X and 2.8 m in Z, so they never touch
            // each other. Box 27 is column 1, row 1, at x = -35, z = -35.2. The last row is number
            // 26, at z = 34.8, still on the 80 m ground.
            boxes.Add(scene.Box($"Box{i}", new Vector3((i % 26 * 3f) - 38f, 0.6f, (i / 26 * 2.8f) - 38f), new Vector3(0.5f, 1f, 0.5f)));
        }

        var most = 0;
        for (var i = 0; i < 75; i++)
        {
            scene.Step(1);
            // The peak is kept because the growth check is about the largest size reached,
            // whatever the size is when the loop ends.
            most = Math.Max(most, physics.PairSlots);
        }

        Assert.True(most > PairTable.SmallSlots, $"the table never grew past {most} slots");
        Assert.All(boxes, b => Assert.InRange(b.Transform.Position.Y, 0.45f, 0.55f));

        foreach (var b in boxes)
        {
            Objects.Destroy(b);
        }

        // Gives the destroyed boxes a few steps to leave the simulation and the table time to
        // shrink.
        scene.Step(3);
        Assert.Equal(PairTable.SmallSlots, physics.PairSlots);
    }

    [Fact]
    public void TransformMovedByCode_TeleportsTheBody_AndBodyPoseComesBack()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.StepSeconds(1f);

        box.Transform.Position = new Vector3(5f, 3f, 0f);
        scene.Step(1);

        Assert.InRange(box.Transform.Position.X, 4.99f, 5.01f);
        // The single step after the move may already let the box fall a little, so the range
        // reaches below 3 but not above it.
        Assert.InRange(box.Transform.Position.Y, 2.9f, 3f);
        // Reads the body rather than the transform, which shows that the simulation moved too.
        Assert.InRange(box.GetComponent<RigidBody>()!.WorldCenterOfMass.X, 4.99f, 5.01f);
    }

    [Fact]
    public void ChildColliders_BelongToTheBodyAbove_AndSetItsCenterOfMass()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        var shell = new GameObject("Shell", car.Transform);
        shell.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        shell.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);

        scene.StepSeconds(3f);

        Assert.Same(body, shell.GetComponent<BoxCollider>()!.AttachedRigidBody);
        // The car has no collider of its own, so the centre of mass is that of the shell's box,
        // 0.5 above the car's origin. The box is 1 m high, so its underside is level with that
        // origin and the car comes to rest near y = 0.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), body.CenterOfMass);
        Assert.InRange(car.Transform.Position.Y, -0.03f, 0.01f);
        Assert.InRange(shell.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void ForceAtPosition_PushesAndTurns_ByNewtonsLaws()
    {
        using var scene = new PhysicsScene();
        var go = scene.Box("Box", Vector3.Zero, Vector3.One);
        var body = go.GetComponent<RigidBody>()!;
        // Without gravity and angular damping, the pusher's forces alone set the spin, which then
        // grows by the same amount each step.
        body.UseGravity = false;
        body.AngularDamping = 0f;
        body.Mass = 2f;
        var pusher = go.AddComponent<Pusher>();

        scene.Step(50);

        // 4 N on 2 kg: 0.04 m/s per step. The couple of 2 N m on a 2 kg unit cube (inertia 1/3)
        // turns it about +Y by 6 rad/s per second.
        Assert.InRange(pusher.Steps, 48, 50);
        Assert.InRange(body.Velocity.X, (pusher.Steps * 0.04f) - 0.001f, (pusher.Steps * 0.04f) + 0.001f);
        Assert.InRange(body.AngularVelocity.Y, (pusher.Steps * 0.12f) - 0.01f, (pusher.Steps * 0.12f) + 0.01f);
        // The point is offset along the world's Z axis, not the turned box's; the expected speed
        // is the body's velocity plus spin cross offset.
        var p = go.Transform.Position + new Vector3(0f, 0f, 0.5f);
        var expected = body.Velocity + Vector3.Cross(body.AngularVelocity, p - body.WorldCenterOfMass);
        Assert.True(Vector3.Distance(expected, body.GetPointVelocity(p)) < 1e-4f);
    }

    [Fact]
    public void SameRun_Twice_GivesIdenticalPoses()
    {
        // Compared without a tolerance: any difference between the two runs fails, however small.
        Assert.Equal(RunPile(), RunPile());
    }

    private static List<Vector3> RunPile()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var boxes = new List<GameObject>();
        for (var i = 0; i < 12; i++)
        {
            // Boxes 0.8 wide stand only 0.4 apart in X and start 1 m above one another, so they
            // land on each other and pile up. Box 4, for example, starts at (0.4, 5, 0). Positions
            // and turns come from the index, so both runs start alike.
            var go = scene.Box($"B{i}", new Vector3((i % 3) * 0.4f, 1f + i, (i % 2) * 0.3f), new Vector3(0.8f, 0.6f, 1f));
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
            boxes.Add(go);
        }

        scene.StepSeconds(4f);
        var poses = new List<Vector3>();
        foreach (var b in boxes)
        {
            poses.Add(b.Transform.Position);
            poses.Add(b.Transform.EulerAngles);
        }

        return poses;
    }

    private sealed class Pusher : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            var body = GetComponent<RigidBody>()!;
            // Applied 0.5 m along Z from the centre, 4 N in X gives a torque of 2 N m about +Y.
            // The opposite force at the centre cancels the push and leaves a pure couple, and the
            // last force adds the net 4 N.
            body.AddForceAtPosition(new Vector3(4f, 0f, 0f), body.WorldCenterOfMass + new Vector3(0f, 0f, 0.5f));
            body.AddForceAtPosition(new Vector3(-4f, 0f, 0f), body.WorldCenterOfMass);
            body.AddForce(new Vector3(4f, 0f, 0f));
        }
    }
}
