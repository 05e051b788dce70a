using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// How the particles of one system are born and move: a life span, a launch speed within a cone
/// round the emitter's up direction, gravity and drag, a size that shrinks or grows over the life,
/// and colours picked at random per particle. Shared between systems; read at each birth.
/// </summary>
public sealed class ParticleLook
{
    public float LifeMin { get; set; } = 0.6f;

    public float LifeMax { get; set; } = 1.2f;

    public float SpeedMin { get; set; } = 2f;

    public float SpeedMax { get; set; } = 5f;

    /// <summary>Half-angle of the launch cone in degrees; 180 throws in every direction.</summary>
    public float Spread { get; set; } = 30f;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of the velocity lost per second (air resistance).</summary>
    public float Drag { get; set; } = 0.5f;

    public float SizeStart { get; set; } = 0.15f;

    public float SizeEnd { get; set; } = 0.05f;

    /// <summary>Flat pieces spinning in the air (confetti) rather than flakes that face the camera (sparks, dust).</summary>
    public bool Tumble { get; set; }

    /// <summary>
    /// Seconds of flight each particle is drawn stretched over, along its motion (a spark's streak);
    /// 0 draws it as a square flake.
    /// </summary>
    public float Streak { get; set; }

    /// <summary>Round flakes with soft edges (dust, smoke) rather than hard squares.</summary>
    public bool Soft { get; set; }

    /// <summary>Fades out over the last part of the life.</summary>
    public bool FadeOut { get; set; } = true;

    public Color[] Colors { get; set; } = [Color.White];
}
