/*
 * Tests the interface's animation pieces over simulated time: pops and pulses under the
 * reduced-motion setting, the sliding hand, the tutorial pointer and the snapping strip. Each test
 * builds its objects in a fresh TestRuntime, steps it for a known time and samples scale or
 * position. Timing and order carry the meaning: several pieces read their settings when they are
 * enabled, so they are configured first and shown afterwards. Pointer and Strip are the shared
 * builders for the last two groups.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Ui.Motion;

namespace Kerbside.Game.Tests.Ui;

public class MotionHelpersTests
{
    [Theory]
    [InlineData(0, 0.85f, true)]
    [InlineData(1, PopupFrame.GentleStartScale, false)]
    public void ShowingPop_UnderReducedMotion_StartsCloseToRestAndNeverOvershoots(int reduce, float start, bool overshoots)
    {
        using var runtime = new TestRuntime();
        Keys.ReduceMotion.SetAndSave(reduce);
        var card = new GameObject("Card");
        // Hidden while it is built, because the tween plays on enable and would otherwise start
        // before its values and GentleWhenReduced are in place.
        card.SetActive(false);
        var pop = card.AddComponent<TweenAnimation>();
        (pop.From, pop.To, pop.Duration, pop.Ease, pop.PlayOnEnable) = (new Vector3(0.85f, 0.85f, 1f), Vector3.One, 0.3f, Ease.OutBack, true);
        card.AddComponent<GentleWhenReduced>().pop = pop;

        // Twice, as a result screen shown a second time plays its pop again.
        for (var round = 0; round < 2; round++)
        {
            card.SetActive(true);
            // Read before any step, so the starting scale itself is among the samples. With motion
            // allowed that is 0.85.
            var smallest = card.Transform.LocalScale.X;
            var largest = smallest;
            for (var i = 0; i < 30; i++)
            {
                runtime.Step();
                smallest = MathF.Min(smallest, card.Transform.LocalScale.X);
                largest = MathF.Max(largest, card.Transform.LocalScale.X);
            }

            Assert.Equal(start, smallest, 0.02f);
            // The travel is only 0.15, so an overshoot is small too. The limit of 1.005 lies above
            // the 0.001 tolerance used at rest, yet low enough to catch it.
            Assert.Equal(overshoots, largest > 1.005f);
            Assert.Equal(1f, card.Transform.LocalScale.X, 0.001f);
            card.SetActive(false);
        }
    }

    [Fact]
    public void Pulse_StandsAtRestWhileMotionIsReduced_AndPlaysAgainAfter()
    {
        using var runtime = new TestRuntime();
        // Built hidden and then shown, as a screen's pieces are.
        var badge = new GameObject("Badge");
        badge.SetActive(false);
        Kit.Pulse(badge, 1.1f, 0.5f);
        badge.SetActive(true);
        runtime.StepSeconds(0.25);
        Assert.True(badge.Transform.LocalScale.X > 1.01f, "the pulse should play");

        // The badge is not hidden and shown again here: a pulse that is already running has to
        // notice the change of setting by itself.
        Keys.ReduceMotion.SetAndSave(1);
        // Four samples, with exact equality, since a pulse still playing could pass close to rest
        // at a single one.
        for (var i = 0; i < 4; i++)
        {
            runtime.StepSeconds(0.2);
            Assert.Equal(Vector3.One, badge.Transform.LocalScale);
        }

        Keys.ReduceMotion.SetAndSave(0);
        runtime.StepSeconds(0.25);
        Assert.True(badge.Transform.LocalScale.X > 1.01f, "the pulse should play again");
    }

    /// <summary>
    /// A pop played on demand still ends at scale 1 under reduced motion; only the growth on the
    /// way is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Pop_PlayedOnDemand_GrowsOnlyWithoutReducedMotion(int reduce, bool grows)
    {
        using var runtime = new TestRuntime();
        Keys.ReduceMotion.SetAndSave(reduce);
        var counter = new GameObject("Counter");
        var pop = Kit.Pop(counter);
        runtime.Step();

        // The step before this lets the object settle, so growth measured afterwards belongs to
        // Play.
        pop.Play();
        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            runtime.Step();
            largest = MathF.Max(largest, counter.Transform.LocalScale.X);
        }

        Assert.Equal(grows, largest > 1.01f);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// With these settings a round lasts 1.6 s: hidden for the delay of 1, sliding for 0.5 and
    /// resting for 0.1. So 1.57 falls in the rest, 1.75 is 0.15 into the second round and hidden
    /// again, 2.9 is 1.3 into it and sliding, and 3.3 is 0.1 into the third.
    /// </summary>
    [Fact]
    public void ButtonAnimator_HidesForTheDelay_Slides_RestsATenth_AndStartsOverEvery1Point6Seconds()
    {
        using var runtime = new TestRuntime();
        var hand = new GameObject("Hand");
        var image = hand.AddComponent<Image>();
        hand.Transform.LocalPosition = new Vector3(0, 100, 0);
        var animator = hand.AddComponent<ButtonAnimator>();
        animator.delay = 1f;
        animator.speed = 0.5f;
        animator.endPosition = Vector3.Zero;

        // (time, shown, y): hidden at the start, sliding, at the end, hidden back at the start, the next round.
        var samples = new (double At, bool Shown, float? Y)[] { (0.9, false, 100), (1.25, true, null), (1.57, true, 0), (1.75, false, 100), (2.9, true, null), (3.17, true, 0), (3.3, false, 100) };
        var now = 0.0;
        foreach (var (at, shown, y) in samples)
        {
            // Sample times are absolute, so only the difference from the previous sample is
            // stepped.
            runtime.StepSeconds(at - now);
            now = at;
            Assert.True(shown == image.Enabled, $"at {at} s the hand should be {(shown ? "shown" : "hidden")}");
            // A null Y marks a sample taken in mid-slide, where it is enough that the hand has
            // left 100 and not yet reached 0.
            if (y is float expected)
            {
                Assert.Equal(expected, hand.Transform.LocalPosition.Y, 0.5f);
            }
            else
            {
                Assert.InRange(hand.Transform.LocalPosition.Y, 1f, 99f);
            }
        }
    }

    private static TutorialMoveToTarget Pointer(TutorialMoveToTarget.TargetPositionType type, TutorialMoveToTarget.AnimationLoopType loop, params Vector3[] targets)
    {
        // Settings in place before the enable hook counts the targets, as a scene builds it.
        using var build = Objects.Build();
        var pointer = new GameObject("Pointer").AddComponent<TutorialMoveToTarget>();
        pointer.selectTargetPositionType = type;
        pointer.selectAnimationType = loop;
        pointer.speed = 600;
        pointer.targetPositions = Array.ConvertAll(targets, p =>
        {
            var t = new GameObject("Target").Transform;
            t.Position = p;
            return (Transform?)t;
        });
        // The build scope is disposed as the method returns, so the pointer is enabled only then,
        // with its targets complete. The caller receives it ready to step.
        return pointer;
    }

    [Fact]
    public void TutorialMoveToTarget_Yoyo_GoesFromTheLastTargetStraightBackToTheFirst()
    {
        using var runtime = new TestRuntime();
        var pointer = Pointer(TutorialMoveToTarget.TargetPositionType.ViewPort, TutorialMoveToTarget.AnimationLoopType.Yoyo,
            Vector3.Zero, new Vector3(300, 0, 0), new Vector3(300, 300, 0));
        // The three targets form a right angle: along the x axis to (300, 0), then up to (300,
        // 300). The two waits carry the pointer to the last leg, the one back to index 0.
        Assert.True(runtime.StepUntil(() => pointer.CurrentTarget == 2, 5));
        Assert.True(runtime.StepUntil(() => pointer.CurrentTarget == 0, 5));

        // On the way home it stays on the diagonal, never passing through the middle target's corner.
        runtime.StepUntil(() => pointer.Transform.Position.X < 200, 5);
        var p = pointer.Transform.Position;
        // On the straight way from (300, 300) to the origin, y equals x. Going back through (300,
        // 0) would put y near 0 at this x.
        Assert.Equal(p.X, p.Y, 1f);
    }

    [Fact]
    public void TutorialMoveToTarget_RestartOnWorldTargets_StopsAtTheLastAndStaysThere()
    {
        using var runtime = new TestRuntime();
        // The screen size enters into the projection of world points to pixels, so it is set
        // before anything is projected.
        runtime.Runtime.Screen.Width = 1280;
        runtime.Runtime.Screen.Height = 720;
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        var pointer = Pointer(TutorialMoveToTarget.TargetPositionType.WorldSpace, TutorialMoveToTarget.AnimationLoopType.Restart,
            new Vector3(-2, 0, 0), new Vector3(2, 1, 0));
        // The targets are world points while the pointer moves in screen pixels, so the expected
        // place is the projected target.
        var last = camera.WorldToScreenPoint(new Vector3(2, 1, 0));

        // Runs on well past the arrival, so the assertions show that the pointer stays at index 1,
        // the last of two, and does not go round again.
        runtime.StepSeconds(6);
        Assert.Equal(1, pointer.CurrentTarget);
        Assert.Equal(last.X, pointer.Transform.Position.X, 1f);
        Assert.Equal(last.Y, pointer.Transform.Position.Y, 1f);
    }

    /// <summary>
    /// The strip's items are the children of its object. They are added after the component, so the
    /// menu must be stepped before it can act on them.
    /// </summary>
    private static (swipeMenu Menu, ScrollBar Bar, List<Transform> Items) Strip(int items)
    {
        var bar = new GameObject("Bar").AddComponent<ScrollBar>();
        var menu = new GameObject("Strip").AddComponent<swipeMenu>();
        menu.scrollbar = bar.GameObject;
        var list = new List<Transform>();
        for (var i = 0; i < items; i++)
        {
            list.Add(new GameObject("Item" + i, menu.Transform).Transform);
        }

        return (menu, bar, list);
    }

    [Fact]
    public void SwipeMenu_WithFiveItems_SnapsARelease_At0Point6_To0Point5_AndEnlargesTheThird()
    {
        using var runtime = new TestRuntime();
        var (menu, bar, items) = Strip(5);
        // Five items put the stops at 0, 0.25, 0.5, 0.75 and 1. The value 0.6 is 0.1 from the
        // third stop and 0.15 from the fourth, so it belongs to index 2.
        bar.Value = 0.6f;
        runtime.Step();
        runtime.StepSeconds(0.1);

        // Nothing pressed, the last value taken was 0: the bar snaps back toward the first item, so take
        // it again as a finger would, then let go.
        var pointer = new TestPointer();
        runtime.Runtime.AddModule(pointer);
        pointer.Down = true;
        // The value is set while the pointer is down, and the step lets the menu take it as the
        // drag position to snap from after the release.
        bar.Value = 0.6f;
        runtime.Step();
        pointer.Down = false;
        // The bar and the scales approach their goals gradually, so time is allowed for them to
        // settle within the tolerances below.
        runtime.StepSeconds(3);

        Assert.Equal(0.5f, bar.Value, 0.01f);
        Assert.Equal(2, menu.Selected);
        Assert.Equal(1.2f, items[2].LocalScale.X, 0.02f);
        Assert.Equal(0.8f, items[0].LocalScale.X, 0.02f);
        // The scaling covers X and Y only and leaves Z at 0, not at 1.
        Assert.Equal(0f, items[2].LocalScale.Z);
    }

    /// <summary>
    /// Evenly spaced stops need at least two items: with one, a spacing of 1 / (count - 1) would
    /// divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SwipeMenu_WithFewerThanTwoItems_DoesNothing(int count)
    {
        using var runtime = new TestRuntime();
        var (menu, bar, items) = Strip(count);
        bar.Value = 0.6f;
        runtime.StepSeconds(1);

        Assert.Equal(0.6f, bar.Value);
        // -1 stands for no selection. With no items the scale check that follows passes trivially,
        // so there the bar and this value carry the case.
        Assert.Equal(-1, menu.Selected);
        Assert.All(items, t => Assert.Equal(Vector3.One, t.LocalScale));
    }
}
