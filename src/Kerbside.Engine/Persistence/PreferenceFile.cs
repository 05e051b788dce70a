using System.Globalization;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// The preference file, its last good copy and the copies of earlier runs in the data folder.
/// Loading never throws and never discards a file it cannot read: such a file is kept aside under a
/// new name and the store starts from the last good copy, else the newest readable copy of an
/// earlier run, or empty when there is none.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "preferences.json";

    private readonly RunCopies _runs;

    public PreferenceFile(string directory)
    {
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
        BackupPath = FilePath + ".bak";
        _runs = new RunCopies(FilePath);
    }

    public string Directory { get; }

    public string FilePath { get; }

    /// <summary>A copy of the newest file known to be good, refreshed after each load and save.</summary>
    public string BackupPath { get; }

    public void Load(Dictionary<string, PreferenceValue> into)
    {
        var bytes = TryReadAll(FilePath, out var readError);
        if (bytes != null && PreferenceReader.TryRead(bytes, into, out readError))
        {
            RefreshBackup(bytes);
            _runs.Keep(bytes);
            return;
        }

        into.Clear();
        var missing = bytes == null && readError == null;
        var problem = missing
            ? $"Preferences file {FilePath} is missing"
            : $"Preferences file {FilePath} could not be read ({readError}); {KeptText(KeepAside(FilePath))}";
        var failures = new List<string>();
        foreach (var (candidate, what) in FallbackCopies())
        {
            var copy = TryReadAll(candidate, out var copyError);
            if (copy == null && copyError == null)
            {
                continue;
            }

            if (copy != null && PreferenceReader.TryRead(copy, into, out copyError))
            {
                var line = $"{Joined(problem, failures)}; started from {what} {candidate}.";
                if (missing && failures.Count == 0)
                {
                    Log.Warning(line);
                }
                else
                {
                    Log.Error(line);
                }

                Restore(copy);
                return;
            }

            into.Clear();
            failures.Add($"{what} {candidate} could not be read either ({copyError}), {KeptText(KeepAside(candidate))}");
        }

        if (missing && failures.Count == 0)
        {
            return;
        }

        var none = failures.Count == 0 ? "; there is no last good copy, so the game starts from first-run defaults." : "; the game starts from first-run defaults.";
        Log.Error(Joined(problem, failures) + none);
    }

    /// <summary>Where a lost or damaged file is looked for again: the last good copy, then the copies of earlier runs, newest first.</summary>
    private IEnumerable<(string Path, string What)> FallbackCopies()
    {
        yield return (BackupPath, "the last good copy");
        foreach (var run in _runs.NewestFirst())
        {
            yield return (run, "the copy of an earlier run");
        }
    }

    private static string Joined(string problem, List<string> failures) =>
        failures.Count == 0 ? problem : $"{problem}; {string.Join("; ", failures)}";

    /// <summary>Writes the values; false (after logging why) when they did not reach the disk.</summary>
    public bool Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var bytes = PreferenceWriter.Write(values);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            AtomicFile.Write(FilePath, bytes);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Error($"Could not save preferences to {FilePath} ({e.Message}); the values stay in memory and the previous file is unchanged.");
            return false;
        }

        WriteBackup(bytes);
        return true;
    }

    private void Restore(byte[] backup)
    {
        try
        {
            AtomicFile.Write(FilePath, backup);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Warning($"Could not restore {FilePath} from its last good copy ({e.Message}); the next save writes it.");
        }
    }

    private void RefreshBackup(byte[] bytes)
    {
        var current = TryReadAll(BackupPath, out _);
        if (current == null || !current.AsSpan().SequenceEqual(bytes))
        {
            WriteBackup(bytes);
        }
    }

    private void WriteBackup(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(BackupPath, bytes);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Warning($"Could not refresh the last good copy {BackupPath} ({e.Message}).");
        }
    }

    /// <summary>Null with a null error when the file does not exist; null with the reason when it cannot be read.</summary>
    internal static byte[]? TryReadAll(string path, out string? error)
    {
        error = null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Moves an unreadable file out of the way under a dated name; the new name, or null when it stays put.</summary>
    private static string? KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || System.IO.Directory.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            try
            {
                File.Copy(path, target);
                return target;
            }
            catch (Exception e2) when (IsFileProblem(e2))
            {
                return null;
            }
        }
    }

    private static string KeptText(string? keptAs) => keptAs != null ? $"kept it as {keptAs}" : "could not keep it aside, it stays where it is";

    internal static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
