using System.Globalization;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// The preference file and its last good copy in the data folder. Loading never throws and never
/// discards a file it cannot read: such a file is kept aside under a new name and the store starts
/// from the last good copy, or empty when there is none.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "preferences.json";

    public PreferenceFile(string directory)
    {
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
        BackupPath = FilePath + ".bak";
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
            return;
        }

        into.Clear();
        if (bytes == null && readError == null)
        {
            LoadBackupOfMissingFile(into);
            return;
        }

        var keptAs = KeepAside(FilePath);
        var problem = $"Preferences file {FilePath} could not be read ({readError}); {KeptText(keptAs)}";
        var backup = TryReadAll(BackupPath, out var backupError);
        if (backup != null && PreferenceReader.TryRead(backup, into, out backupError))
        {
            Log.Error($"{problem}; started from the last good copy {BackupPath}.");
            Restore(backup);
            return;
        }

        into.Clear();
        if (backup == null && backupError == null)
        {
            Log.Error($"{problem}; there is no last good copy, so the game starts from first-run defaults.");
            return;
        }

        var backupKeptAs = KeepAside(BackupPath);
        Log.Error($"{problem}; the last good copy {BackupPath} could not be read either ({backupError}), {KeptText(backupKeptAs)}; the game starts from first-run defaults.");
    }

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

    /// <summary>The main file is gone but a good copy is not: keep what was saved rather than start over.</summary>
    private void LoadBackupOfMissingFile(Dictionary<string, PreferenceValue> into)
    {
        var backup = TryReadAll(BackupPath, out _);
        if (backup == null)
        {
            return;
        }

        if (PreferenceReader.TryRead(backup, into, out var error))
        {
            Log.Warning($"Preferences file {FilePath} is missing; restored it from the last good copy {BackupPath}.");
            Restore(backup);
            return;
        }

        into.Clear();
        var keptAs = KeepAside(BackupPath);
        Log.Error($"Preferences file {FilePath} is missing and its last good copy {BackupPath} could not be read ({error}); {KeptText(keptAs)}; the game starts from first-run defaults.");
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
    private static byte[]? TryReadAll(string path, out string? error)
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

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
