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
        if (cache != null && cache.TryRead<float>(key, maker, meta, out var samples) && samples.Length > 0 && meta[1] is 1 or 2
            && meta[0] is >= 8000 and <= 192000 && samples.Length % meta[1] == 0)
        {
            return new AudioClip(name, samples, meta[0], meta[1]);
        }

        var clip = make(name);
        cache?.Write<float>(key, maker, [clip.SampleRate, clip.Channels], clip.Samples);

        return clip;
    }
}
