/*
 * Shapes the progress between two keys. Track.Evaluate passes the elapsed fraction and the later
 * key's ease to Apply, then hands the result to the track's lerp. OutBack and OutElastic rise
 * above 1 on the way, so that lerp can receive values outside 0..1.
 */
namespace Kerbside.Engine.Motion;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // The curves below rely on this range.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                // Both halves give 0.5 at the midpoint: 2 * 0.25, and 1 - 1 / 2.
                return t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f);
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutBack:
                return OutBack(t);
            case Ease.OutElastic:
                return OutElastic(t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.Step:
                return t >= 1f ? 1f : 0f;
            default:
                // Linear ends up here, as does any value without a case.
                return t;
        }
    }

    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        // At t = 0, u is -1 and the sum is 1 - 2.70158 + 1.70158 = 0; at t = 0.5 it is already
        // about 1.09.
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }

    private static float OutElastic(float t)
    {
        // At 1 the formula would give about 1.0005, so the ends are returned exactly.
        if (t is 0f or 1f)
        {
            return t;
        }

        const float c4 = 2f * MathF.PI / 3f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * c4)) + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        // Four parabolas with the same steepness; this one reaches 1 at t = 1 / 2.75.
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            // Recentres t on the arc's low point, where the result is 0.75.
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        // At t = 1 the shifted t is 0.125 / 2.75, adding 0.015625 to reach 1.
        return (n1 * t * t) + 0.984375f;
    }
}
