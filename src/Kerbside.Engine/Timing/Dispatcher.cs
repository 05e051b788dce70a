using System.Collections.Concurrent;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Timing;

/// <summary>
/// Hands work finished on other threads (web requests, ad network callbacks) to the frame thread.
/// Posting is safe from any thread; the work runs in step 4 of the next frame.
/// </summary>
public sealed class Dispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    internal int Pending => _queue.Count;

    internal void RunPending()
    {
        // Only what was queued before this call runs now, so work that posts more work cannot
        // hold up the frame.
        var count = _queue.Count;
        while (count-- > 0 && _queue.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Error($"Work handed to the frame thread failed: {e}");
            }
        }
    }
}
