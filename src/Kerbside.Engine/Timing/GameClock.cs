namespace Kerbside.Engine.Timing;

/// <summary>The runtime's time: scaled and real seconds, the frame count and the physics step.</summary>
public sealed class GameClock
{
    /// <summary>Physics runs in fixed steps of this many scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since start.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public double RealNow { get; private set; }

    /// <summary>Scaled seconds of this frame, or of the physics step while one runs.</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds simulated by physics so far.</summary>
    public double PhysicsTime { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsBacklog { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    internal void Advance(float realDelta)
    {
        var real = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        FrameCount++;
        UnscaledDelta = real;
        FrameDelta = real * _timeScale;
        RealNow += real;
        Now += FrameDelta;
        PhysicsBacklog += FrameDelta;
    }

    internal void CountPhysicsStep()
    {
        PhysicsBacklog -= PhysicsStep;
        PhysicsTime += PhysicsStep;
    }
}
