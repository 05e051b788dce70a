/*
 * Downloads pictures from a real local server into an Image and checks the sprite, the cache on
 * disk and the failure log. Download only starts the work; the tests then step frames until the
 * completion count or a warning shows that it ended. The cache lies in the test's own data folder,
 * so the first request for an address has to reach the server.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Net;
using Kerbside.Engine.Ui;
using Kerbside.PromoServer;

namespace Kerbside.Game.Tests.Net;

public sealed class ImageDownloadTests : IDisposable
{
    private const string Line = "com.lanternworks.towtruck_3";
    private readonly TempFolder _data = new();
    private readonly Runtime _runtime;
    private readonly PromoSite _site = PromoSite.WithContent();
    private readonly Image _image;
    /// <summary>
    /// Counts completions over the whole test, so the second download is awaited as 2 and the third
    /// as 3.
    /// </summary>
    private int _completed;

    public ImageDownloadTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataDirectory = _data.Path });
        _image = new GameObject("Sprite 0").AddComponent<Image>();
    }

    /// <summary>
    /// The server and the runtime go first, as both work in folders that are deleted after them.
    /// </summary>
    public void Dispose()
    {
        _site.Dispose();
        _runtime.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Picture_LandsInTheImage_AndIsCachedUnderAHashOfItsAddress()
    {
        var url = _site.Url("games/" + Line);

        Download(url);

        Assert.True(Frames.Until(_runtime, () => _completed == 1));
        Assert.Equal(AppTile.Size, _image.Sprite!.Texture.Width);
        var cached = Path.Combine(_data.Path, ImageDownload.CacheFolderName, ImageDownload.CacheFileName(url));
        Assert.Equal(File.ReadAllBytes(Path.Combine(_site.Root, "games", Line)), File.ReadAllBytes(cached));
        // 64 hex digits are the 32 bytes of a 256-bit hash, so nothing of the address itself ends
        // up in the file name.
        Assert.Matches("^[0-9a-f]{64}$", Path.GetFileName(cached));
    }

    [Fact]
    public void CachedPicture_IsUsedWhenTheServerIsGone_AndADamagedCopyIsFetchedAgain()
    {
        var url = _site.Url("games/" + Line);
        Download(url);
        Assert.True(Frames.Until(_runtime, () => _completed == 1));
        var cached = Path.Combine(_data.Path, ImageDownload.CacheFolderName, ImageDownload.CacheFileName(url));

        // Three bytes are no picture, so a file longer than that afterwards shows the copy was
        // fetched and stored again.
        File.WriteAllBytes(cached, [1, 2, 3]);
        Download(url);
        Assert.True(Frames.Until(_runtime, () => _completed == 2));
        Assert.True(new FileInfo(cached).Length > 3);

        _site.Stop();
        // Clearing the sprite matters: the one from the last download would otherwise satisfy the
        // check without the cache being read.
        _image.Sprite = null;
        Download(url);
        Assert.True(Frames.Until(_runtime, () => _completed == 3));
        Assert.NotNull(_image.Sprite);
    }

    /// <summary>
    /// The first value picks what the server is given, the second is a piece of the warning
    /// expected for it.
    /// </summary>
    public static TheoryData<string, string> BadPictures => new()
    {
        { "random bytes", "is not a picture" },
        { "50 MB", "over the limit" },
        { "3000 wide", "is 3000x1, over the limit of 2048x2048" },
        { "missing", "404" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void BadPicture_IsOneLogLine_NoSprite_NoCompletion_NothingCached(string kind, string reason)
    {
        var random = new byte[5000];
        new Random(7).NextBytes(random);
        // "missing" has no case here: nothing is written, so the server answers 404.
        switch (kind)
        {
            case "random bytes":
                _site.Write("games/x_3", random);
                break;
            case "50 MB":
                _site.Write("games/x_3", new byte[50 * 1024 * 1024]);
                break;
            case "3000 wide":
                _site.Write("games/x_3", WidePng());
                break;
        }

        using var log = new LogCapture(_site.Address);
        Download(_site.Url("games/x_3"));

        Assert.True(Frames.Until(_runtime, () => log.Warnings.Count > 0));
        // Runs on a little after the first warning, so that a second one, a late sprite or a late
        // completion would be caught.
        Frames.For(_runtime, 0.2);
        var line = Assert.Single(log.Warnings);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Null(_image.Sprite);
        Assert.Equal(0, _completed);
        Assert.False(Directory.Exists(Path.Combine(_data.Path, ImageDownload.CacheFolderName)));
    }

    private void Download(string url) =>
        ImageDownload.Request().SetUrl(url).SetTarget(_image).SetCompleted(() => _completed++).Start();

    // Small on the wire, but wider than any picture the game takes.
    private static byte[] WidePng()
    {
        using var output = new MemoryStream();
        // 3000 pixels of four zero bytes are 12000 bytes that pack down to very little, so the
        // width of 3000 against 2048 is what gets refused, not the file's size.
        new StbImageWriteSharp.ImageWriter().WritePng(new byte[3000 * 4], 3000, 1, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }
}
