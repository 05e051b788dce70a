using System.Globalization;
using System.Text.RegularExpressions;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// The good preference files of the last few runs, each kept beside the file under the time it was
/// loaded, so that a save damaged together with its last good copy still leaves an older one. A run
/// that starts from the same content as the newest copy adds none: five copies mean five states.
/// </summary>
internal sealed partial class RunCopies(string filePath)
{
    public const int Kept = 5;

    private const string Infix = ".run-";

    private readonly string _folder = Path.GetDirectoryName(filePath)!;
    private readonly string _prefix = Path.GetFileName(filePath) + Infix;

    /// <summary>The copies on disk, newest first (their names sort by time).</summary>
    public IReadOnlyList<string> NewestFirst()
    {
        try
        {
            return [.. Directory.EnumerateFiles(_folder, _prefix + "*")
                .Where(p => Stamp().IsMatch(Path.GetFileName(p)[_prefix.Length..]))
                .OrderDescending(StringComparer.Ordinal)];
        }
        catch (Exception e) when (PreferenceFile.IsFileProblem(e))
        {
            return [];
        }
    }

    /// <summary>Keeps <paramref name="good"/> as this run's copy and lets the oldest beyond five go.</summary>
    public void Keep(byte[] good)
    {
        var copies = NewestFirst();
        if (copies.Count > 0 && PreferenceFile.TryReadAll(copies[0], out _) is { } newest && newest.AsSpan().SequenceEqual(good))
        {
            return;
        }

        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(_folder, _prefix + stamp);
        try
        {
            AtomicFile.Write(path, good);
        }
        catch (Exception e) when (PreferenceFile.IsFileProblem(e))
        {
            Log.Warning($"Could not keep this run's copy of the preferences as {path} ({e.Message}).");
            return;
        }

        foreach (var old in NewestFirst().Skip(Kept))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (PreferenceFile.IsFileProblem(e))
            {
                // An extra old copy does no harm; the next run tries again.
            }
        }
    }

    [GeneratedRegex(@"^\d{8}-\d{6}-\d{3}$")]
    private static partial Regex Stamp();
}
