/*
 * Listens on a loopback port and keeps the accepted sockets open without reading or writing, so a
 * client connects and then waits in vain. The constructor starts the accept loop in the
 * background, Address gives the URL to call, and Dispose ends the loop and closes the held
 * sockets.
 */
using System.Net;
using System.Net.Sockets;

namespace Kerbside.Game.Tests.Net;

/// <summary>A server that takes connections and never says a word: the stalled server of a bad day.</summary>
internal sealed class SilentServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the real one back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _held = [];
    private readonly CancellationTokenSource _stop = new();

    public SilentServer()
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                try
                {
                    var socket = await _listener.AcceptSocketAsync(_stop.Token);
                    // The loop and Dispose run on different threads and share this list.
                    lock (_held)
                    {
                        _held.Add(socket);
                    }
                }
                catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }
            }
        });
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var socket in _held)
            {
                socket.Dispose();
            }
        }

        _stop.Dispose();
    }
}
