using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Core;

/// <summary>
/// A component with game logic. The engine calls the hooks below at fixed moments of the frame;
/// a subclass overrides only the ones it needs, and only those are called.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal HookSet Hooks { get; private set; } = HookSet.None;

    /// <summary>True once the creation hook has run.</summary>
    internal bool IsCreated { get; set; }

    /// <summary>True while the behaviour sits in the frame lists (created, enabled, object active).</summary>
    internal bool IsLive { get; set; }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsDestroyed)
            {
                GameObject.Runtime.Objects.OnBehaviourEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    internal override void OnAttached() => Hooks = HookScanner.For(GetType());

    /// <summary>
    /// Runs once, when the object is first active: right after the component is added, or for a
    /// scene or template, after every object of it has been built and its settings filled in.
    /// </summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the behaviour becomes enabled on an active object, after its creation hook.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs when the behaviour stops being enabled on an active object, and before it is destroyed.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, in the frame after creation, before the behaviour's first frame hook.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs each frame, after the physics steps of that frame.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs each frame after every frame hook, routine and due delayed call; cameras follow here.</summary>
    protected internal virtual void OnAfterFrame()
    {
    }

    /// <summary>Runs before each fixed 0.02 s physics step of scaled time; drive bodies here.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>A collider of this object started touching another object's collider.</summary>
    protected internal virtual void OnContactBegin(Contact contact)
    {
    }

    /// <summary>The last touching pair between this object and the other object separated.</summary>
    protected internal virtual void OnContactEnd(Contact contact)
    {
    }

    /// <summary>This object entered a trigger, or something entered this object's trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs on every physics step while the overlap with a trigger lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A flat shape of this object started overlapping another, one of the two a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>The app lost focus or was covered (true), or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Immediate-mode drawing above every canvas; runs during drawing, once per frame.</summary>
    protected internal virtual void OnOverlay()
    {
    }

    /// <summary>Runs once when the object is destroyed, if the creation hook had run.</summary>
    protected internal virtual void OnDestroyed()
    {
    }
}
