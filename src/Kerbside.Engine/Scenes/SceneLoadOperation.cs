using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and holds there until activation is
/// allowed; the scene then replaces the current one at the end of a frame, and the load is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal const float HeldProgress = 0.9f;
    private const float ProgressPerFrame = 0.3f;
    private float _progress;
    private bool _done;

    internal SceneLoadOperation(SceneEntry scene) => Scene = scene;

    public SceneEntry Scene { get; }

    /// <summary>While false, the loaded scene waits at 0.9 and does not replace the current one.</summary>
    public bool AllowActivation { get; set; } = true;

    public override bool IsDone => _done;

    public override float Progress => _done ? 1f : _progress;

    internal bool Queued { get; set; }

    /// <summary>Advances the background part; true once the scene is ready to replace the current one.</summary>
    internal bool Advance()
    {
        _progress = Math.Min(HeldProgress, _progress + ProgressPerFrame);
        return _progress >= HeldProgress && AllowActivation;
    }

    internal void Complete() => _done = true;
}
