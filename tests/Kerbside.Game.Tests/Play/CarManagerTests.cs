/*
 * Checks how knocks against obstacles are counted, when they fail the level, and how extra lives
 * or a completed level change that. The tests build a small PlayScene with tagged boxes and move
 * the car with Park, which puts it at a spot and lets frames pass, so that contacts begin and end.
 * A new knock therefore needs an earlier contact to end first. The counts are read from the car
 * manager and from the health text.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Play;

public class CarManagerTests
{
    /// <summary>
    /// Clear of the boxes at x = 10 and x = -10, so parking here ends the contacts.
    /// </summary>
    private static readonly Vector3 _away = new(-20f, 0f, 0f);

    // Two obstacles side by side: a vehicle at Both touches A and B, at OnlyA or OnlyB just one.
    private static readonly Vector3 _both = new(10f, 0f, 1.75f);
    /// <summary>
    /// A spans z from -1 to 1 and B from 2.5 to 4.5. At -2.5 the car reaches A, 1.5 away, but not
    /// B, 5 away.
    /// </summary>
    private static readonly Vector3 _onlyA = new(10f, 0f, -2.5f);
    private static readonly Vector3 _onlyB = new(10f, 0f, 6f);

    /// <summary>
    /// Both boxes carry the tag that makes a touch count; only A has the Hurdles component.
    /// </summary>
    private static PlayScene TwoObstacles() => PlayScene.Create(level: root =>
    {
        PlayScene.Box("A", root.Transform, new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles).AddComponent<Hurdles>();
        PlayScene.Box("B", root.Transform, new Vector3(10f, 0f, 3.5f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles);
    });

    [Fact]
    public void Hits_CountOncePerTouch_AndAgainOnlyAfterAContactEnds()
    {
        using var s = TwoObstacles();
        s.Park(_away);

        // Two boxes touched for 30 frames still make one hit.
        s.Park(_both, 30);
        Assert.Equal(1, s.CarManager.Damages);
        Assert.Equal("1/4", s.HealthText.Value);

        // Leaving A while B is still touched ends the blocking, so the next touch of A counts.
        s.Park(_onlyB);
        Assert.Equal(1, s.CarManager.Damages);
        s.Park(_onlyA, 30);
        Assert.Equal(2, s.CarManager.Damages);

        s.Park(_away);
        s.Park(_onlyA);
        Assert.Equal(3, s.CarManager.Damages);
        Assert.Equal("3/4", s.HealthText.Value);
        Assert.False(s.FailScreen.ActiveSelf);
    }

    [Fact]
    public void ReachingTheLimit_FailsTheLevelOnce_FurtherHitsBehindTheFailScreenDoNotCount()
    {
        using var s = TwoObstacles();
        // Six separate knocks against a limit of four, so the last two land behind the fail
        // screen.
        for (var hit = 0; hit < 6; hit++)
        {
            s.Park(_away);
            s.Park(_onlyA, 30);
        }

        Assert.Equal("4/4", s.HealthText.Value);
        Assert.Equal(4, s.CarManager.AllHits);
        Assert.True(s.FailScreen.ActiveSelf);
        Assert.False(s.Manager.isnotfailed);
        // One sound and one stored count show that hits five and six did not run the fail again.
        Assert.Equal(1, s.Run.Played().Count(p => p == "fail"));
        Assert.Equal(1, PreferenceStore.GetInt("AdsShownUser"));
    }

    [Fact]
    public void MoreLives_AfterAFail_GiveThreeHitsMore_AndTheLevelCanStillBeCompleted_AndThenNotFailed()
    {
        using var s = TwoObstacles();
        for (var hit = 0; hit < 4; hit++)
        {
            s.Park(_away);
            s.Park(_onlyA, 30);
        }

        Assert.True(s.FailScreen.ActiveSelf);
        // Opened by hand, so that giveMoreLives has a popup to close.
        s.OutOfLivespopup.SetActive(true);
        s.Manager.giveMoreLives();
        // The count starts over, against three and no longer four.
        Assert.Equal("0/3", s.HealthText.Value);
        Assert.False(s.FailScreen.ActiveSelf);
        Assert.False(s.OutOfLivespopup.ActiveSelf);
        Assert.True(s.Manager.isnotfailed);

        s.Park(_away);
        s.Park(_onlyA, 30);
        Assert.Equal("1/3", s.HealthText.Value);
        s.Manager.LevelComplete();
        s.Run.StepSeconds(0.5);
        Assert.True(s.CompleteScreen.ActiveSelf);

        // Two more knocks would take 1/3 to the limit if they still counted.
        for (var hit = 0; hit < 2; hit++)
        {
            s.Park(_away);
            s.Park(_onlyA, 30);
        }

        // The level is complete: later knocks no longer count, so it cannot fail behind its own result.
        Assert.Equal("1/3", s.HealthText.Value);
        Assert.False(s.FailScreen.ActiveSelf);
        Assert.True(s.CompleteScreen.ActiveSelf);
    }

    [Fact]
    public void HitObstacle_FlashesEightStepsAndEndsInItsOwnMaterial_AnotherWithoutTheComponentOnlyCounts()
    {
        var own = new Material(Color.White) { Name = "own" };
        var other = new Material(Color.Black) { Name = "other" };
        using var s = PlayScene.Create(level: root =>
        {
            var a = PlayScene.Box("A", root.Transform, new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles);
            a.AddComponent<MeshRenderer>().Material = own;
            a.AddComponent<Hurdles>();
            var b = PlayScene.Box("B", root.Transform, new Vector3(-10f, 0f, 0f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles);
            b.AddComponent<MeshRenderer>().Material = other;
        });
        var a = GameObject.Find("A")!.GetComponent<MeshRenderer>()!;
        var b = GameObject.Find("B")!.GetComponent<MeshRenderer>()!;

        // The obstacle takes up its materials a moment after the level starts.
        s.Park(_away, 30);
        // Only two frames, so that the recording below catches the flash from its first step.
        s.Park(new Vector3(10f, 0f, -2.5f), 2);

        var seen = new List<string>();
        for (var t = 0; t < 150; t++)
        {
            var name = a.Material.Name;
            // Recording starts at the first "hit" and then adds a name only when it changes: own,
            // hit, hit, own is kept as hit, own.
            if ((seen.Count == 0 && name == "hit") || (seen.Count > 0 && seen[^1] != name))
            {
                seen.Add(name);
            }

            s.Run.Step();
        }

        Assert.Equal(["hit", "own", "hit", "own", "hit", "own", "hit", "own"], seen);

        // B has the tag but no Hurdles component, so the count rises to 2 while its material stays
        // the same object.
        s.Park(new Vector3(-10f, 0f, -2.5f), 30);
        Assert.Equal(2, s.CarManager.Damages);
        Assert.Same(other, b.Material);
    }
}
