using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using EngineBody = Kerbside.Engine.Physics.RigidBody;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Bench;

/// <summary>
/// A level-sized world: a 200 m ground, 100 obstacles (70 fixed blocks, 30 loose crates at rest)
/// and one vehicle driving a circle clear of them. The engine's physics step (the vehicle's own
/// step included) is set against a bare Jitter2 world holding the same bodies, stepped the same
/// way (two single-threaded world steps per 0.02 s), whose car body is held up and pushed round by
/// four ray casts and spring forces: the same work the vehicle asks of the physics. Beside that
/// mostly sleeping level, a field of 50 loose cones that the vehicle drives straight through, so
/// that many bodies are awake and touching at once; that world is built again for each round of
/// samples, so every sample is taken while the car is pushing through.
/// </summary>
public static class PhysicsSuite
{
    private const int FixedObstacles = 70;
    private const int LooseObstacles = 30;
    private const int Cones = 50;
    private const float Step = 0.02f;

    public static void Run(Figures f)
    {
        using (var engine = new EngineLevel(cones: false))
        {
            using var bare = new BareLevel(cones: false);

            // Short batches taken in turn, so that both sides see the same machine from moment to moment.
            for (var i = 0; i < 200; i++)
            {
                engine.StepOnce();
                bare.StepOnce();
            }

            var engineSamples = new double[401];
            var bareSamples = new double[401];
            for (var i = 0; i < engineSamples.Length; i++)
            {
                engineSamples[i] = Batch(engine.StepOnce);
                bareSamples[i] = Batch(bare.StepOnce);
            }

            f.Report("physics.level100.time", Sample.Of(engineSamples), "us");
            f.Report("physics.level100.bare_time", Sample.Of(bareSamples), "us");
            f.Report("physics.level100.ratio", Figures.Ratio(engineSamples, bareSamples), "x");
            f.Report("physics.level100.alloc", Figures.BytesPerCall(engine.StepOnce), "B/step");
        }

        var coneEngine = new List<double>();
        var coneBare = new List<double>();
        var awake = new List<double>();
        for (var round = 0; round < 6; round++)
        {
            using var engine = new EngineLevel(cones: true);
            using var bare = new BareLevel(cones: true);
            for (var i = 0; i < 20; i++)
            {
                coneEngine.Add(Batch(engine.StepOnce));
                coneBare.Add(Batch(bare.StepOnce));
                awake.Add(bare.AwakeBodies);
            }
        }

        f.Report("physics.cones50.time", Sample.Of(coneEngine), "us");
        f.Report("physics.cones50.bare_time", Sample.Of(coneBare), "us");
        f.Report("physics.cones50.ratio", Figures.Ratio(coneEngine, coneBare), "x");
        f.Report("physics.cones50.awake", Sample.Of(awake), "bodies");
    }

    /// <summary>Where cone <paramref name="i"/> stands: five rows across the car's straight path, from 5 m ahead.</summary>
    private static Vector3 ConePlace(int i) => new(-2.4f + (i % 5 * 1.2f), 0.25f, -5f - (i / 5 * 1.1f));

    private static readonly Vector3 _coneSize = new(0.3f, 0.5f, 0.3f);
    private const float ConeMass = 1.5f;

