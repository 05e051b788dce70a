using System.Runtime.InteropServices;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// Replaces a file so that a reader, or the next run after a crash, sees either the old content or
/// the new one, never a part of either: the bytes go to a temporary file in the same folder, reach
/// the disk, and only then is the temporary renamed over the target.
/// </summary>
public static partial class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind it does no harm: the next write truncates it.
        }
    }

    /// <summary>
    /// The rename itself lives in the folder's entry list; until that reaches the disk a power cut
    /// could bring the old file back. Best effort: where this is not possible the old file is still
    /// whole, only the newest save may be missing.
    /// </summary>
    private static void FlushFolder(string? folder)
    {
        if (folder == null || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        try
        {
            var fd = Open(folder, 0);
            if (fd >= 0)
            {
                _ = Fsync(fd);
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
