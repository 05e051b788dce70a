/*
 * Exercises the content cache against real temporary folders: round trips, damaged files, and a
 * read-only baked folder placed in front of the data folder. An entry is looked up by its key
 * together with the assembly that made it, and carries a few integers of metadata beside its
 * samples. The tests count files and log messages as well as results, so unwanted writes or
 * repeated warnings also fail.
 */
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Tests.Persistence;

public sealed class ContentCacheTests
{
    /// <summary>
    /// Includes a negative, a zero and the smallest positive float, which would be lost if storage
    /// rounded values or flushed tiny ones to zero.
    /// </summary>
    private static readonly float[] _samples = [0.25f, -1f, 0.5f, float.Epsilon, 0f, 1f];

    [Fact]
    public void WrittenEntry_ReadsBack_ForTheSameKeyAndCodeOnly()
    {
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        var maker = typeof(ContentCache).Assembly;
        cache.Write<float>("clip:a", maker, [44100, 2], _samples);

        Span<int> meta = stackalloc int[2];
        Assert.True(cache.TryRead<float>("clip:a", maker, meta, out var read));
        Assert.Equal(_samples, read);
        Assert.Equal([44100, 2], meta.ToArray());

        // Another key, or the same key made by other code, is not that entry.
        Assert.False(cache.TryRead<float>("clip:b", maker, meta, out _));
        Assert.False(cache.TryRead<float>("clip:a", typeof(ContentCacheTests).Assembly, meta, out _));
        // The failed lookups must not leave files of their own behind.
        Assert.Single(folder.Names());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("empty")]
    [InlineData("grown")]
    public void DamagedEntry_IsRefused_LoggedOnce_AndReplacedByTheNextWrite(string damage)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        var cache = new ContentCache(folder.Path);
        var maker = typeof(ContentCache).Assembly;
        cache.Write<float>("clip:a", maker, [44100, 1], _samples);
        var path = cache.PathFor("clip:a", maker);
        // The damage is made from a valid entry: three bytes cut off, one bit changed near the
        // end, everything removed, or one zero byte added. The changed bit leaves the length as it
        // was, so a length check alone would miss it.
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..^3],
            "flipped" => Flip(bytes, bytes.Length - 5),
            "empty" => [],
            _ => [.. bytes, 0],
        });

        // Read whole or opened to be read in ranges, the damage is noticed (and told once).
        Span<int> meta = stackalloc int[2];
        Assert.False(cache.TryRead<float>("clip:a", maker, meta, out _));
        // This second look at the same damaged entry goes through the other way of reading, yet
        // the log must still hold one warning in total.
        Assert.False(cache.TryOpen<float>("clip:a", maker, meta, out var none));
        Assert.Null(none);
        Assert.Single(log.Warnings);

        cache.Write<float>("clip:a", maker, [44100, 1], _samples);
        Assert.True(cache.TryRead<float>("clip:a", maker, meta, out var read));
        Assert.Equal(_samples, read);
        Assert.True(cache.TryOpen<float>("clip:a", maker, meta, out var entry));
        // Disposed before the method ends, so the file is closed by the time the temporary folder
        // is cleaned up.
        using (entry)
        {
            var part = new float[4];
            // Reading starts at index 4 of six samples, so only two of the four places are filled
            // and the count returned is 2.
            Assert.Equal(2, entry!.Read(4, part));
            Assert.Equal(_samples[4..], part[..2]);
        }
    }

    [Fact]
    public void BakedEntries_AreReadFirst_AndTheDataFolderOnlyFillsTheGaps()
    {
        using var built = new TempFolder();
        using var data = new TempFolder();
        var maker = typeof(ContentCache).Assembly;
        // A separate cache rooted in the built folder plays the part of the build that makes
        // entries beforehand.
        new ContentCache(built.Path).Write<float>("clip:a", maker, [44100, 1], _samples);

        var cache = new ContentCache(data.Path, baked: built.Path);
        Span<int> meta = stackalloc int[2];
        Assert.True(cache.TryRead<float>("clip:a", maker, meta, out var read));
        Assert.Equal(_samples, read);
        // A hit in the baked folder is served from there and not copied into the data folder.
        Assert.Empty(data.Names());

        // What the build did not make is made and kept in the data folder, never in the built one.
        Assert.False(cache.TryRead<float>("clip:b", maker, meta, out _));
        cache.Write<float>("clip:b", maker, [44100, 1], _samples);
        Assert.True(cache.TryRead<float>("clip:b", maker, meta, out _));
        Assert.Single(built.Names());
        Assert.Single(data.Names());
    }

    /// <summary>
    /// Changes one bit in a copy, so the caller's array stays as it was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x40;
        return copy;
    }
}
