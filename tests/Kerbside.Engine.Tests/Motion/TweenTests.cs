/*
 * Checks tweens by stepping a test runtime a known number of frames and comparing transforms,
 * callbacks and the running count with worked values. A step is a sixtieth of a second, so 0.5 s
 * is 30 frames, and many tests look just before, halfway through or exactly at the end. Both the
 * static Tween calls and the TweenAnimation component are covered. The runtime is created first in
 * each test because the objects and tweens made after it are advanced by its steps.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Tests.Motion;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Tween.DefaultEase)]
    [InlineData(Ease.OutBack)]
    public void MoveTo_ArrivesExactlyAtItsDuration_AndCallsBackOnce(Ease ease)
    {
        using var t = new TestRuntime();
        var hint = new GameObject("hint");
        var target = new Vector3(3, 4, 0);
        var calls = 0;
        var tween = Tween.MoveTo(hint.Transform, target, 0.5f).SetEase(ease).OnComplete(() => calls++);

        // Frame 29 of 30 is the last one before the end, so arriving or calling back a frame early
        // fails here.
        t.Step(29);
        Assert.NotEqual(target, hint.Transform.Position);
        Assert.Equal(0, calls);
        Assert.True(tween.IsRunning);

        t.Step();
        Assert.Equal(target, hint.Transform.Position);
        Assert.Equal(1, calls);
        Assert.False(tween.IsRunning);

        // Another half second shows that the callback does not repeat and that the finished tween
        // has left the running list.
        t.Step(30);
        Assert.Equal(1, calls);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void MoveLocalFrom_JumpsToTheStartAtOnce_AndReturnsToWhereItStood()
    {
        using var t = new TestRuntime();
        var parent = new GameObject("canvas");
        parent.Transform.Position = new Vector3(100, 0, 0);
        var glow = new GameObject("GlowingImage", parent.Transform);
        glow.Transform.LocalPosition = new Vector3(10, 20, 0);

        // The given point is the start and the current position the end. Halfway on a linear ease,
        // X is (500 + 10) / 2 = 255. The parent at X = 100 would shift these numbers if world
        // positions were used.
        Tween.MoveLocalFrom(glow.Transform, new Vector3(500, 680, 0), 1f).SetEase(Ease.Linear);
        Assert.Equal(new Vector3(500, 680, 0), glow.Transform.LocalPosition);

        t.Step(30);
        Assert.Equal(255f, glow.Transform.LocalPosition.X, 3);
        t.Step(30);
        Assert.Equal(new Vector3(10, 20, 0), glow.Transform.LocalPosition);
    }

    [Fact]
    public void ZeroDuration_LandsAtOnce_AndCompletesWithTheNextFrame()
    {
        using var t = new TestRuntime();
        var hint = new GameObject("hint");
        var done = false;

        // With no duration the value is written inside the call, but completion waits for a frame.
        // That leaves the caller time to attach OnComplete after the tween has been created.
        Tween.MoveLocalTo(hint.Transform, new Vector3(1, 2, 3), 0f).OnComplete(() => done = true);
        Assert.Equal(new Vector3(1, 2, 3), hint.Transform.LocalPosition);
        Assert.False(done);

        t.Step();
        Assert.True(done);
    }

    [Fact]
    public void CancelByTarget_AndDestroyedTargets_StopWithoutCallingBack()
    {
        using var t = new TestRuntime();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var calls = 0;
        Tween.MoveTo(a.Transform, Vector3.One, 0.5f).OnComplete(() => calls++);
        Tween.ScaleTo(a.Transform, Vector3.Zero, 0.5f).OnComplete(() => calls++);
        Tween.MoveTo(b.Transform, Vector3.One, 0.5f).OnComplete(() => calls++);
        t.Step(10);
        var stoppedAt = a.Transform.Position;

        // Cancel returns the number of tweens it stopped: the move and the scale on a, but not the
        // move on b, which ends because its target is destroyed.
        Assert.Equal(2, Tween.Cancel(a));
        Objects.DestroyNow(b);
        t.Step(30);

        Assert.Equal(0, calls);
        Assert.Equal(stoppedAt, a.Transform.Position);
        Assert.False(Tween.IsTweening(a));
        Assert.Equal(0, Tween.RunningCount);
    }

    [Theory]
    [InlineData(MotionTime.Scaled, 0f)]
    [InlineData(MotionTime.Unscaled, 10f)]
    public void AtTimeScaleZero_OnlyUnscaledTweensMove(MotionTime time, float expectedX)
    {
        using var t = new TestRuntime();
        var star = new GameObject("star");
        Time.TimeScale = 0f;

        // Thirty frames cover the whole 0.5 s in unscaled time, so X reaches 10; in scaled time no
        // time passes and X stays 0.
        Tween.MoveTo(star.Transform, new Vector3(10, 0, 0), 0.5f).SetTime(time);
        t.Step(30);

        Assert.Equal(expectedX, star.Transform.Position.X, 3);
    }

    [Fact]
    public void YoyoLoops_GoThereAndBack_AndDelayWaitsFirst()
    {
        using var t = new TestRuntime();
        var button = new GameObject("rateUsButton");
        var done = 0;
        // The delay takes 30 frames and each leg 0.25 s, or 15 frames. Two yoyo loops are one leg
        // out and one back, so the scale is 2 at frame 45 and 1 at frame 60, with a single
        // completion after both legs.
        Tween.ScaleTo(button.Transform, new Vector3(2), 0.25f).SetEase(Ease.Linear).SetLoops(2, yoyo: true).SetDelay(0.5f).OnComplete(() => done++);

        t.Step(30);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        t.Step(15);
        Assert.Equal(new Vector3(2), button.Transform.LocalScale);
        t.Step(15);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ValueTween_DrivesASetter_ForPropertiesBeyondTheTransform()
    {
        using var t = new TestRuntime();
        var image = new GameObject("image").AddComponent<Holder>();

        // The setter receives the start value during this call, which the next check sees before
        // any frame has run.
        Tween.Value(image, 0f, 1f, 0.5f, a => image.Alpha = a).SetEase(Ease.Linear);
        Assert.Equal(0f, image.Alpha);
        t.Step(15);
        Assert.Equal(0.5f, image.Alpha, 3);
        t.Step(15);
        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void TweenAnimation_PlayedOnAHiddenButton_RunsOnceShown_AndPlayingAgainRestarts()
    {
        using var t = new TestRuntime();
        var button = new GameObject("rateUsButton");
        var swell = button.AddComponent<TweenAnimation>();
        swell.From = Vector3.One;
        swell.To = new Vector3(1.5f);
        swell.Duration = 0.5f;
        swell.Ease = Ease.Linear;
        button.SetActive(false);

        // Play is called while the button is inactive, so the request has to be held until the
        // button is shown. Fifteen of 30 frames then give 1 + 0.5 / 2 = 1.25.
        swell.Play();
        button.SetActive(true);
        t.Step(15);
        Assert.Equal(1.25f, button.Transform.LocalScale.X, 3);

        // Playing again at the halfway point puts the scale back to From at once. The zero running
        // count at the end shows that the interrupted tween did not stay behind.
        swell.Play();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        t.Step(30);
        Assert.Equal(new Vector3(1.5f), button.Transform.LocalScale);
        Assert.False(swell.IsPlaying);
        Assert.Equal(0, Tween.RunningCount);
    }

    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// Begins at -1, outside the tweened range, so a written 0 can be told from a value that
        /// was not touched.
        /// </summary>
        public float Alpha { get; set; } = -1f;
    }
}
