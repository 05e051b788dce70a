/*
 * Checks which addresses Links.OpenUrl accepts and what it leaves behind: a refusal returns false
 * and logs a warning, an accepted address is added to Links.Opened. That list is static and
 * compared whole, so each case needs it to start empty.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;

namespace Kerbside.Engine.Tests.Device;

public sealed class LinksTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/home/player/.bashrc")]
    [InlineData("privacy.html")]
    [InlineData("")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/file")]
    [InlineData("https://")]
    public void OpenUrl_RefusesAnythingButAWebAddress_WithALogLine(string url)
    {
        using var runtime = new Runtime();
        var warned = false;
        // Once set, the flag stays set, so later log lines can't hide the warning. The level and
        // the quoted address must match in one line.
        void Capture(LogLevel level, string line) => warned |= level == LogLevel.Warning && line.Contains($"'{url}'", StringComparison.Ordinal);
        Log.Written += Capture;
        try
        {
            Assert.False(Links.OpenUrl(url));
        }
        finally
        {
            // Log.Written is static and would keep calling this handler in later tests.
            Log.Written -= Capture;
        }

        Assert.True(warned);
        Assert.Empty(Links.Opened);
    }

    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("https://store.example/apps/details?id=org.kerbside.game", "https://store.example/apps/details?id=org.kerbside.game")]
    public void OpenUrl_Headless_RecordsTheWebAddressWithoutOpeningIt(string url, string recorded)
    {
        using var runtime = new Runtime();

        Assert.True(Links.OpenUrl(url));
        Assert.Equal([recorded], Links.Opened);
    }
}
