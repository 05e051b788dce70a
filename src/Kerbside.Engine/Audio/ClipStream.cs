using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Audio;

/// <summary>
/// The samples of a long clip read from its kept file as it plays: two chunks of about a fifth of a
/// second each are held, the one playing and the one after it (or the clip's start, where a loop
/// wraps). The mixer reads it under its lock, so one reader at a time.
/// </summary>
internal sealed class ClipStream : IDisposable
{
    private const int ChunkShift = 13;

    private readonly ContentEntry<float> _entry;
    private readonly int _shift;
    private readonly float[][] _chunks;
    private readonly long[] _held = [-1, -1];
    private int _older;

    public ClipStream(ContentEntry<float> entry, int channels)
    {
        _entry = entry;
        _shift = ChunkShift + (channels - 1);
        _chunks = [new float[1 << _shift], new float[1 << _shift]];
    }

    /// <summary>The sample at <paramref name="index"/>, counted as in an interleaved array of the whole clip.</summary>
    public float Sample(int index)
    {
        var chunk = index >> _shift;
        var at = index & ((1 << _shift) - 1);
        if (_held[0] == chunk)
        {
            _older = 1;
            return _chunks[0][at];
        }

        if (_held[1] == chunk)
        {
            _older = 0;
            return _chunks[1][at];
        }

        var slot = _older;
        _held[slot] = -1;
        _entry.Read((long)chunk << _shift, _chunks[slot]);
        _held[slot] = chunk;
        _older = 1 - slot;
        return _chunks[slot][at];
    }

    /// <summary>The whole clip, read at once (for tools and checks, never for playing).</summary>
    public float[] ReadAll()
    {
        var all = new float[_entry.Count];
        _entry.Read(0, all);
        return all;
    }

    public void Dispose() => _entry.Dispose();
}
