using Kerbside.Engine.Core;

namespace Kerbside.Engine.Persistence;

/// <summary>Where the game keeps what it remembers between runs.</summary>
public static class DataFolder
{
    public const string AppFolderName = "kerbside";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/kerbside, else
    /// ~/.local/share/kerbside; created if missing. A folder that cannot be created is logged and
    /// still returned, so that later saves report their own failure instead of vanishing.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        var dir = Choose(overrideDir, xdgDataHome, home);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not create the data folder {dir} ({e.Message}); preferences will not be saved.");
        }

        return dir;
    }

    internal static string Choose(string? overrideDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
