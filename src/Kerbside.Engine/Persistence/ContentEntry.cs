using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// An entry of the <see cref="ContentCache"/> checked once and kept open, read a range at a time
/// instead of whole (a long tune is played from it as it goes). The file stays open for as long as
/// the entry lives, so a later rewrite of the cache (which renames a new file into place) does not
/// change what it reads.
/// </summary>
public sealed class ContentEntry<T> : IDisposable
    where T : unmanaged
{
    private readonly SafeFileHandle _file;
    private readonly long _bodyOffset;

    internal ContentEntry(SafeFileHandle file, long bodyOffset, long count)
    {
        _file = file;
        _bodyOffset = bodyOffset;
        Count = count;
    }

    /// <summary>How many items the entry holds.</summary>
    public long Count { get; }

    /// <summary>Reads items from <paramref name="first"/> on into <paramref name="into"/>; past the end stays untouched. Returns how many were read.</summary>
    public int Read(long first, Span<T> into)
    {
        var n = (int)Math.Clamp(Count - first, 0, into.Length);
        var bytes = MemoryMarshal.AsBytes(into[..n]);
        var offset = _bodyOffset + (first * Marshal.SizeOf<T>());
        while (bytes.Length > 0)
        {
            var read = RandomAccess.Read(_file, bytes, offset);
            if (read <= 0)
            {
                throw new EndOfStreamException("The kept content ended early.");
            }

            bytes = bytes[read..];
            offset += read;
        }

        return n;
    }

    public void Dispose() => _file.Dispose();
}
