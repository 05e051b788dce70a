using Kerbside.Engine.Audio;

namespace Kerbside.Engine.Tests.Audio;

public sealed class MixerGlideTests
{
    // The unheard mix moves voices on in runs; wherever it lands must be, bit for bit, where the
    // mix's own one-step-at-a-time sum lands, or a heard and an unheard run would drift apart.
    [Theory]
    [InlineData(0.0, 0.9183673469387755, 735, 44100, true)] // from the start, at an engine's pitch
    [InlineData(44000.25, 1.37, 2048, 44100, true)] // loops round mid-chunk
    [InlineData(44000.25, 1.37, 2048, 44100, false)] // runs out mid-chunk
    [InlineData(1023.9, 0.3, 735, 1 << 20, true)] // crosses a power of two
    [InlineData(2048.0, 1.0 + (1.5 / (1L << 41)), 4000, 1 << 20, true)] // every sum is a rounding tie
    [InlineData(4096.0, 1e-13, 735, 1 << 20, true)] // steps too small to move it
    [InlineData(10.0, 3.5, 735, 7, true)] // one step wraps more than the whole clip
    [InlineData(5.0, 1.0, 100000, 44100, true)] // the unit rate, over several loops
    public void Glide_LandsWhereSingleStepsLand(double start, double step, int frames, int length, bool loop)
    {
        AssertSame(start, step, frames, length, loop);
    }

    [Fact]
    public void Glide_AgreesWithSingleSteps_OverManyRandomVoices()
    {
        var random = new Random(1234);
        for (var i = 0; i < 2000; i++)
        {
            var length = random.Next(1, 200000);
            var start = random.NextDouble() * length * 1.1;
            var step = random.Next(4) == 0 ? 1.0 : (0.05 + (random.NextDouble() * 3.5));
            AssertSame(start, step, random.Next(1, 3000), length, random.Next(3) > 0);
        }
    }

    private static void AssertSame(double start, double step, int frames, int length, bool loop)
    {
        var expected = start;
        var expectedPlaying = true;
        for (var i = 0; i < frames && expectedPlaying; i++)
        {
            expected += step;
            if (expected >= length)
            {
                expectedPlaying = loop;
                expected %= length;
            }
        }

        var pos = start;
        var playing = AudioMixer.Glide(ref pos, step, frames, length, loop);
        Assert.Equal(expectedPlaying, playing);
        if (playing)
        {
            Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(pos));
        }
    }
}
