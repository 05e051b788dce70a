using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Short-lived particles (confetti, sparks, dust) thrown out in bursts or at a steady rate from the
/// object's position along its up direction. All of a system's particles are one mesh drawn in one
/// batch with one unlit, see-through material; the particles and the mesh are made once at
/// <see cref="Capacity"/>, so a running system allocates nothing. A burst past the capacity drops
/// the particles that do not fit.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private const int VerticesPerParticle = 4;
    private const int IndicesPerParticle = 12;

    private Particle[] _particles = [];
    private Mesh? _mesh;
    private MeshRenderer? _renderer;
    private uint _seed;
    private float _owed;
    private bool _drawnEmpty;

    /// <summary>Most particles alive at once; read when the system is created.</summary>
    public int Capacity { get; set; } = 128;

    public ParticleLook Look { get; set; } = new();

    /// <summary>Particles per second thrown out while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 20f;

    public bool Emitting { get; set; }

    public int LiveCount { get; private set; }

    /// <summary>The material all particles draw with; its colour tints the particles' own.</summary>
    public Material Material { get; } = new(Color.White) { Name = "particles", Transparent = true, Unlit = true };

    /// <summary>Throws out particles at the object's position along its up direction.</summary>
    public void Burst(int count) => Burst(Transform.Position, Transform.Up, count);

    /// <summary>Throws out particles at a point of the world, in a cone round the direction.</summary>
    public void Burst(Vector3 position, Vector3 direction, int count)
    {
        Prepare();
        var up = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        for (var i = 0; i < count && LiveCount < _particles.Length; i++)
        {
            Spawn(position, up);
        }
    }

    /// <summary>Ends every live particle at once.</summary>
    public void Clear() => LiveCount = 0;

    // Runs when the system is created, after the settings of its build are in place: makes the
    // particle store and the mesh at their full size.
    protected internal override void OnCreate() => Prepare();

    // Runs every frame while the system is enabled: births from the steady rate, then moves and
    // ages every live particle by the frame's scaled time.
    protected internal override void OnFrame()
    {
        var dt = Time.Delta;
        if (Emitting && Rate > 0f)
        {
            _owed += Rate * dt;
            var position = Transform.Position;
            var up = Transform.Up;
            while (_owed >= 1f && LiveCount < _particles.Length)
            {
                Spawn(position, up);
                _owed -= 1f;
            }

            _owed = MathF.Min(_owed, 1f);
        }

        Simulate(dt);
    }

    // Runs after every frame's behaviours and before drawing, once the camera has moved: writes the
    // live particles into the mesh, facing that camera.
    protected internal override void OnAfterFrame() => WriteMesh();

    private void Prepare()
    {
        if (_mesh != null)
        {
            return;
        }

        var capacity = Math.Clamp(Capacity, 1, Mesh.MaxVertices / VerticesPerParticle);
        _particles = new Particle[capacity];
        _mesh = BuildMesh(capacity);
        _renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        _renderer.Mesh = _mesh;
        _renderer.Material = Material;
        _renderer.CastShadows = false;
        _renderer.Enabled = false;
        _seed = (uint)((GameObject.GetHashCode() * 2654435761u) | 1u);
    }

    private void Spawn(Vector3 position, Vector3 up)
    {
        var look = Look;
        ref var p = ref _particles[LiveCount++];
        p.Position = position;
        p.Velocity = Cone(up, look.Spread * Rotations.Deg2Rad) * Lerp(look.SpeedMin, look.SpeedMax, Next());
        p.Life = MathF.Max(0.01f, Lerp(look.LifeMin, look.LifeMax, Next()));
        p.Age = 0f;
        p.Axis = Vector3.Normalize(new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) + new Vector3(0f, 0f, 0.01f));
        p.Angle = Next() * MathF.Tau;
        p.Spin = (Next() - 0.5f) * 20f;
        var colors = look.Colors;
        p.Color = colors.Length == 0 ? Color.White : colors[(int)(Next() * colors.Length) % colors.Length];
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var gravity = Look.Gravity * dt;
        var keep = MathF.Max(0f, 1f - (Look.Drag * dt));
        var i = 0;
        while (i < LiveCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--LiveCount];
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }
    }

    /// <summary>A direction within the cone of the half-angle round the axis, spread evenly over its cap.</summary>
    private Vector3 Cone(Vector3 axis, float halfAngle)
    {
        var cosMax = MathF.Cos(MathF.Min(halfAngle, MathF.PI));
        var z = 1f - (Next() * (1f - cosMax));
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var a = Next() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return (axis * z) + (side * (r * MathF.Cos(a))) + (other * (r * MathF.Sin(a)));
    }

    // A xorshift of the system's own, so particles never take numbers from the run's seeded random.
    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed >> 8) * (1f / 16777216f);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
