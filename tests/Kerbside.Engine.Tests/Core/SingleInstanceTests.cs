/*
 * Tries out three hand-written versions of the single-instance pattern, each a small service with
 * a static slot that its OnCreate fills or defends. Spawn runs OnCreate before it returns, so the
 * slot is settled at once; what differs is whether the loser dies immediately through DestroyNow
 * or at the end of the step through Destroy. The slots outlive a test's runtime and are not
 * cleared, so a leftover instance counts as free only because Alive reads false for it.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Tests.Support;

namespace Kerbside.Engine.Tests.Core;

/// <summary>
/// The three ways a kept service keeps one live copy, as the game's services write them: first wins
/// and the newcomer dies at creation, first wins and the newcomer dies at the end of the frame, and
/// newest wins and the older one dies at the end of the frame.
/// </summary>
public class SingleInstanceTests
{
    [Fact]
    public void FirstWins_DuplicateDestroyedAtCreation_NeverStarts()
    {
        using var t = new TestRuntime();
        var first = Spawn<FirstWinsNow>();
        var second = Spawn<FirstWinsNow>();

        Assert.False(second.Alive());
        t.Step();

        Assert.Same(first, FirstWinsNow.Instance);
        Assert.False(second.Started);
        Assert.True(first.Started);
    }

    [Fact]
    public void FirstWins_DuplicateDiesAtEndOfFrame()
    {
        using var t = new TestRuntime();
        var first = Spawn<FirstWinsLater>();
        var second = Spawn<FirstWinsLater>();

        // For the rest of the frame two copies are alive, though the slot already names the first.
        Assert.True(second.Alive());
        t.Step();

        Assert.False(second.Alive());
        Assert.Same(first, FirstWinsLater.Instance);
    }

    [Fact]
    public void NewestWins_OlderDiesAtEndOfFrame()
    {
        using var t = new TestRuntime();
        var old = Spawn<NewestWins>();
        var fresh = Spawn<NewestWins>();

        // The slot changes hands at creation, before the older copy is gone.
        Assert.Same(fresh, NewestWins.Instance);
        Assert.True(old.Alive());
        t.Step();

        Assert.False(old.Alive());
        Assert.True(fresh.Alive());
    }

    [Fact]
    public void DestroyedInstance_LeavesTheSlotDead_SoTheNextOneWins()
    {
        using var t = new TestRuntime();
        var first = Spawn<FirstWinsNow>();
        Objects.DestroyNow(first.GameObject);

        // The slot still holds the destroyed instance, so users have to ask Alive and not just
        // compare with null.
        Assert.False(FirstWinsNow.Instance.Alive());
        var next = Spawn<FirstWinsNow>();

        Assert.True(next.Alive());
        Assert.Same(next, FirstWinsNow.Instance);
    }

    private static T Spawn<T>()
        where T : Behaviour, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    private sealed class FirstWinsNow : Behaviour
    {
        /// <summary>
        /// One slot per thread, so test classes running in parallel on other threads do not see
        /// each other's service.
        /// </summary>
        [ThreadStatic]
        private static FirstWinsNow? _instance;

        public static FirstWinsNow? Instance => _instance;

        public bool Started { get; private set; }

        protected internal override void OnCreate()
        {
            // False both for an empty slot and for one whose instance was destroyed.
            if (_instance.Alive())
            {
                Objects.DestroyNow(GameObject);
                // Without this return the destroyed newcomer would take the slot from the living
                // first instance.
                return;
            }

            _instance = this;
            Objects.KeepAcrossLoads(GameObject);
        }

        protected internal override void OnStart() => Started = true;
    }

    private sealed class FirstWinsLater : Behaviour
    {
        [ThreadStatic]
        private static FirstWinsLater? _instance;

        public static FirstWinsLater? Instance => _instance;

        protected internal override void OnCreate()
        {
            if (_instance.Alive())
            {
                // Deferred, so the duplicate stays alive until the step ends but never takes the
                // slot.
                Objects.Destroy(GameObject);
                return;
            }

            _instance = this;
        }
    }

    private sealed class NewestWins : Behaviour
    {
        [ThreadStatic]
        private static NewestWins? _instance;

        public static NewestWins? Instance => _instance;

        protected internal override void OnCreate()
        {
            if (_instance.Alive())
            {
                // Must come before the assignment below, which would otherwise make the newcomer
                // destroy itself.
                Objects.Destroy(_instance.GameObject);
            }

            _instance = this;
        }
    }
}
