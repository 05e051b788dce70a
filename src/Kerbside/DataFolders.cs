/*
 * Picks the folder by taking the first source that is set, an empty string counting as unset.
 */
namespace Kerbside;

/// <summary>Where saved state lives: --data-dir, else $XDG_DATA_HOME/kerbside, else ~/.local/share/kerbside.</summary>
internal static class DataFolders
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            // A relative override is made absolute against the current directory.
            return Path.GetFullPath(overrideDir);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "kerbside");
    }
}
