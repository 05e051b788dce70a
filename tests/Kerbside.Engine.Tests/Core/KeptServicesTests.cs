/*
 * Pins down how KeptServices picks the one live instance of a service under its two rules,
 * FirstWins and NewestWins. The private services call Claim from OnCreate, which runs inside
 * AddComponent here, so by the time Spawn returns the contest is already decided. The tests then
 * look at who is alive, who started and what Live returns, across scene loads, destruction and a
 * change of runtime.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;

namespace Kerbside.Engine.Tests.Core;

/// <summary>The one helper through which every kept service holds its single live instance.</summary>
public class KeptServicesTests
{
    [Fact]
    public void FirstWins_TheNewcomerDiesAtCreation_NeverStarts_AndTheFirstOutlivesSceneLoads()
    {
        using var t = new TestRuntime(Scenes());
        t.Runtime.Scenes.LoadNow("a");
        var first = Spawn<FirstService>();

        // Scene "b" has replaced "a" by now, and the first service is still there to win because a
        // successful Claim also keeps its object across loads.
        t.Runtime.Scenes.LoadNow("b");
        var second = Spawn<FirstService>();
        t.Step();

        // The loser's C# object can still be read after its destruction, which is how its flags
        // are checked.
        Assert.False(second.Alive());
        Assert.False(second.Started);
        Assert.False(second.Claimed);
        Assert.True(first.Alive());
        Assert.True(first.Started);
        Assert.Same(first, KeptServices.Live<FirstService>());
        Assert.Single(Objects.FindAll<FirstService>(includeInactive: true));
    }

    [Fact]
    public void NewestWins_TheOlderDiesAtOnce_AndTheNewcomerIsKept()
    {
        using var t = new TestRuntime(Scenes());
        t.Runtime.Scenes.LoadNow("a");
        var older = Spawn<NewestService>();

        // Claim destroys the older instance within this call, so no step is needed before the
        // checks.
        var newer = Spawn<NewestService>();

        Assert.False(older.Alive());
        Assert.Same(newer, KeptServices.Live<NewestService>());
        t.Runtime.Scenes.LoadNow("b");
        Assert.True(newer.Alive());
    }

    [Fact]
    public void ADestroyedInstance_ReadsAsNone_AndTheNextOneWins()
    {
        using var t = new TestRuntime();
        var first = Spawn<FirstService>();
        Objects.DestroyNow(first.GameObject);

        Assert.Null(KeptServices.Live<FirstService>());
        var next = Spawn<FirstService>();

        Assert.True(next.Claimed);
        Assert.Same(next, KeptServices.Live<FirstService>());
    }

    [Fact]
    public void Slots_BelongToTheirRuntime_AndToTheirType()
    {
        var one = new Runtime();
        var first = Spawn<FirstService>();
        var two = new Runtime();
        try
        {
            // Creating the second runtime made it the current one, and its slot is empty although
            // the first runtime's service still lives.
            Assert.Null(KeptServices.Live<FirstService>());
            Assert.Null(KeptServices.Live<NewestService>());
            var own = Spawn<FirstService>();
            Assert.True(own.Claimed);

            // Live looks in the current runtime, so switching back brings the first service into
            // view again.
            one.MakeCurrent();
            Assert.Same(first, KeptServices.Live<FirstService>());
        }
        finally
        {
            two.Dispose();
            one.Dispose();
        }
    }

    private static SceneList Scenes() => new SceneList()
        .Add("a", () => _ = new GameObject("a-object"))
        .Add("b", () => _ = new GameObject("b-object"));

    private static T Spawn<T>()
        where T : Behaviour, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    private sealed class FirstService : Behaviour
    {
        public bool Claimed { get; private set; }

        public bool Started { get; private set; }

        /// <summary>
        /// Claim returns false for a newcomer that lost, so Claimed records the outcome.
        /// </summary>
        protected internal override void OnCreate() => Claimed = KeptServices.Claim(this, KeepRule.FirstWins);

        protected internal override void OnStart() => Started = true;
    }

    private sealed class NewestService : Behaviour
    {
        protected internal override void OnCreate() => KeptServices.Claim(this, KeepRule.NewestWins);
    }
}
