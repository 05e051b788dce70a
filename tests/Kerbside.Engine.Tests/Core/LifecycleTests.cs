/*
 * Fixes the order and timing of behaviour hooks: creation, enabling, start, physics, frame,
 * disabling and destruction. Recorder writes each hook's name to its Log, and the tests compare
 * that list after stepping the runtime. Creation and enable hooks run at once or when a Build
 * scope closes, while start waits for the next step, so where the log is attached decides what it
 * catches.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Tests.Support;

namespace Kerbside.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_RunInFrameOrder_FromCreationThroughDestroy()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Log = log;

        // Added outside a build: created and enabled at once. The log list is set after AddComponent,
        // so those two hooks went to the recorder's own list.
        Assert.Empty(log);

        t.Step(); // 1/60 s: no physics step yet
        t.Step(); // 2/60 s: one physics step, before the frame hooks
        // 3/60 s: the carried-over 0.013 s and this frame make another step
        Objects.Destroy(go);
        // Destroy only marks the object: it still gets the whole next step, and its disable and
        // destroy hooks come at the end of that step.
        Assert.True(go.Alive());
        t.Step();

        Assert.False(go.Alive());
        // Physics steps are 0.02 s long: after two frames 0.0333 s has built up, which gives one
        // step and leaves 0.0133 s; the third frame brings that to 0.03 s, enough for one more.
        Assert.Equal(
            ["r.start", "r.frame", "r.after", "r.physics", "r.frame", "r.after", "r.physics", "r.frame", "r.after", "r.disable", "r.destroy"],
            log);
    }

    [Fact]
    public void Build_DefersCreationHooks_UntilSettingsAreFilledIn()
    {
        using var t = new TestRuntime();
        Recorder r;
        using (Objects.Build())
        {
            r = new GameObject("built").AddComponent<Recorder>();
            r.Setting = 42;
            // Still the value from before the creation hook, which waits for the scope to close.
            Assert.Equal(-1, r.SettingSeenAtCreation);
        }

        Assert.Equal(42, r.SettingSeenAtCreation);
    }

    [Fact]
    public void InactiveObject_RunsCreationHook_WhenFirstActivated()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        GameObject parent;
        using (Objects.Build())
        {
            parent = new GameObject("parent");
            parent.SetActive(false);
            // The child is active itself; its inactive parent alone holds back its hooks.
            var child = new GameObject("child", parent.Transform);
            var r = child.AddComponent<Recorder>();
            r.Log = log;
        }

        t.Step(3);
        Assert.Empty(log);

        parent.SetActive(true);
        // SetActive runs these two hooks directly, without a step.
        Assert.Equal(["r.create", "r.enable"], log);
        t.Step();
        parent.SetActive(false);
        parent.SetActive(true);

        // The second activation repeats enable only; create and start run once.
        Assert.Equal(["r.create", "r.enable", "r.start", "r.frame", "r.after", "r.disable", "r.enable"], log);
    }

    [Fact]
    public void DisabledBehaviour_IsCreatedButGetsNoFrameHooks()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Recorder r;
        using (Objects.Build())
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Log = log;
            r.Enabled = false;
        }

        t.Step(2);
        // Being disabled does not hold back creation, only enable and what follows it.
        Assert.Equal(["r.create"], log);

        r.Enabled = true;
        t.Step();
        Assert.Equal(["r.create", "r.enable", "r.start", "r.frame", "r.after"], log);
    }

    [Fact]
    public void DestroyNow_KillsTheWholeTree_AndDeadObjectsAreAbsentEverywhere()
    {
        using var t = new TestRuntime();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();

        // Takes effect at once and reaches children and their components, unlike Destroy.
        Objects.DestroyNow(parent);

        Assert.False(parent.Alive());
        Assert.False(child.Alive());
        Assert.False(r.Alive());
        Assert.Null(Objects.FindFirst<Recorder>());
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void HookThatThrows_IsLogged_AndTheFrameGoesOn()
    {
        using var t = new TestRuntime();
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Recorder>();

        // The exception must not leave Step, and the other object must still get its frame hook.
        t.Step();

        Assert.Contains("r.frame", good.Log);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
