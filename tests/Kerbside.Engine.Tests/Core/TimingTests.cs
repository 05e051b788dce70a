/*
 * Checks frame-driven timing: waits inside routines, delayed calls by name, and work posted to the
 * frame thread. Tests that need a behaviour put a Waiter on a new object, start something on it,
 * then step a TestRuntime by frames or seconds. Waiter appends a label to Done whenever one of its
 * methods gets that far, so the order and number of labels are the evidence. Time moves through
 * the Step calls, and what is logged before the first one ran inside the starting call.
 */
using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Tests.Core;

public class TimingTests
{
    [Fact]
    public void AtTimeScaleZero_ScaledWaitNeverRunsOut_ButRealTimeWaitDoes()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();
        // The scale is zero before the first frame, so the scaled clock still reads 0 after two
        // seconds of frames, while the real-time wait of half a second ends.
        Time.TimeScale = 0;

        b.StartRoutine(b.After(new WaitSeconds(0.5f), "scaled"));
        b.StartRoutine(b.After(new WaitRealSeconds(0.5f), "real"));
        t.StepSeconds(2);

        Assert.Equal(["real"], b.Done);
        Assert.Equal(0, Time.Now);
    }

    [Fact]
    public void ScaledWait_RunsOutAfterItsTime_AtHalfSpeedTwiceAsLate()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();
        Time.TimeScale = 0.5f;

        b.StartRoutine(b.After(new WaitSeconds(0.5f), "half"));
        // Half a scaled second at half speed takes 0.5 / 0.5 = 1 real second. The checks fall at
        // 0.95 and 1.05 seconds, one on either side of it.
        t.StepSeconds(0.95);
        Assert.Empty(b.Done);
        t.StepSeconds(0.1);
        Assert.Equal(["half"], b.Done);
    }

    [Fact]
    public void Routine_RunsToItsFirstWaitInsideTheCall_AndStopsWhenItsObjectIsDeactivated()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();

        b.StartRoutine(b.Steps());
        Assert.Equal(["step0"], b.Done);
        t.Step();
        Assert.Equal(["step0", "step1"], b.Done);

        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        t.Step(5);
        Assert.Equal(["step0", "step1"], b.Done);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterTheAfterFrameHooks()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();
        // This frame passes with logging still off, so "after" can come just from the frame that
        // the routine waits in.
        t.Step();
        b.LogAfterFrame = true;

        b.StartRoutine(b.After(WaitForEndOfFrame.Instance, "end"));
        t.Step();

        Assert.Equal(["after", "end"], b.Done);
    }

    [Fact]
    public void RoutineStartedByName_TakesItsArgument_AndStopsByName()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();

        // The call itself logs count3 and the next frame count4. A routine that outlived
        // StopRoutine would add count5 during the five frames that follow.
        b.StartRoutine(nameof(Waiter.Count), 3);
        t.Step();
        b.StopRoutine(nameof(Waiter.Count));
        t.Step(5);

        Assert.Equal(["count3", "count4"], b.Done);
    }

    [Fact]
    public void DelayedCalls_RunByName_Repeat_AndCancelByName()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();

        b.Invoke(nameof(Waiter.Ping), 0.5f);
        b.InvokeRepeating(nameof(Waiter.Tick), 0.1f, 0.2f);
        Assert.True(b.IsInvoking(nameof(Waiter.Ping)));

        // Ticks are due at 0.1, 0.3 and 0.5 seconds, then at 0.7. Cancelling at 0.55 therefore
        // leaves exactly three.
        t.StepSeconds(0.45);
        Assert.DoesNotContain("ping", b.Done);
        t.StepSeconds(0.1);
        Assert.Contains("ping", b.Done);
        Assert.False(b.IsInvoking(nameof(Waiter.Ping)));

        b.CancelInvoke(nameof(Waiter.Tick));
        var ticks = b.Done.Count(d => d == "tick");
        t.StepSeconds(1);

        Assert.Equal(3, ticks);
        Assert.Equal(ticks, b.Done.Count(d => d == "tick"));
        Assert.False(b.IsInvoking());
    }

    [Fact]
    public void DelayedCall_StopsWithItsObject()
    {
        using var t = new TestRuntime();
        var b = new GameObject("b").AddComponent<Waiter>();
        b.Invoke(nameof(Waiter.Ping), 0.1f);

        b.GameObject.SetActive(false);
        t.StepSeconds(0.5);

        Assert.DoesNotContain("ping", b.Done);
    }

    [Fact]
    public void Dispatcher_RunsWorkFromOtherThreads_OnTheFrameThread()
    {
        using var t = new TestRuntime();
        var frameThread = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var dispatcher = t.Runtime.Dispatcher;

        var worker = new Thread(() => dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Join makes sure that Post has returned before the check, so a ranOn of still 0 means the
        // work was queued and not run on the worker. The next frame runs it.
        worker.Join();
        Assert.Equal(0, ranOn);
        t.Step();

        Assert.Equal(frameThread, ranOn);
    }

    private sealed class Waiter : Behaviour
    {
        public List<string> Done { get; } = [];

        public void Ping() => Done.Add("ping");

        public void Tick() => Done.Add("tick");

        public IEnumerator After(object wait, string label)
        {
            yield return wait;
            Done.Add(label);
        }

        /// <summary>
        /// The first pass skips the long wait, so step1 follows step0 after a single frame. Later
        /// passes wait a frame and then ten scaled seconds.
        /// </summary>
        public IEnumerator Steps()
        {
            for (var i = 0; ; i++)
            {
                Done.Add($"step{i}");
                yield return null;
                if (i == 0)
                {
                    continue;
                }

                yield return new WaitSeconds(10);
            }
        }

        public IEnumerator Count(int from)
        {
            for (var i = from; ; i++)
            {
                Done.Add($"count{i}");
                yield return null;
            }
        }

        public bool LogAfterFrame { get; set; }

        protected internal override void OnAfterFrame()
        {
            if (LogAfterFrame)
            {
                Done.Add("after");
            }
        }
    }
}
