using System.Collections.Concurrent;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Ads;

/// <summary>
/// The networks' callbacks, as a real SDK would give them: finished on a worker thread, then handed to
/// the frame thread through the dispatcher. Work queued during a frame crosses over at the start of the
/// next one, and the frame waits (briefly) until the worker has posted it, so every callback runs in
/// step 4 of that frame. The worker is a thread of its own rather than the thread pool: a pool kept
/// busy by other work (parallel tests, image downloads) would start it late, and the callbacks would
/// slip to later frames, which makes headless runs differ from one time to the next.
/// </summary>
internal sealed class AdDelivery : IDisposable
{
    private static readonly TimeSpan _handOverLimit = TimeSpan.FromSeconds(1);

    private readonly Dispatcher _dispatcher;
    private readonly BlockingCollection<Action> _queue = new(new ConcurrentQueue<Action>());
    private readonly List<Action> _outbox = new(16);
    private readonly ManualResetEventSlim _drained = new(true);
    private Thread? _worker;
    private int _inFlight;

    public AdDelivery(Dispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>Frame thread: the callback runs on the frame thread in the next frame.</summary>
    public void Queue(Action callback) => _outbox.Add(callback);

    /// <summary>Frame thread, frame step 1: hands the queued callbacks across and waits until they are posted.</summary>
    public void HandOver()
    {
        if (_outbox.Count == 0)
        {
            return;
        }

        if (_worker == null)
        {
            _worker = new Thread(Pump) { IsBackground = true, Name = "Ad network callbacks" };
            _worker.Start();
        }

        _drained.Reset();
        Interlocked.Add(ref _inFlight, _outbox.Count);
        foreach (var callback in _outbox)
        {
            _queue.Add(callback);
        }

        _outbox.Clear();
        if (!_drained.Wait(_handOverLimit))
        {
            Log.Warning("Ad network callbacks were late to reach the frame thread; they run next frame.");
        }
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _worker?.Join(_handOverLimit);
    }

    private void Pump()
    {
        foreach (var callback in _queue.GetConsumingEnumerable())
        {
            _dispatcher.Post(callback);
            if (Interlocked.Decrement(ref _inFlight) == 0)
            {
                _drained.Set();
            }
        }
    }
}
