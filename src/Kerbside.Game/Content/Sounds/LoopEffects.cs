namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// Time effects. For a loop each runs first over the end of the loop to fill its memory, then over
/// the whole loop, so what rings out of the last bar is already sounding at the first: the output
/// joins up at the seam. A one-shot starts from silence instead.
/// </summary>
internal static class LoopEffects
{
    /// <summary>Enough for any tail here to die away below hearing before the loop starts.</summary>
    private const double WarmSeconds = 5;

    private static readonly int[] _combs = [1116, 1188, 1277, 1356];
    private static readonly int[] _allpasses = [556, 441];
    private const int StereoSpread = 23;

    /// <summary>A small bright room (parallel damped combs into allpasses), mono in, stereo out.</summary>
    public static float[] Room(float[] input, int rate, bool loop = true)
    {
        var frames = input.Length;
        var output = new float[frames * 2];
        for (var c = 0; c < 2; c++)
        {
            var spread = c * StereoSpread;
            var combs = new float[_combs.Length][];
            var combAt = new int[_combs.Length];
            var combLow = new float[_combs.Length];
            for (var k = 0; k < combs.Length; k++)
            {
                combs[k] = new float[_combs[k] + spread];
            }

            var alls = new float[_allpasses.Length][];
            var allAt = new int[_allpasses.Length];
            for (var k = 0; k < alls.Length; k++)
            {
                alls[k] = new float[_allpasses[k] + spread];
            }

            const float feedback = 0.82f;
            const float damp = 0.25f;
            var warm = loop ? Math.Min(frames, (int)(WarmSeconds * rate)) : 0;
            for (var n = -warm; n < frames; n++)
            {
                var i = n < 0 ? frames + n : n;
                var x = input[i] * 0.05f;
                var y = 0f;
                for (var k = 0; k < combs.Length; k++)
                {
                    var line = combs[k];
                    var o = line[combAt[k]];
                    combLow[k] = (o * (1 - damp)) + (combLow[k] * damp);
                    line[combAt[k]] = x + (combLow[k] * feedback);
                    combAt[k] = (combAt[k] + 1) % line.Length;
                    y += o;
                }

                for (var k = 0; k < alls.Length; k++)
                {
                    var line = alls[k];
                    var o = line[allAt[k]];
                    line[allAt[k]] = y + (o * 0.5f);
                    allAt[k] = (allAt[k] + 1) % line.Length;
                    y = o - y;
                }

                if (n >= 0)
                {
                    output[(2 * i) + c] = y;
                }
            }
        }

        return output;
    }

    /// <summary>An echo that bounces left and right, each repeat softer and darker.</summary>
    public static float[] PingPong(float[] input, int delay, float feedback, int rate, bool loop = true)
    {
        var frames = input.Length;
        var output = new float[frames * 2];
        var left = new float[delay];
        var right = new float[delay];
        var at = 0;
        float lowL = 0, lowR = 0;
        var warm = loop ? Math.Min(frames, (int)(WarmSeconds * rate)) : 0;
        for (var n = -warm; n < frames; n++)
        {
            var i = n < 0 ? frames + n : n;
            var outL = left[at];
            var outR = right[at];
            lowL += 0.35f * (outR - lowL);
            lowR += 0.35f * (outL - lowR);
            left[at] = input[i] + (lowL * feedback);
            right[at] = lowR * feedback;
            at = (at + 1) % delay;
            if (n >= 0)
            {
                output[2 * i] = outL;
                output[(2 * i) + 1] = outR;
            }
        }

        return output;
    }
}
