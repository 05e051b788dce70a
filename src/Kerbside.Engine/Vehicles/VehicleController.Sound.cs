namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Playback rate of the engine loop: 1 at idle, rising with the revs.</summary>
    public float EngineSoundPitch => Math.Clamp(_drivetrain.Rpm / _tuning.IdleRpm, 0.5f, 6f) * 0.55f + 0.45f;

    /// <summary>Engine loudness, 0 to 1: a murmur at idle, louder under load.</summary>
    public float EngineSoundVolume => 0.35f + (0.45f * _throttle) + (0.2f * Math.Clamp(_drivetrain.Rpm / _tuning.MaxRpm, 0f, 1f));

    /// <summary>Tyre squeal loudness, 0 to 1, from the fastest-sliding grounded tyre.</summary>
    public float SkidSoundVolume
    {
        get
        {
            var slip = 0f;
            foreach (var w in _wheels)
            {
                if (w != null && w.IsGrounded)
                {
                    slip = MathF.Max(slip, w.SlipSpeed);
                }
            }

            return Math.Clamp((slip - 1.5f) / 5f, 0f, 1f);
        }
    }
}
