using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Kerbside.Engine.Core;
using Microsoft.Win32.SafeHandles;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// Pictures and sounds the game makes by code, kept on disk between runs so that each is made once
/// per build rather than once per start. An entry's file is named by a hash of its key and of the
/// module version of the assembly whose code made it, so changed code makes everything afresh. Each
/// file carries its sizes and a checksum of its content: a torn or damaged file is noticed, logged
/// (once per cache), made again and written anew. The executable shares one in its data folder;
/// without one (tests, the bench) nothing is kept. An optional second folder holds entries made
/// when the game was built, read first and never written, so even a first start finds them.
/// </summary>
public sealed class ContentCache(string folder, string? baked = null)
{
    private const uint Magic = 0x3143534B; // "KSC1"
    private const int HeaderBytes = 4 + 4 + 8 + 32;
    private const int MaxMeta = 16;

    private static ContentCache? _shared;
    private int _warned;

    /// <summary>The cache generated content is kept in, or null when nothing is kept.</summary>
    public static ContentCache? Shared
    {
        get => Volatile.Read(ref _shared);
        set => Volatile.Write(ref _shared, value);
    }

    public string Folder { get; } = folder;

    /// <summary>The read-only folder of entries made at build time, or null.</summary>
    public string? Baked { get; } = baked;

    /// <summary>
    /// The entry kept under <paramref name="key"/> for <paramref name="maker"/>'s code: its small
    /// numbers (<paramref name="meta"/>, what was written with it) and its items. False when there is
    /// none, or it is damaged (logged).
    /// </summary>
    public bool TryRead<T>(string key, Assembly maker, Span<int> meta, out T[] items)
        where T : unmanaged
    {
        var path = PathFor(key, maker);
        if (Baked != null && TryReadFile(Path.Combine(Baked, Path.GetFileName(path)), meta, out items))
        {
            return true;
        }

        return TryReadFile(path, meta, out items);
    }

    /// <summary>
    /// Like <see cref="TryRead{T}"/>, but the items stay on disk: the entry is checked once, through
    /// a small buffer, and handed back open to be read a range at a time.
    /// </summary>
    public bool TryOpen<T>(string key, Assembly maker, Span<int> meta, out ContentEntry<T>? entry)
        where T : unmanaged
    {
        var path = PathFor(key, maker);
        if (Baked != null && TryOpenFile(Path.Combine(Baked, Path.GetFileName(path)), meta, out entry))
        {
            return true;
        }

        return TryOpenFile(path, meta, out entry);
    }

    private bool TryOpenFile<T>(string path, Span<int> meta, out ContentEntry<T>? entry)
        where T : unmanaged
    {
        entry = null;
        if (!File.Exists(path))
        {
            return false;
        }

        SafeFileHandle? handle = null;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HeaderBytes + (MaxMeta * 4)];
            var fixedPart = header[..HeaderBytes];
            var itemSize = Marshal.SizeOf<T>();
            if (RandomAccess.Read(handle, fixedPart, 0) != HeaderBytes)
            {
                return Damaged(path, "it ends early");
            }

            if (!HeaderFits(fixedPart, meta.Length, itemSize, RandomAccess.GetLength(handle), out var metaCount, out var length))
            {
                return Damaged(path, "its header does not match its size");
            }

            var bodyOffset = HeaderBytes + (metaCount * 4L);
            var metaBytes = header.Slice(HeaderBytes, metaCount * 4);
            if (RandomAccess.Read(handle, metaBytes, HeaderBytes) != metaBytes.Length)
            {
                return Damaged(path, "it ends early");
            }

            using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                hash.AppendData(metaBytes);
                var buffer = new byte[64 * 1024];
                for (long at = 0; at < length;)
                {
                    var read = RandomAccess.Read(handle, buffer.AsSpan(0, (int)Math.Min(buffer.Length, length - at)), bodyOffset + at);
                    if (read <= 0)
                    {
                        return Damaged(path, "it ends early");
                    }

                    hash.AppendData(buffer, 0, read);
                    at += read;
                }

