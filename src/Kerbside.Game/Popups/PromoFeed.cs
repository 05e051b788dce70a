using System.Globalization;

namespace Kerbside.Game.Popups;

/// <summary>
/// Reads the promotion server's two files. The feed is checked line by line: a line is a package,
/// "_" and one category digit; anything else is skipped (told of in one log line), a package
/// listed again is ignored, and at most <see cref="MaxCandidates"/> lines are taken.
/// </summary>
public static class PromoFeed
{
    public const int MaxFeedBytes = 64 * 1024;
    public const int MaxSettingsBytes = 1024;
    public const int MaxCandidates = 100;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The settings body: one whole number of seconds, white space around it allowed.</summary>
    public static bool TryReadPeriod(string body, out int seconds) =>
        int.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seconds);

    /// <summary>The usable lines of a feed, in feed order; <paramref name="skipped"/> tells of the lines that were not.</summary>
    public static List<string> Parse(string feed, out string skipped)
    {
        var lines = new List<string>();
        var packages = new HashSet<string>(StringComparer.Ordinal);
        var bad = 0;
        var firstBad = "";
        foreach (var raw in feed.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (!IsLine(line))
            {
                if (bad++ == 0)
                {
                    firstBad = line.Length > 60 ? line[..60] + "..." : line;
                }

                continue;
            }

            if (lines.Count < MaxCandidates && packages.Add(Package(line)))
            {
                lines.Add(line);
            }
        }

        skipped = bad == 0 ? "" : $"{bad} line(s) that are not package_digit skipped, the first '{firstBad}'";
        return lines;
    }

    public static string Package(string line) => line[..line.IndexOf('_', StringComparison.Ordinal)];

    public static string CategoryField(string line) => line[(line.IndexOf('_', StringComparison.Ordinal) + 1)..];

    public static int CategoryDigit(string line) => line[^1] - '0';

    /// <summary>
    /// A dotted package name (letters, digits, dots), "_" and one digit. The package also names a
    /// saved key, so only names shaped like packages pass: a feed cannot write over the game's own
    /// keys (none of which has a dot).
    /// </summary>
    public static bool IsLine(string line)
    {
        var split = line.IndexOf('_', StringComparison.Ordinal);
        if (split < 3 || split != line.Length - 2 || !char.IsAsciiDigit(line[^1]))
        {
            return false;
        }

        var dots = 0;
        for (var k = 0; k < split; k++)
        {
            var c = line[k];
            if (c == '.')
            {
                if (k == 0 || k == split - 1 || line[k - 1] == '.')
                {
                    return false;
                }

                dots++;
            }
            else if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }

        return dots > 0;
    }
}
