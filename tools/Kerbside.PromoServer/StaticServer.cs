using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Kerbside.PromoServer;

/// <summary>
/// Serves one folder over plain HTTP on the loopback address, nothing else: no listings, no
/// uploads. Pictures are named by their feed line without an extension, so files of unknown type are
/// served too, as plain bytes. Port 0 takes a free port; <see cref="Address"/> says which.
/// </summary>
public sealed class StaticServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private StaticServer(WebApplication app, string address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>Where the server answers, ending in "/".</summary>
    public string Address { get; }

    public static async Task<StaticServer> StartAsync(string root, int port, bool logRequests = false)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        if (logRequests)
        {
            app.Use(async (context, next) =>
            {
                await next(context).ConfigureAwait(false);
                Console.WriteLine($"{context.Response.StatusCode} {context.Request.Path}");
            });
        }

        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(root)),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        await app.StartAsync().ConfigureAwait(false);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new StaticServer(app, bound.TrimEnd('/') + "/");
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, or a termination signal).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
