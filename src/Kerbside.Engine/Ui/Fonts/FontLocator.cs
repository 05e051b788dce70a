/*
 * Looks for a font file in three stages, from cheapest to dearest: directly in each folder, then
 * in the trees below them, then by running fc-match. Find drives the stages and returns at the
 * first hit, with SearchBelow and AskFontconfig reporting their handled failures as null.
 * Fonts.Discover calls it once per typeface and falls back to other faces when it gets null.
 */
using System.Diagnostics;

namespace Kerbside.Engine.Ui;

/// <summary>Finds a TrueType file in the usual font folders, falling back to fontconfig's answer.</summary>
internal static class FontLocator
{
    /// <summary>The folders searched, most specific first.</summary>
    public static IReadOnlyList<string> DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var list = new List<string>
        {
            "/usr/share/fonts/truetype/dejavu",
            "/usr/share/fonts/TTF",
            "/usr/share/fonts/dejavu",
            "/usr/share/fonts/dejavu-sans-fonts",
            "/usr/share/fonts",
            "/usr/local/share/fonts",
        };
        // Path.Combine throws on null, and an empty base would produce a path relative to the
        // working directory.
        if (!string.IsNullOrEmpty(xdg))
        {
            list.Add(Path.Combine(xdg, "fonts"));
        }

        if (!string.IsNullOrEmpty(home))
        {
            list.Add(Path.Combine(home, ".local", "share", "fonts"));
            list.Add(Path.Combine(home, ".fonts"));
        }

        return list;
    }

    /// <summary>The first file of that name in the folders (directly, then anywhere below them), else fontconfig's match.</summary>
    public static string? Find(string fileName, string family, IReadOnlyList<string> folders, bool askFontconfig)
    {
        // This pass covers all folders before any tree is walked, so a direct hit in the last
        // folder beats a nested one in the first.
        foreach (var dir in folders)
        {
            var direct = Path.Combine(dir, fileName);
            if (File.Exists(direct))
            {
                return direct;
            }
        }

        foreach (var dir in folders)
        {
            var found = SearchBelow(dir, fileName);
            if (found != null)
            {
                return found;
            }
        }

        return askFontconfig ? AskFontconfig(family, fileName) : null;
    }

    private static string? SearchBelow(string dir, string fileName)
    {
        if (!Directory.Exists(dir))
        {
            return null;
        }

        try
        {
            // Enumeration is lazy, so returning the first match ends the walk. The name acts as a
            // search pattern, where * and ? would be wildcards.
            foreach (var f in Directory.EnumerateFiles(dir, fileName, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 }))
            {
                return f;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Reached when nothing matched or the walk failed; Find then tries the next folder.
        return null;
    }

    private static string? AskFontconfig(string family, string fileName)
    {
        try
        {
            // Passing the arguments as a list keeps a family with a space, such as DejaVu Sans, in
            // one piece. The format makes fc-match print only the file path, and redirecting
            // output requires UseShellExecute to be false.
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", family])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null)
            {
                return null;
            }

            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);

            // fontconfig always answers with something; only take it when it is the face we asked for.
            return path.Length > 0 && File.Exists(path) && Path.GetFileName(path).Equals(fileName, StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed, which counts as no match.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
