using System.Globalization;
using System.Text.RegularExpressions;
using Kerbside.Game.Content;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Autopilot;

/// <summary>
/// Writes each level's par time into its file: the reference vehicle's time with the autopilot,
/// times 1.6, in whole seconds. Only the "par" line changes (or is added under the name).
/// </summary>
public static partial class ParTimes
{
    public static void Write(IEnumerable<RunResult> reference, TextWriter output)
    {
        var folder = SourceFolder();
        foreach (var run in reference.Where(r => r.Completed && r.Vehicle == 0))
        {
            var path = Path.Combine(folder, LevelLoader.FileName(run.Level));
            var par = (int)MathF.Ceiling(run.Seconds * AutopilotTable.ParFactor);
            var line = "  \"par\": " + par.ToString(CultureInfo.InvariantCulture) + ",";
            var text = File.ReadAllText(path);
            text = ParLine().IsMatch(text) ? ParLine().Replace(text, line, 1) : NameLine().Replace(text, m => m.Value + "\n" + line, 1);
            File.WriteAllText(path, text);
            output.WriteLine($"{LevelLoader.FileName(run.Level)}: par {par} s");
        }
    }

    /// <summary>The game's level folder in the source tree, found upwards from the tool.</summary>
    private static string SourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Kerbside.Game", "Content", "Levels");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/Kerbside.Game/Content/Levels not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("^  \"par\": [0-9.]+,$", RegexOptions.Multiline)]
    private static partial Regex ParLine();

    [GeneratedRegex("^  \"name\": \".*\",$", RegexOptions.Multiline)]
    private static partial Regex NameLine();
}
