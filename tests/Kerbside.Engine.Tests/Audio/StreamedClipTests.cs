/*
 * Compares a clip streamed from the content cache with the same clip held in memory, down to exact
 * float equality of the mixed output. The test writes random samples to the cache, opens them
 * again through KeptClips, and passes both clips to Mix, which renders each in a fixture of its
 * own.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Tests.Audio;

public sealed class StreamedClipTests
{
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(2, 1.37f, true)]
    [InlineData(2, 0.61f, false)]
    [InlineData(1, 2.9f, true)]
    public void StreamedClip_MixesTheVeryOutput_OfTheSameClipHeldInMemory(int channels, float pitch, bool loop)
    {
        // Long enough to cross several chunks, played past its end so a loop wraps (or the clip ends).
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        var maker = typeof(StreamedClipTests).Assembly;
        // A fixed seed keeps the samples, and so any failure, repeatable.
        var random = new Random(7);
        var samples = new float[45_001 * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)((random.NextDouble() * 2) - 1);
        }

        var held = new AudioClip("tune", samples, 44100, channels);
        // Open below finds this entry by the bare name "tune", so the "clip:" prefix, the maker
        // and the order of rate and channels must match what it reads.
        cache.Write<float>("clip:tune", maker, [held.SampleRate, held.Channels], held.Samples);
        var streamed = KeptClips.Open(cache, "tune", maker)!;
        Assert.Equal((held.Frames, held.Channels), (streamed.Frames, streamed.Channels));
        Assert.Equal(samples, streamed.Samples);

        Assert.Equal(Mix(held, pitch, loop), Mix(streamed, pitch, loop));
    }

    private static float[] Mix(AudioClip clip, float pitch, bool loop)
    {
        using var f = new AudioFixture();
        var source = f.Source("Music", clip, loop);
        source.Pitch = pitch;
        source.Volume = 0.8f;
        source.Play();
        var output = new float[2 * 100_000];
        for (var at = 0; at < output.Length;)
        {
            // Uneven blocks, as a sound device asks for them.
            var n = Math.Min(output.Length - at, 2 * (700 + (at % 1300)));
            f.Module.Mixer.Render(output.AsSpan(at, n));
            at += n;
        }

        return output;
    }
}
