using Kerbside.Game.Tests.Net;

namespace Kerbside.Game.Tests.Scripts;

/// <summary>The scripts under tests/scripts/promo run against the real promotion server with its own content.</summary>
public sealed class PromoScriptTests : IDisposable
{
    private readonly PromoSite _site = PromoSite.WithContent();
    private readonly TempFolder _data = new();

    public PromoScriptTests()
    {
        // Headless frames race ahead while the tile downloads: on a busy machine a 20 s rotation can
        // pass before the icon shows, so the scripts see a period no wait can reach.
        File.WriteAllText(Path.Combine(_site.Root, Kerbside.PromoServer.PromoContent.SettingsFile), "100000\n");
    }

    public static IEnumerable<object[]> Scripts() =>
        Directory.GetFiles(Path.Combine(ScriptFiles.Folder, "promo"), "*.txt").Order().Select(f => new object[] { Path.GetFileName(f) });

    public void Dispose()
    {
        _site.Dispose();
        _data.Dispose();
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_Passes_WithTheServer(string name)
    {
        var output = new StringWriter();
        var code = Launcher.Run(
            ["--headless", "--data-dir", _data.Path, "--script", Path.Combine(ScriptFiles.Folder, "promo", name), "--frames", "400000", "--promo-server", _site.Address],
            output);

        Assert.True(code == 0, $"{name} exited {code}:\n{output}");
    }
}
