using Kerbside.Engine.Audio;

namespace Kerbside.Game.Content.World;

/// <summary>The level devices' own sounds: the lift's motor and the gate arm's whirr, made once.</summary>
internal static class DeviceSounds
{
    private static readonly Lazy<AudioClip> _gateArm = new(static () => Motor("gate-arm", 1.3, 95, 0.35f));

    public static AudioClip GateArm => _gateArm.Value;

    private static readonly Dictionary<int, AudioClip> _liftMotors = [];

    /// <summary>A lift's run: a motor hum that starts and stops with the travel, made once per length (to a tenth of a second).</summary>
    public static AudioClip LiftMotor(float seconds)
    {
        var tenths = (int)MathF.Round(seconds * 10f);
        lock (_liftMotors)
        {
            if (!_liftMotors.TryGetValue(tenths, out var clip))
            {
                clip = Motor("lift-motor", tenths / 10.0, 62, 0.45f);
                _liftMotors[tenths] = clip;
            }

            return clip;
        }
    }

    private static AudioClip Motor(string name, double seconds, double hz, float gain) =>
        AudioClip.Generate(name, (float)seconds, t =>
        {
            var envelope = Math.Min(1.0, Math.Min(t / 0.15, (seconds - t) / 0.25));
            var hum = Math.Sin(2 * Math.PI * hz * t) + (0.45 * Math.Sin(2 * Math.PI * hz * 2.01 * t)) + (0.2 * Math.Sin(2 * Math.PI * hz * 3.98 * t));
            var whine = 0.12 * Math.Sin(2 * Math.PI * (hz * 9.5) * t);
            return (float)(gain * Math.Max(0.0, envelope) * ((hum * 0.55) + whine));
        });
}
