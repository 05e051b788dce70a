/*
 * Checks particle emission, lifetime, motion and drawing by stepping a test runtime and reading
 * the live count and the bounds of the generated mesh. The Emitter helper builds each system with
 * a fixed life and a speed of 3 to 4, so the expected positions and sizes can be worked out by
 * hand. Tests then adjust Look before they fire a burst.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Particles;

public class ParticleSystemTests
{
    [Fact]
    public void SteadyEmitter_OnceFull_AllocatesNothing_AndKeepsItsRate()
    {
        using var t = new TestRuntime();
        var system = Emitter(capacity: 64, rate: 30f, life: 1f);
        system.Emitting = true;
        new GameObject("Camera").AddComponent<Camera>();
        // Two seconds is twice a particle's life, so births and deaths are in balance and
        // first-use allocations are over before measuring starts.
        t.StepSeconds(2);

        // The counter covers the current thread only, so work done on other threads would not show
        // in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

        // Thirty a second living one second each: about thirty alive at any time.
        Assert.InRange(system.LiveCount, 26, 34);
    }

    [Fact]
    public void Burst_PastTheCapacity_DropsTheRest_AndEveryParticleEndsAfterItsLife()
    {
        using var t = new TestRuntime();
        var system = Emitter(capacity: 16, rate: 0f, life: 0.5f);
        system.Burst(40);
        Assert.Equal(16, system.LiveCount);

        // 0.6 s is just past the 0.5 s life; with no particles left, the renderer is expected to
        // be switched off as well.
        t.StepSeconds(0.6);
        Assert.Equal(0, system.LiveCount);
        Assert.False(system.GameObject.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void BurstParticles_FlyWithinTheirCone_AndFallUnderGravity()
    {
        using var t = new TestRuntime();
        var system = Emitter(capacity: 32, rate: 0f, life: 5f);
        system.Look.Spread = 10f;
        system.Look.Drag = 0f;
        system.Burst(new Vector3(0f, 1f, 0f), Vector3.UnitX, 32);
        t.StepSeconds(0.2);

        var mesh = system.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        // The lower bound covers the whole mesh, so one stray particle is enough to fail. After
        // 0.2 s at 3 to 4 m/s they are about 0.6 to 0.8 m along x.
        Assert.True(mesh.BoundsMin.X > 0f, "a particle flew outside its narrow cone along +x");
        t.StepSeconds(2);
        // Fetched again so that the check does not depend on the renderer keeping the same mesh
        // object. The life of 5 s outlasts the 2.2 s stepped, so there are still particles to
        // measure.
        mesh = system.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        Assert.True(mesh.BoundsMax.Y < 0f, "after two seconds the particles should have fallen below where they started");
    }

    [Fact]
    public void StreakedParticles_AreDrawnLongAlongTheirMotion_AndSoftOnesCarryTheRoundPicture()
    {
        using var t = new TestRuntime();
        new GameObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, 10f);
        var system = Emitter(capacity: 1, rate: 0f, life: 5f);
        system.Look.Spread = 0f;
        system.Look.Drag = 0f;
        system.Look.Gravity = Vector3.Zero;
        // Equal start and end sizes keep the width independent of age, while zero spread, drag and
        // gravity keep the flight straight along x at a constant speed.
        system.Look.SizeStart = system.Look.SizeEnd = 0.1f;
        system.Look.Streak = 0.1f;
        system.Look.Soft = true;
        system.Burst(Vector3.Zero, Vector3.UnitX, 1);
        t.Step(2);

        // Flying along x at 3-4 m/s across the camera's view: 0.3-0.4 m long, 0.1 m wide.
        var mesh = system.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        Assert.InRange(size.X, 0.35f, 0.55f);
        Assert.InRange(size.Y, 0.09f, 0.11f);
        Assert.NotNull(system.Material.Texture);
    }

    private static ParticleSystem Emitter(int capacity, float rate, float life)
    {
        ParticleSystem system;
        // The settings are made before the build scope closes, so keep any new ones inside it.
        // Equal LifeMin and LifeMax give every particle the same life, which the tests rely on to
        // predict when it ends.
        using (Objects.Build())
        {
            system = new GameObject("Particles").AddComponent<ParticleSystem>();
            system.Capacity = capacity;
            system.Rate = rate;
            system.Look = new ParticleLook { LifeMin = life, LifeMax = life, SpeedMin = 3f, SpeedMax = 4f };
        }

        return system;
    }
}
