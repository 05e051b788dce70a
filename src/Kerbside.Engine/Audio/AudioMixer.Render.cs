namespace Kerbside.Engine.Audio;

internal sealed partial class AudioMixer
{
    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        stereo.Clear();
        lock (Gate)
        {
            FramesRendered += frames;
            if (Paused || frames == 0)
            {
                return;
            }

            foreach (var v in _voices)
            {
                if (v.InUse && v.Source is not { IsPaused: true })
                {
                    MixVoice(v, stereo, frames);
                }
            }

            Finish(stereo, frames);
        }
    }

    /// <summary>
    /// Moves the mix on by <paramref name="frames"/> without making a sample: every voice advances,
    /// loops, fades and ends exactly where <see cref="Render"/> would have it, for when nothing hears
    /// the output. The peak is not touched.
    /// </summary>
    public void Skip(int frames)
    {
        lock (Gate)
        {
            FramesRendered += frames;
            if (Paused || frames <= 0)
            {
                return;
            }

            foreach (var v in _voices)
            {
                if (v.InUse && v.Source is not { IsPaused: true })
                {
                    SkipVoice(v, frames);
                }
            }

            _lastMaster = _volume;
        }
    }

    private static void SkipVoice(Voice v, int frames)
    {
        var clip = v.Clip!;
        var source = v.Source;
        var length = clip.Frames;
        var loop = source != null && v.IsMain && source.Loop;
        if (source != null)
        {
            v.Step = clip.SampleRate / (double)SampleRate * source.Pitch;
            v.LastGain = source.Mute ? 0f : source.Volume * v.VolumeScale;
        }

        // A fading voice ends on its last fade frame, before it would have moved on.
        var ended = false;
        var moved = frames;
        if (v.FadeLeft > 0)
        {
            if (v.FadeLeft <= frames)
            {
                moved = v.FadeLeft - 1;
                ended = true;
            }

            v.FadeLeft = ended ? 0 : v.FadeLeft - frames;
        }

        // The same sum the mix makes step by step, taken in runs, so positions agree to the last bit.
        var pos = v.Position;
        if (!ended)
        {
            ended = !Glide(ref pos, v.Step, moved, length, loop);
        }

        v.Position = pos;
        if (ended)
        {
            End(v);
        }
    }

    private static void MixVoice(Voice v, Span<float> output, int frames)
    {
        var clip = v.Clip!;
        if (clip.Stream is { } stream)
        {
            MixVoice(v, output, frames, new StreamedSamples(stream));
        }
        else
        {
            MixVoice(v, output, frames, new HeldSamples(clip.Samples));
        }
    }

    // One mixing loop for both kinds of clip; each kind gets its own compiled copy, so a clip held
    // in memory is read straight from its array as before.
    private static void MixVoice<TSamples>(Voice v, Span<float> output, int frames, TSamples data)
        where TSamples : struct, ISamples
    {
        var clip = v.Clip!;
        var source = v.Source;
        var length = clip.Frames;
        var stereo = clip.Channels == 2;
        var loop = source != null && v.IsMain && source.Loop;
        if (source != null)
        {
            v.Step = clip.SampleRate / (double)SampleRate * source.Pitch;
        }

        var target = source == null ? v.LastGain : (source.Mute ? 0f : source.Volume * v.VolumeScale);
        var gain = v.LastGain;
        var gainStep = (target - gain) / frames;
        var pos = v.Position;
        var step = v.Step;
        var ended = false;

        for (var i = 0; i < frames; i++)
        {
            var g = gain + (gainStep * i);
            if (v.FadeLeft > 0)
            {
                g *= v.FadeLeft / (float)FadeFrames;
                if (--v.FadeLeft == 0)
                {
                    ended = true;
                    break;
                }
            }

            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= length)
            {
                i1 = loop ? 0 : i0;
            }

            if (stereo)
            {
                var l0 = data[2 * i0];
                var r0 = data[(2 * i0) + 1];
                output[2 * i] += (l0 + ((data[2 * i1] - l0) * frac)) * g;
                output[(2 * i) + 1] += (r0 + ((data[(2 * i1) + 1] - r0) * frac)) * g;
            }
            else
            {
                var s0 = data[i0];
                var s = (s0 + ((data[i1] - s0) * frac)) * g;
                output[2 * i] += s;
                output[(2 * i) + 1] += s;
            }

            if (!Advance(ref pos, step, length, loop))
            {
                ended = true;
                break;
            }
        }

        v.Position = pos;
        v.LastGain = target;
        if (ended)
        {
            End(v);
        }
    }

    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct HeldSamples(float[] samples) : ISamples
    {
        public float this[int index] => samples[index];
    }

    private readonly struct StreamedSamples(ClipStream stream) : ISamples
    {
        public float this[int index] => stream.Sample(index);
    }

    /// <summary>One output frame on: a loop wraps round; false when a clip that does not loop has run out.</summary>
    private static bool Advance(ref double pos, double step, int length, bool loop)
    {
        pos += step;
        if (pos < length)
        {
            return true;
        }

        if (!loop)
        {
            return false;
        }

        pos %= length;
        return true;
    }

    /// <summary>
    /// <paramref name="frames"/> calls of <see cref="Advance"/> at once, landing on the very same bits.
    /// While the position stays within one power-of-two span, every sum rounds to the same grid, so
    /// each step adds the same rounded amount and a run of them is one exact multiply-add; the step
    /// that leaves the span, reaches the clip's end or would round a tie goes one at a time.
    /// </summary>
    internal static bool Glide(ref double pos, double step, int frames, int length, bool loop)
    {
        long left = frames;
        while (left > 0)
        {
            left -= Run(ref pos, step, left, length);
            if (left > 0)
            {
                if (!Advance(ref pos, step, length, loop))
                {
                    return false;
                }

                left--;
            }
        }

        return true;
    }

    /// <summary>Takes up to <paramref name="most"/> steps that all round alike and stay short of the span's top and the clip's end; returns how many.</summary>
    private static long Run(ref double pos, double step, long most, int length)
    {
        if (!(pos > 0 && step > 0 && double.IsFinite(step) && pos < length))
        {
            return 0;
        }

        var exponent = Math.ILogB(pos);
        if (exponent < -1000)
        {
            return 0;
        }

        var grid = Math.ScaleB(1.0, exponent - 52);
        var units = step / grid;
        var whole = Math.Floor(units);
        var rest = units - whole;
        if (rest == 0.5)
        {
            return 0;
        }

        var add = (rest < 0.5 ? whole : whole + 1) * grid;
        if (add == 0)
        {
            // Each step rounds back onto the same position.
            return most;
        }

        var limit = Math.Min(Math.ScaleB(1.0, exponent + 1), length);
        var n = Math.Min(most, (long)((limit - pos) / add));
        while (n > 0 && pos + (n * add) >= limit)
        {
            n--;
        }

        pos += n * add;
        return n;
    }

    private static void End(Voice v)
    {
        Detach(v);
        v.Clear();
    }

    private void Finish(Span<float> output, int frames)
    {
        var master = _lastMaster;
        var masterStep = (_volume - master) / frames;
        var peak = _peak;
        for (var i = 0; i < frames; i++)
        {
            var g = master + (masterStep * i);
            for (var c = 0; c < 2; c++)
            {
                var s = Limit(output[(2 * i) + c] * g);
                output[(2 * i) + c] = s;
                var a = Math.Abs(s);
                if (a > peak)
                {
                    peak = a;
                }
            }
        }

        _lastMaster = _volume;
        _peak = peak;
    }

    /// <summary>Unity gain below the knee; above it the level bends smoothly towards 1 and never passes it.</summary>
    private static float Limit(float s)
    {
        var a = Math.Abs(s);
        if (a <= LimitKnee)
        {
            return s;
        }

        var over = (a - LimitKnee) / (1f - LimitKnee);
        var bent = LimitKnee + ((1f - LimitKnee) * MathF.Tanh(over));
        return s < 0 ? -bent : bent;
    }
}
