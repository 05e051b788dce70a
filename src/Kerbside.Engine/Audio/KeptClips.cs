using System.Reflection;
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Audio;

/// <summary>Generated clips read back from <see cref="ContentCache"/> when an earlier run made them, else made and kept there.</summary>
public static class KeptClips
{
    /// <summary>
    /// The clip called <paramref name="name"/> that <paramref name="make"/> synthesises, whose code
    /// lives in <paramref name="maker"/>: read back when kept, else made (and kept for next time).
    /// </summary>
    public static AudioClip Get(string name, Assembly maker, Func<string, AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var key = "clip:" + name;
        Span<int> meta = stackalloc int[2];
        var cache = ContentCache.Shared;
        if (cache != null && cache.TryRead<float>(key, maker, meta, out var samples) && Plausible(samples.Length, meta[0], meta[1]))
        {
            return new AudioClip(name, samples, meta[0], meta[1]);
        }

        var clip = make(name);
        cache?.Write<float>(key, maker, [clip.SampleRate, clip.Channels], clip.Samples);

        return clip;
    }

    /// <summary>
    /// Like <see cref="Get"/>, for long clips (the tunes): when kept, the clip streams from its file
    /// as it plays instead of being held whole; a clip made now is kept and then streamed too. Without
    /// a cache it is held in memory as made.
    /// </summary>
    public static AudioClip GetStreamed(string name, Assembly maker, Func<string, AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var cache = ContentCache.Shared;
        if (cache == null)
        {
            return make(name);
        }

        if (Open(cache, name, maker) is { } kept)
        {
            return kept;
        }

        var clip = make(name);
        cache.Write<float>("clip:" + name, maker, [clip.SampleRate, clip.Channels], clip.Samples);
        return Open(cache, name, maker) ?? clip;
    }

    internal static AudioClip? Open(ContentCache cache, string name, Assembly maker)
    {
        Span<int> meta = stackalloc int[2];
        if (!cache.TryOpen<float>("clip:" + name, maker, meta, out var entry) || entry == null)
        {
            return null;
        }

        var (rate, channels) = (meta[0], meta[1]);
        if (!Plausible(entry.Count, rate, channels))
        {
            entry.Dispose();
            return null;
        }

        return new AudioClip(name, new ClipStream(entry, channels), (int)(entry.Count / channels), rate, channels);
    }

    // What a kept clip's samples and its two numbers must look like to be played.
    private static bool Plausible(long count, int rate, int channels) =>
        count > 0 && channels is 1 or 2 && rate is >= 8000 and <= 192000 && count % channels == 0 && count / channels <= int.MaxValue;
}
