/*
 * Measures what one engine frame costs in time and allocated bytes, first with nothing in it, then
 * under a load of trivial behaviours, and last through ParkingFrame. The first two cases each get
 * their own Runtime, disposed before the next is made.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Bench;

/// <summary>The cost of the frame itself: empty, with 1,000 behaviours that have frame and after-frame hooks, and the real level frame.</summary>
public static class FrameSuite
{
    public static void Run(Figures f)
    {
        using (var empty = new Runtime())
        {
            f.Report("frame.empty.time", Figures.Microseconds(() => empty.RunFrame(1f / 60f), batch: 2000), "us");
            f.Report("frame.empty.alloc", Figures.BytesPerCall(() => empty.RunFrame(1f / 60f)), "B/frame");
        }

        using (var busy = new Runtime())
        {
            for (var i = 0; i < 1000; i++)
            {
                // Nothing here names the runtime: the objects count on `busy` being the current
                // one.
                new GameObject($"ticker_{i}").AddComponent<Ticker>();
            }

            f.Report("frame.behaviours1000.time", Figures.Microseconds(() => busy.RunFrame(1f / 60f), batch: 200), "us");
            f.Report("frame.behaviours1000.alloc", Figures.BytesPerCall(() => busy.RunFrame(1f / 60f)), "B/frame");
        }

        ParkingFrame.Run(f);
    }

    /// <summary>
    /// Each hook only bumps a counter, so the figure is the engine's cost of calling hooks.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Frames { get; private set; }

        public int AfterFrames { get; private set; }

        protected internal override void OnFrame() => Frames++;

        protected internal override void OnAfterFrame() => AfterFrames++;
    }
}