                Span<byte> sum = stackalloc byte[32];
                hash.GetHashAndReset(sum);
                if (!sum.SequenceEqual(fixedPart[16..HeaderBytes]))
                {
                    return Damaged(path, "its checksum does not match its content");
                }
            }

            for (var i = 0; i < meta.Length; i++)
            {
                meta[i] = BinaryPrimitives.ReadInt32LittleEndian(metaBytes[(i * 4)..]);
            }

            entry = new ContentEntry<T>(handle, bodyOffset, length / itemSize);
            handle = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }
        finally
        {
            handle?.Dispose();
        }
    }

    // The fixed part of an entry's header: its mark, as many numbers as asked for, and a body of
    // whole items that ends where the file does.
    private static bool HeaderFits(ReadOnlySpan<byte> fixedPart, int metaLength, int itemSize, long fileLength, out int metaCount, out long length)
    {
        metaCount = BinaryPrimitives.ReadInt32LittleEndian(fixedPart[4..]);
        length = BinaryPrimitives.ReadInt64LittleEndian(fixedPart[8..]);
        return BinaryPrimitives.ReadUInt32LittleEndian(fixedPart) == Magic && metaCount == metaLength && metaCount <= MaxMeta
            && length >= 0 && length % itemSize == 0 && fileLength == HeaderBytes + (metaCount * 4L) + length;
    }

    private bool TryReadFile<T>(string path, Span<int> meta, out T[] items)
        where T : unmanaged
    {
        items = [];
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> header = stackalloc byte[HeaderBytes + (MaxMeta * 4)];
            var fixedPart = header[..HeaderBytes];
            file.ReadExactly(fixedPart);
            var itemSize = Marshal.SizeOf<T>();
            if (!HeaderFits(fixedPart, meta.Length, itemSize, file.Length, out var metaCount, out var length))
            {
                return Damaged(path, "its header does not match its size");
            }

            var metaBytes = header.Slice(HeaderBytes, metaCount * 4);
            file.ReadExactly(metaBytes);
            var read = new T[length / itemSize];
            var body = MemoryMarshal.AsBytes(read.AsSpan());
            file.ReadExactly(body);
            Span<byte> sum = stackalloc byte[32];
            Checksum(metaBytes, body, sum);
            if (!sum.SequenceEqual(fixedPart[16..HeaderBytes]))
            {
                return Damaged(path, "its checksum does not match its content");
            }

            for (var i = 0; i < meta.Length; i++)
            {
                meta[i] = BinaryPrimitives.ReadInt32LittleEndian(metaBytes[(i * 4)..]);
            }

            items = read;
            return true;
        }
        catch (EndOfStreamException)
        {
            return Damaged(path, "it ends early");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }
    }

    /// <summary>Keeps <paramref name="items"/> with their <paramref name="meta"/> under <paramref name="key"/>; a failure is logged and otherwise harmless.</summary>
    public void Write<T>(string key, Assembly maker, ReadOnlySpan<int> meta, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var path = PathFor(key, maker);
        if (meta.Length > MaxMeta)
        {
            return;
        }

        var body = MemoryMarshal.AsBytes(items);
        Span<byte> header = stackalloc byte[HeaderBytes + (MaxMeta * 4)];
        header = header[..(HeaderBytes + (meta.Length * 4))];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], meta.Length);
        BinaryPrimitives.WriteInt64LittleEndian(header[8..], body.Length);
        var metaBytes = header[HeaderBytes..];
        for (var i = 0; i < meta.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(metaBytes[(i * 4)..], meta[i]);
        }

        Checksum(metaBytes, body, header[16..HeaderBytes]);

        // Written beside and renamed into place: a reader sees the old file or the whole new one.
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(header);
                file.Write(body);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce($"Could not keep generated content in {path} ({e.Message}); it will be made again next time.");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file does no harm; the next write replaces it.
            }
        }
    }

    /// <summary>Where the entry for <paramref name="key"/> made by <paramref name="maker"/> lives.</summary>
    public string PathFor(string key, Assembly maker)
    {
        var id = $"{key}\n{maker.ManifestModule.ModuleVersionId:N}";
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        return Path.Combine(Folder, Convert.ToHexStringLower(hash.AsSpan(0, 12)) + ".bin");
    }

    private static void Checksum(ReadOnlySpan<byte> meta, ReadOnlySpan<byte> body, Span<byte> sum)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(meta);
        hash.AppendData(body);
        hash.GetHashAndReset(sum);
    }

    private bool Damaged(string path, string why)
    {
        WarnOnce($"Kept content {path} is damaged ({why}); making it again.");
        return false;
    }

    private void WarnOnce(string message)
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0)
        {
            Log.Warning(message);
        }
    }
}
