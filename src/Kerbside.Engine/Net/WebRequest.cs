using System.Net;
using System.Text;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Net;

/// <summary>
/// A web GET that a routine can wait on. The transfer runs off the frame thread; its outcome reaches
/// the frame thread through the dispatcher, so <see cref="IsDone"/>, <see cref="Error"/> and the body
/// change only between frames. Only http and https addresses are fetched; every request has a time
/// limit and a size cap, so a server that stalls or sends too much costs nothing but a log line.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    private static readonly HttpClient _client = CreateClient();

    private readonly CancellationTokenSource _cancel = new();
    private bool _done;

    private WebRequest(string url, TimeSpan timeout, int maxBytes)
    {
        Url = url;
        Timeout = timeout;
        MaxBytes = maxBytes;
    }

    public string Url { get; }

    public TimeSpan Timeout { get; }

    public int MaxBytes { get; }

    public override bool IsDone => _done;

    public override float Progress => _done ? 1f : 0f;

    /// <summary>Empty while running and after success; otherwise what went wrong, in one line.</summary>
    public string Error { get; private set; } = "";

    public bool Succeeded => _done && Error.Length == 0;

    /// <summary>The body; empty unless the request succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Starts a GET of <paramref name="url"/> for the current runtime.</summary>
    public static WebRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        var request = new WebRequest(url, timeout, maxBytes);
        var runtime = Runtime.Current;
        if (!Links.TryParseWebAddress(url, out var address))
        {
            request.Finish([], $"'{url}' is not an http or https address");
            return request;
        }

        var abandon = request._cancel.Token;
        _ = Task.Run(async () =>
        {
            byte[] body;
            string error;
            try
            {
                (body, error) = await Fetch(address, timeout, maxBytes, abandon).ConfigureAwait(false);
            }
#pragma warning disable CA1031 // A request must end, whatever failed off the frame thread.
            catch (Exception e)
#pragma warning restore CA1031
            {
                (body, error) = ([], e.Message);
            }

            runtime.Dispatcher.Post(() => request.Finish(body, error));
        });
        return request;
    }

    /// <summary>Releases the request; one still running ends as abandoned, without a body.</summary>
    public void Dispose() => _cancel.Cancel();

    /// <summary>Fetches a body on the calling thread's pool; never throws, the error says what failed.</summary>
    internal static async Task<(byte[] Body, string Error)> Fetch(string address, TimeSpan timeout, int maxBytes, CancellationToken abandon)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abandon);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return ([], $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return ([], $"the body of {response.Content.Headers.ContentLength} bytes is over the limit of {maxBytes}");
            }

            await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            return await ReadCapped(stream, maxBytes, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!abandon.IsCancellationRequested)
        {
            return ([], $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return ([], "abandoned");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return ([], e.Message);
        }
    }

    // The length header may be missing or lie, so the cap is also counted while reading.
    private static async Task<(byte[] Body, string Error)> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes)
            {
                return ([], $"the body is over the limit of {maxBytes} bytes");
            }

            body.Write(buffer, 0, read);
        }

        return (body.ToArray(), "");
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxAutomaticRedirections = 3,
        };

        // Each request carries its own limit; the client's own would only cut the longer ones short.
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private void Finish(byte[] body, string error)
    {
        if (_cancel.IsCancellationRequested && error.Length == 0)
        {
            error = "abandoned";
        }

        Bytes = error.Length == 0 ? body : [];
        Error = error;
        _done = true;
    }
}
