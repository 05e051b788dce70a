using System.Security.Cryptography;
using System.Text;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Net;

/// <summary>
/// Downloads a picture into a UI image and then calls a completion action. Pictures are kept in a
/// cache under the data folder, each in a file named by a hash of its address, so nothing a server
/// says ever picks a file name. Fetching, caching and decoding run off the frame thread; the image
/// and the completion action are touched only on it. A picture that cannot be had (dead server,
/// over the size cap, not a picture) is one log line and no completion.
/// </summary>
public sealed class ImageDownload
{
    public const int MaxBytes = 1024 * 1024;
    public const string CacheFolderName = "picture-cache";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private string _url = "";
    private Image? _target;
    private Action? _completed;

    private ImageDownload()
    {
    }

    public static ImageDownload Request() => new();

    /// <summary>The cache file of an address: a hash, never a name taken from the address itself.</summary>
    public static string CacheFileName(string url) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    public ImageDownload SetUrl(string url)
    {
        _url = url;
        return this;
    }

    public ImageDownload SetTarget(Image target)
    {
        _target = target;
        return this;
    }

    public ImageDownload SetCompleted(Action completed)
    {
        _completed = completed;
        return this;
    }

    public void Start()
    {
        var runtime = Runtime.Current;
        var url = _url;
        if (!Links.TryParseWebAddress(url, out var address))
        {
            Log.Warning($"Picture '{url}' not fetched: only http and https addresses are.");
            return;
        }

        var folder = runtime.Options.DataDirectory;
        var cacheFile = folder == null ? null : Path.Combine(folder, CacheFolderName, CacheFileName(address));
        _ = Task.Run(async () =>
        {
            Texture? texture;
            string note;
            try
            {
                (texture, note) = await Fetch(address, cacheFile).ConfigureAwait(false);
            }
#pragma warning disable CA1031 // Whatever went wrong off the frame thread must still end as one log line.
            catch (Exception e)
#pragma warning restore CA1031
            {
                (texture, note) = (null, $"Picture {address} not fetched: {e.Message}.");
            }

            runtime.Dispatcher.Post(() => Deliver(texture, note));
        });
    }

    private static async Task<(Texture? Texture, string Note)> Fetch(string address, string? cacheFile)
    {
        var note = "";
        if (cacheFile != null && File.Exists(cacheFile))
        {
            var cached = ReadCache(cacheFile);
            var texture = cached == null ? null : PictureDecoder.Decode(cached, address, out _);
            if (texture != null)
            {
                return (texture, "");
            }

            // A damaged cached copy is dropped and fetched again rather than failing for ever.
            TryDelete(cacheFile);
            note = " (its cached copy was unreadable and is dropped)";
        }

        var (bytes, error) = await WebRequest.Fetch(address, Timeout, MaxBytes, CancellationToken.None).ConfigureAwait(false);
        if (error.Length > 0)
        {
            return (null, $"Picture {address} not fetched: {error}{note}.");
        }

        var picture = PictureDecoder.Decode(bytes, address, out var refused);
        if (picture == null)
        {
            return (null, $"Picture {address} refused: it {refused}{note}.");
        }

        if (cacheFile != null)
        {
            WriteCache(cacheFile, bytes);
        }

        return (picture, "");
    }

    private static byte[]? ReadCache(string path)
    {
        try
        {
            return new FileInfo(path).Length > MaxBytes ? null : File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void WriteCache(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the cache is lost: the picture is still shown, and fetched again next run.
            _ = e;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _ = e;
        }
    }

    private void Deliver(Texture? texture, string note)
    {
        if (texture == null)
        {
            Log.Warning(note);
            return;
        }

        if (!_target.Alive())
        {
            return;
        }

        _target.Sprite = new Sprite(texture) { Name = texture.Name };
        _completed?.Invoke();
    }
}
