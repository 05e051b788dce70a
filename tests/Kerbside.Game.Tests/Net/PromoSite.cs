using Kerbside.PromoServer;

namespace Kerbside.Game.Tests.Net;

/// <summary>The real promotion server on a free loopback port, serving a temporary folder of the test's own.</summary>
internal sealed class PromoSite : IDisposable
{
    private readonly TempFolder _folder = new();
    private StaticServer? _server;

    private PromoSite()
    {
    }

    /// <summary>Where the server answers; once stopped, the same address answers nothing.</summary>
    public string Address { get; private set; } = "";

    public string Root => _folder.Path;

    /// <summary>A site with the server's own generated content.</summary>
    public static PromoSite WithContent()
    {
        var site = Empty();
        PromoContent.Generate(site.Root);
        return site;
    }

    public static PromoSite Empty()
    {
        var site = new PromoSite();
        site._server = StaticServer.StartAsync(site.Root, 0).GetAwaiter().GetResult();
        site.Address = site._server.Address;
        return site;
    }

    public string Url(string path) => Address + path;

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Delete(string path) => File.Delete(Path.Combine(Root, path));

    public void Stop()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
    }

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
    }
}
