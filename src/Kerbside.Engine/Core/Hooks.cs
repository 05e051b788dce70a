/*
 * Adapts single Behaviour hooks to IBehaviourVisitor: Visit makes the one hook call and HookName
 * gives a readable label for it. The structs carry no state apart from the pause flag in
 * AppPauseHook.
 */
namespace Kerbside.Engine.Core;

internal struct FrameHook : IBehaviourVisitor
{
    public readonly string HookName => "Frame hook";

    public readonly void Visit(Behaviour behaviour) => behaviour.OnFrame();
}

internal struct AfterFrameHook : IBehaviourVisitor
{
    public readonly string HookName => "After-frame hook";

    public readonly void Visit(Behaviour behaviour) => behaviour.OnAfterFrame();
}

internal struct PhysicsStepHook : IBehaviourVisitor
{
    public readonly string HookName => "Physics-step hook";

    public readonly void Visit(Behaviour behaviour) => behaviour.OnPhysicsStep();
}

internal struct OverlayHook : IBehaviourVisitor
{
    public readonly string HookName => "Overlay hook";

    public readonly void Visit(Behaviour behaviour) => behaviour.OnOverlay();
}

/// <summary>
/// The flag is fixed at construction, so behaviours visited with the same instance are told the
/// same state.
/// </summary>
internal struct AppPauseHook(bool paused) : IBehaviourVisitor
{
    public readonly string HookName => "App-pause hook";

    public readonly void Visit(Behaviour behaviour) => behaviour.OnAppPause(paused);
}
