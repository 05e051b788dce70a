using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

using Kerbside.Game.State;

namespace Kerbside.Game.Play.Moments;

/// <summary>
/// What a counted hit looks like beside the obstacle's flash: sparks and a puff of dust where the
/// car touched, a shake of the view as hard as the knock, and the hits chip pulsing coral and
/// growing for a moment.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    /// <summary>Seconds of the chip's pulse.</summary>
    public const float PulseTime = 0.45f;

    /// <summary>Impact speed, in metres per second, that counts as the hardest knock.</summary>
    public const float HardKnock = 8f;

    public ParticleSystem? sparks;
    public ParticleSystem? dust;
    public Image? chip;
    public Color chipColor;
    public Color pulseColor;

    private float _pulse = -1f;

    /// <summary>How hard a knock at this speed is, from a light touch (0.2) to a hard one (1).</summary>
    public static float Strength(float impactSpeed) => Math.Clamp(impactSpeed / HardKnock, 0.2f, 1f);

    public void Show(Vector3 point, Vector3 normal, float impactSpeed)
    {
        var strength = Strength(impactSpeed);
        var away = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal + new Vector3(0f, 0.6f, 0f)) : Vector3.UnitY;
        sparks?.Burst(point, away, (int)(10 + (30 * strength)));
        dust?.Burst(point with { Y = MathF.Max(0.1f, point.Y - 0.3f) }, Vector3.UnitY, (int)(4 + (8 * strength)));
        if (!ViewChoices.ReducedMotion)
        {
            VehicleServices.Current.ActiveCamera?.Shake(strength);
        }
        _pulse = 0f;
    }

    // Runs every frame: plays the chip's pulse out and leaves the chip as it was.
    protected override void OnFrame()
    {
        if (_pulse < 0f || chip == null)
        {
            return;
        }

        _pulse += Time.Delta;
        var t = MathF.Min(1f, _pulse / PulseTime);
        var wave = MathF.Sin(t * MathF.PI);
        chip.Color = Lerp(chipColor, pulseColor, wave);
        var scale = 1f + (0.14f * wave);
        chip.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (t >= 1f)
        {
            _pulse = -1f;
            chip.Color = chipColor;
            chip.Transform.LocalScale = Vector3.One;
        }
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
