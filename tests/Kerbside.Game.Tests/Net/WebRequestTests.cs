/*
 * Runs WebRequest against a local site and checks how a request ends: with its text, with an
 * error, by timeout or abandoned. The tests start a request and then step frames until IsDone,
 * since the result is handed over by the runtime's frames and not by the call. xUnit builds a new
 * instance for each case, so runtime and site are fresh each time and Dispose releases them.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Net;

namespace Kerbside.Game.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions());
    private readonly PromoSite _site = PromoSite.Empty();

    public void Dispose()
    {
        _site.Dispose();
        _runtime.Dispose();
    }

    [Fact]
    public void Body_ArrivesBetweenFrames_NeverInsideTheCall()
    {
        _site.Write("feed.txt", "a_1\nb_2");

        var request = WebRequest.Get(_site.Url("feed.txt"), TimeSpan.FromSeconds(20), 1024);
        // Ample time for the local transfer, so the check below shows that IsDone waits for a
        // frame and not for the network.
        Thread.Sleep(300);

        Assert.False(request.IsDone);
        Assert.True(Frames.Until(_runtime, () => request.IsDone));
        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("a_1\nb_2", request.Text);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "missing.txt", "404" },
        { "big.bin", "over the limit" },
        { "file:///etc/passwd", "not an http or https address" },
        { "ftp://127.0.0.1/x", "not an http or https address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failure_EndsTheRequestWithAnErrorAndNoBody(string path, string error)
    {
        // 4096 bytes against the limit of 1024 make the "over the limit" case; missing.txt is
        // never written, hence its 404.
        _site.Write("big.bin", new byte[4096]);
        // A colon marks a full URL, which is passed on as it is; "big.bin" has none and becomes an
        // address on the site.
        var url = path.Contains(':', StringComparison.Ordinal) ? path : _site.Url(path);

        var request = WebRequest.Get(url, TimeSpan.FromSeconds(20), 1024);

        Assert.True(Frames.Until(_runtime, () => request.IsDone));
        Assert.Contains(error, request.Error, StringComparison.Ordinal);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void ServerThatNeverAnswers_TimesOut_WhileFramesRunOn()
    {
        using var silent = new SilentServer();

        var request = WebRequest.Get(silent.Address + "settings.txt", TimeSpan.FromSeconds(0.5), 1024);
        // 0.3 of the 0.5 seconds allowed, so the request must still be open.
        Frames.For(_runtime, 0.3);

        Assert.False(request.IsDone);
        Assert.True(Frames.Until(_runtime, () => request.IsDone));
        Assert.Contains("no answer within", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void ReleasedRequest_EndsAbandoned_WithoutABody()
    {
        _site.Write("feed.txt", "a_1");

        var request = WebRequest.Get(_site.Url("feed.txt"), TimeSpan.FromSeconds(20), 1024);
        request.Dispose();

        Assert.True(Frames.Until(_runtime, () => request.IsDone));
        Assert.False(request.Succeeded);
        Assert.Empty(request.Bytes);
    }
}
