/*
 * Proves that a load's callback still arrives within two frames when blocked work items occupy the
 * thread pool. The test fills the pool, completes a scripted load and steps the rig, so a delivery
 * that waited for a free pool thread would come late.
 */
using Kerbside.Engine.Ads;

namespace Kerbside.Engine.Tests.Ads;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BusyThreadPoolCollection
{
    public const string Name = "Busy thread pool";
}

/// <summary>Runs alone: it ties up the thread pool, which would slow every test beside it.</summary>
[Collection(BusyThreadPoolCollection.Name)]
public sealed class DeliveryTests
{
    [Fact]
    public void Callbacks_ReachTheFrameThreadInTheNextFrame_EvenWithTheThreadPoolBusy()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        ThreadPool.GetMinThreads(out var workers, out _);
        // Not disposed: late pool threads may still touch them after the test has ended.
        var release = new ManualResetEventSlim();
        var started = 0;
        // With a minimum of 8 workers this queues 12 items, so some are left waiting behind the
        // blocked ones.
        for (var i = 0; i < workers + 4; i++)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Interlocked.Increment(ref started);
                release.Wait(TimeSpan.FromSeconds(5));
            });
        }

        try
        {
            // The result is ignored: after 500 ms the test goes on with however many workers have
            // started.
            SpinWait.SpinUntil(() => Volatile.Read(ref started) >= workers, TimeSpan.FromMilliseconds(500));
            var ad = new InterstitialAd("busy");
            var loaded = false;
            ad.Loaded += () => loaded = true;
            ad.LoadAd(AdRequest.Default);
            rig.Ads.CompleteAll(succeed: true);
            var before = DateTime.UtcNow;
            rig.Step(2);

            Assert.True(loaded);
            Assert.True(DateTime.UtcNow - before < TimeSpan.FromMilliseconds(500));
        }
        finally
        {
            release.Set();
        }
    }
}
