using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>At most this many physics steps run in one frame; a slower machine runs slow instead of stalling.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds, in the order every host shares.</summary>
    public void RunFrame(float realDelta)
    {
        _current = this;
        Clock.Advance(realDelta);

        // Modules are walked by index: one may join mid-frame (physics starts with its first body).

        // 1. Input.
        Input.BeginFrame();
        for (var mi = 0; mi < _modules.Count; mi++)
        {
            var m = _modules[mi];
            m.ReadInput();
        }

        Input.Settle(Clock.UnscaledDelta);
        for (var mi = 0; mi < _modules.Count; mi++)
        {
            var m = _modules[mi];
            m.InputSettled();
        }

        // 2. Physics, in fixed steps of scaled time.
        var steps = 0;
        while (Clock.PhysicsBacklog >= GameClock.PhysicsStep - 1e-7)
        {
            if (steps++ == MaxPhysicsStepsPerFrame)
            {
                Clock.PhysicsBacklog = 0;
                break;
            }

            Clock.InPhysicsStep = true;
            var hook = default(PhysicsStepHook);
            Objects.PhysicsStepList.Walk(ref hook, startedOnly: true);
            for (var mi = 0; mi < _modules.Count; mi++)
            {
                var m = _modules[mi];
                m.PhysicsStep(GameClock.PhysicsStep);
            }

            Clock.InPhysicsStep = false;
            Clock.CountPhysicsStep();
        }

        // 3. Start hooks, then frame hooks.
        Objects.RunStarts();
        var frame = default(FrameHook);
        Objects.FrameList.Walk(ref frame, startedOnly: true);

        // 4. Routines and work from other threads, then delayed calls.
        Routines.ResumeDue();
        Dispatcher.RunPending();
        Invokes.RunDue();

        // 5. After-frame hooks.
        var after = default(AfterFrameHook);
        Objects.AfterFrameList.Walk(ref after, startedOnly: true);

        // 6. Drawing. Without a drawing module the overlay hooks still run, so their logic is the same
        // in every host.
        var drew = false;
        for (var mi = 0; mi < _modules.Count; mi++)
        {
            var m = _modules[mi];
            m.Draw();
            drew |= m is IDrawsOverlay;
        }

        if (!drew)
        {
            RunOverlayHooks();
        }

        // 7. End of frame.
        Routines.ResumeEndOfFrame();
        for (var mi = 0; mi < _modules.Count; mi++)
        {
            var m = _modules[mi];
            m.EndFrame();
        }

        Objects.RunDeferredDestroys();
        Scenes.ApplyPending();
        Input.EndFrame();
    }

    /// <summary>Called by the drawing module at the overlay's place in the drawing order.</summary>
    public void RunOverlayHooks()
    {
        var overlay = default(OverlayHook);
        Objects.OverlayList.Walk(ref overlay);
    }
}

/// <summary>Marks the module that calls <see cref="Runtime.RunOverlayHooks"/> itself while drawing.</summary>
public interface IDrawsOverlay
{
}
