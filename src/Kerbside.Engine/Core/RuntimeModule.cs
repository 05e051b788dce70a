namespace Kerbside.Engine.Core;

/// <summary>
/// A facility that takes part in the frame (physics, rendering, audio, input devices). Modules are
/// added by the host; the runtime calls them at their moments of the frame, in the order added.
/// </summary>
public abstract class RuntimeModule
{
    /// <summary>Frame step 1: read devices before anything else runs.</summary>
    public virtual void ReadInput()
    {
    }

    /// <summary>Frame step 1, once every source has written and edges and axes are known; the UI routes the pointer here.</summary>
    public virtual void InputSettled()
    {
    }

    /// <summary>Frame step 2: after every behaviour's physics-step hook; step the world and raise contacts here.</summary>
    public virtual void PhysicsStep(float step)
    {
    }

    /// <summary>Frame step 6: draw. Overlay hooks run from here, between canvases and the fade.</summary>
    public virtual void Draw()
    {
    }

    /// <summary>Frame step 7, before deferred destroys and scene loads.</summary>
    public virtual void EndFrame()
    {
    }

    /// <summary>The current scene is about to be replaced; kept objects stay.</summary>
    public virtual void SceneUnloading()
    {
    }

    public virtual void Shutdown()
    {
    }
}
