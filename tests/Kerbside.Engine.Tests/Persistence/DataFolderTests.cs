/*
 * Checks how the data folder is chosen from the command line, the XDG setting and the home folder,
 * and that resolving it creates it.
 */
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Tests.Persistence;

public class DataFolderTests
{
    /// <summary>
    /// An override is used as it stands, while the other two get kerbside appended. An empty or
    /// relative XDG value counts as unset and falls through to the home folder.
    /// </summary>
    [Theory]
    [InlineData("/games/data", "/xdg", "/home/ann", "/games/data")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/kerbside")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/kerbside")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/kerbside")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/kerbside")]
    public void Choose_PrefersTheCommandLine_ThenXdgDataHome_ThenTheHomeFolder(string? overrideDir, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.Choose(overrideDir, xdg, home));
    }

    [Fact]
    public void Resolve_CreatesTheFolder()
    {
        using var root = new TempFolder();
        // Two missing levels, so the parent has to be created too.
        var wanted = Path.Combine(root.Path, "deep", "er");

        var dir = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, dir);
        Assert.True(Directory.Exists(dir));
    }
}
