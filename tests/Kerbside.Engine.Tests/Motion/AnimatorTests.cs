/*
 * Checks the state-machine Animator and the simpler LegacyAnimation by stepping frames and reading
 * the pose, the state name or the calls received. The expected values rest on 60 frames a second
 * and on one rule: the frame that starts a clip shows it at time 0, and the next frame is the
 * first to advance it. Half a second of clip therefore takes 31 frames from a fresh start, or 30
 * after the frame that entered the state.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Tests.Motion;

public class AnimatorTests
{
    [Fact]
    public void PopupHide_PlaysTheClosingClip_AndShowingAgainStartsAfresh()
    {
        using var t = new TestRuntime();
        var popup = new GameObject("Popup");
        var panel = new GameObject("Panel", popup.Transform);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = PopupController();

        t.Step(30);
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        // The closing pattern: flag on the first child, then the popup is hidden 0.8 s later.
        popup.Transform.GetChild(0).GameObject.GetComponent<Animator>()!.SetBool("Hide", true);
        // This frame takes the transition and leaves the closing clip at time 0. Fifteen more
        // reach 0.25 of its 0.5 seconds, so the scale is halfway from 1 to 0.
        t.Step();
        Assert.Equal("Hidden", animator.CurrentStateName);
        t.Step(15);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 3);
        t.Step(15);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);

        // Switching off and on clears the flag and returns to the first state. No frame is stepped
        // before the checks, so the pose must be applied on activation itself.
        popup.SetActive(false);
        popup.SetActive(true);
        Assert.False(animator.GetBool("Hide"));
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void TriggerIsUsedUpByItsTransition_AndExitTimeLeadsBack()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddTrigger("Pulse");
        var idle = c.AddState("Idle");
        var pulse = c.AddState("Pulse", new AnimationClip("pulse").LocalScale(new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.5f, new Vector3(2))));
        idle.AddTransition(pulse).WhenTrue("Pulse");
        // An exit time of 1 means one whole pass of the clip: 0.5 seconds, or 30 frames after the
        // one that entered Pulse. At 29 the state must still hold.
        pulse.AddTransition(idle).AfterExitTime(1f);
        var animator = new GameObject("Coins").AddComponent<Animator>();
        animator.Controller = c;
        t.Step();

        animator.SetTrigger("Pulse");
        t.Step();
        Assert.Equal("Pulse", animator.CurrentStateName);
        // Were the trigger still set, Idle would go straight back to Pulse after the return.
        Assert.False(animator.GetBool("Pulse"));

        t.Step(29);
        Assert.Equal("Pulse", animator.CurrentStateName);
        t.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void ClipEvents_CallTheMethodByNameOnTheObjectsBehaviours_OncePerPass()
    {
        using var t = new TestRuntime();
        var door = new GameObject("Door");
        var listener = door.AddComponent<EventListener>();
        var loop = new AnimationClip("swing", WrapMode.Loop)
            .Event(0f, nameof(EventListener.OpenDoor))
            .Event(0.25f, nameof(EventListener.Count), 3)
            .WithLength(0.5f);
        var c = new AnimatorController();
        c.AddState("Swing", loop);
        door.AddComponent<Animator>().Controller = c;

        // The first frame plays time 0, so 60 frames end at 59/60 of a second, just short of a
        // third pass. Each event has then fired twice, including the one at time 0 when the clip
        // wraps.
        t.Step(60);

        Assert.Equal(2, listener.Opened);
        Assert.Equal([3, 3], listener.Counts);
    }

    [Fact]
    public void UnscaledAnimators_KeepPlayingAtTimeScaleZero_ScaledOnesStandStill()
    {
        using var t = new TestRuntime();
        var clip = new AnimationClip("slide").LocalPosition(new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(1f, new Vector3(10, 0, 0)));
        var c = new AnimatorController();
        c.AddState("Slide", clip);
        var scaled = new GameObject("scaled").AddComponent<Animator>();
        scaled.Controller = c;
        var unscaled = new GameObject("unscaled").AddComponent<Animator>();
        // Both animators share one controller and still differ in position, so playback time
        // belongs to the animator and not to the controller.
        unscaled.Controller = c;
        unscaled.TimeMode = MotionTime.Unscaled;
        var legacy = new GameObject("legacy").AddComponent<LegacyAnimation>();
        legacy.TimeMode = MotionTime.Unscaled;
        legacy.Clip = clip;
        legacy.Play();

        Time.TimeScale = 0f;
        // The first frame shows time 0 and the other 30 play half of the one-second slide: 5 of 10
        // units.
        t.Step(31);

        Assert.Equal(Vector3.Zero, scaled.Transform.LocalPosition);
        Assert.Equal(5f, unscaled.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, legacy.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void LegacyAnimation_PlaysANamedClipOnce_AndStopsOnItsLastPose()
    {
        using var t = new TestRuntime();
        var message = new GameObject("NotEnoughCash");
        var anim = message.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip(new AnimationClip("shake").LocalPosition(
            new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(0.25f, new Vector3(0, 4, 0)), new Key<Vector3>(0.5f, new Vector3(0, 8, 0), Ease.OutQuad)));
        t.Step();
        Assert.False(anim.IsPlaying);

        Assert.True(anim.Play("shake"));
        // An unknown name returns false and leaves the running clip alone, as the checks below
        // confirm.
        Assert.False(anim.Play("missing"));
        // Sixteen frames land exactly on the middle key at 0.25 seconds, where Y is 4 and the
        // easing towards the last key has no effect yet.
        t.Step(16);
        Assert.True(anim.IsPlayingClip("shake"));
        Assert.Equal(4f, message.Transform.LocalPosition.Y, 3);

        t.Step(15);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new Vector3(0, 8, 0), message.Transform.LocalPosition);
    }

    /// <summary>
    /// Shown is added first and is therefore where the animator starts. Its single key sets the
    /// scale to one, which undoes the zero that the closing clip leaves behind.
    /// </summary>
    private static AnimatorController PopupController()
    {
        var c = new AnimatorController().AddBool("Hide");
        var shown = c.AddState("Shown", new AnimationClip("open").LocalScale(new Key<Vector3>(0, Vector3.One)));
        var hidden = c.AddState("Hidden", new AnimationClip("close").LocalScale(new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.5f, Vector3.Zero)));
        shown.AddTransition(hidden).WhenTrue("Hide");
        return c;
    }

    /// <summary>
    /// The clip finds these methods by name, so their names and parameters must fit the events:
    /// none for OpenDoor, one int for Count.
    /// </summary>
    private sealed class EventListener : Behaviour
    {
        public int Opened { get; private set; }

        public List<int> Counts { get; } = [];

        public void OpenDoor() => Opened++;

        public void Count(int n) => Counts.Add(n);
    }
}