    /// <summary>Microseconds per step over a batch of five.</summary>
    private static double Batch(Action step)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 5; i++)
        {
            step();
        }

        return sw.Elapsed.TotalMilliseconds * 1000.0 / 5;
    }

    /// <summary>Where obstacle <paramref name="i"/> stands: rings outside the vehicle's 24 m circle.</summary>
    private static Vector3 ObstaclePlace(int i, out Vector3 size)
    {
        var ring = 40f + (i % 5 * 12f);
        var angle = i * 2.399f;
        var loose = i >= FixedObstacles;
        size = loose ? new Vector3(0.6f, 0.8f, 0.6f) : new Vector3(2f, 1f, 0.5f + (i % 3));
        return new Vector3(MathF.Cos(angle) * ring, size.Y / 2f, MathF.Sin(angle) * ring);
    }

    private sealed class EngineLevel : IDisposable
    {
        private readonly Runtime _runtime = new();

        public EngineLevel(bool cones)
        {
            using (Objects.Build())
            {
                for (var i = 0; cones && i < Cones; i++)
                {
                    var cone = new GameObject($"Cone_{i}") { Tag = "Hurdles" };
                    cone.Transform.Position = ConePlace(i);
                    cone.AddComponent<BoxCollider>().Size = _coneSize;
                    cone.AddComponent<EngineBody>().Mass = ConeMass;
                }

                var ground = new GameObject("Ground");
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
                for (var i = 0; i < FixedObstacles + LooseObstacles; i++)
                {
                    var go = new GameObject($"Obstacle_{i}") { Tag = "Hurdles" };
                    go.Transform.Position = ObstaclePlace(i, out var size);
                    go.AddComponent<BoxCollider>().Size = size;
                    if (i >= FixedObstacles)
                    {
                        go.AddComponent<EngineBody>().Mass = 20f;
                    }
                }
            }

            var car = VehicleRig.Create("Car", VehicleTuning.Reference, cones ? Vector3.Zero : new Vector3(12f, 0f, 0f), Quaternion.Identity);
            for (var i = 0; i < (cones ? 30 : 100); i++)
            {
                _runtime.RunFrame(Step);
            }

            car.Gas = cones ? 0.6f : 0.35f;
            car.Steer = cones ? 0f : -0.45f;
            for (var i = 0; i < (cones ? 40 : 300); i++)
            {
                _runtime.RunFrame(Step);
            }
        }

        /// <summary>One frame of 0.02 s: exactly one physics step.</summary>
        public void StepOnce() => _runtime.RunFrame(Step);

        public void Dispose() => _runtime.Dispose();
    }

    private sealed class BareLevel : IDisposable
    {
        private static readonly Vector3[] _wheels =
        [
            new(-0.8f, 0.45f, -1.35f), new(0.8f, 0.45f, -1.35f), new(-0.8f, 0.45f, 1.35f), new(0.8f, 0.45f, 1.35f),
        ];

        private readonly World _world = new() { Gravity = new Vector3(0f, -9.81f, 0f), AllowDeactivation = true, EnableAuxiliaryContactPoints = false };
        private readonly JRigidBody _car;
        private readonly float _mass;
        private readonly Jitter2.Collision.DynamicTree.RayCastFilterPre _skip;
        private readonly float _turn;

        public BareLevel(bool cones)
        {
            _skip = Skip;
            _turn = cones ? 0f : 0.7f;
            for (var i = 0; cones && i < Cones; i++)
            {
                var cone = _world.CreateRigidBody();
                cone.AddShape(new BoxShape(_coneSize.X, _coneSize.Y, _coneSize.Z));
                cone.Position = ConePlace(i);
                cone.SetMassInertia(ConeMass);
            }

            var ground = _world.CreateRigidBody();
            ground.AddShape(new BoxShape(200f, 1f, 200f));
            ground.Position = new JVector(0f, -0.5f, 0f);
            ground.MotionType = MotionType.Static;
            for (var i = 0; i < FixedObstacles + LooseObstacles; i++)
            {
                var body = _world.CreateRigidBody();
                var place = ObstaclePlace(i, out var size);
                body.AddShape(new BoxShape(size.X, size.Y, size.Z));
                body.Position = place;
                if (i >= FixedObstacles)
                {
                    body.SetMassInertia(20f);
                }
                else
                {
                    body.MotionType = MotionType.Static;
                }
            }

            var t = VehicleTuning.Reference;
            _mass = t.Mass;
            _car = _world.CreateRigidBody();
            _car.AddShape(new BoxShape(t.BodyWidth, t.BodyHeight, t.BodyLength));
            _car.SetMassInertia(_mass);
            _car.Position = new JVector(cones ? 0f : 12f, t.GroundClearance + (t.BodyHeight / 2f), 0f);
            for (var i = 0; i < (cones ? 70 : 400); i++)
            {
                StepOnce();
            }
        }

        public void StepOnce()
        {
            CarForces(out var force, out var torque);
            const float h = Step / 2f;
            for (var i = 0; i < 2; i++)
            {
                _car.ApplyImpulse(force * h);
                _car.AngularVelocity += JVector.Transform(torque * h, _car.Data.InverseInertiaWorld);
                _world.Step(h, multiThread: false);
            }
        }

        /// <summary>Four wheel rays and springs hold the car up; a push and a turn drive it round.</summary>
        private void CarForces(out JVector force, out JVector torque)
        {
            force = JVector.Zero;
            torque = JVector.Zero;
            var rotation = (Quaternion)_car.Orientation;
            var down = Vector3.Transform(-Vector3.UnitY, rotation);
            var centre = (Vector3)_car.Position;
            foreach (var local in _wheels)
            {
                var origin = centre + Vector3.Transform(local - new Vector3(0f, 0.8f, 0f), rotation);
                if (_world.DynamicTree.RayCast(origin, down, 0.8f, _skip, null, out _, out _, out var lambda))
                {
                    var compression = 0.8f - lambda;
                    var pointVelocity = (Vector3)_car.Velocity + Vector3.Cross(_car.AngularVelocity, origin - centre);
                    var spring = ((compression * _mass * 9.81f * 2.5f) - (Vector3.Dot(pointVelocity, down) * _mass * 0.8f)) * -down;
                    force += spring;
                    torque += Vector3.Cross(origin - centre, spring);
                }
            }

            var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
            var speed = Vector3.Dot(_car.Velocity, forward);
            force += forward * ((10f - speed) * _mass);
            torque += new Vector3(0f, (_turn - _car.AngularVelocity.Y) * _mass * 4f, 0f);
        }

        private bool Skip(Jitter2.Collision.IDynamicTreeProxy proxy) => proxy is not RigidBodyShape s || s.RigidBody != _car;

        /// <summary>Bodies the world is stepping now (the car, the loose crates and cones that have not gone to sleep).</summary>
        public int AwakeBodies => _world.RigidBodies.Count(b => b.MotionType == MotionType.Dynamic && b.IsActive);

        public void Dispose() => _world.Dispose();
    }
}
