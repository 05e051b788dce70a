using System.Numerics;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Pretends to be a phone held in landscape and tilted to steer: a lean from -1 (left) to 1 (right)
/// becomes a roll of up to <see cref="MaxDegrees"/>, reached smoothly as a hand would tilt, and is
/// reported as gravity along the screen's axes (flat and still is (0, 0, -1)).
/// </summary>
internal sealed class WindowTilt
{
    public const float MaxDegrees = 35f;

    /// <summary>How quickly the pretend device follows the lean; about a fifth of a second to get most of the way.</summary>
    public const float Responsiveness = 8f;

    public float Roll { get; private set; }

    public Vector3 Update(float lean, float delta)
    {
        var target = Math.Clamp(lean, -1f, 1f) * MaxDegrees * MathF.PI / 180f;
        Roll += (target - Roll) * (1 - MathF.Exp(-Responsiveness * Math.Max(0, delta)));
        return new Vector3(MathF.Sin(Roll), 0, -MathF.Cos(Roll));
    }
}
