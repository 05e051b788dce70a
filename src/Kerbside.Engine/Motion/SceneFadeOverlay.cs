using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Scenes;

namespace Kerbside.Engine.Motion;

/// <summary>
/// The full-screen cover of one scene change, on an object kept across loads: its opacity rises at
/// the speed factor per second of game time, the scene is loaded the moment it is opaque, then it
/// clears at the same rate over the new scene and removes itself. Made by <see cref="SceneFade"/>.
/// </summary>
public sealed class SceneFadeOverlay : Behaviour
{
    private const float OpaqueTolerance = 1e-5f;
    private SceneFadeLayer? _layer;
    private double _elapsed;
    private long _startFrame = -1;

    public string TargetScene { get; internal set; } = "";

    public Color Colour { get; internal set; } = Color.Black;

    /// <summary>Opacity gained or lost per second of game time.</summary>
    public float SpeedFactor { get; internal set; } = 1f;

    /// <summary>0 (clear) to 1 (opaque).</summary>
    public float Opacity { get; private set; }

    public SceneFadePhase Phase { get; private set; } = SceneFadePhase.In;

    protected internal override void OnCreate() => _startFrame = GameObject.Runtime.Clock.FrameCount;

    protected internal override void OnEnabled()
    {
        _layer ??= new SceneFadeLayer(this);
        GameObject.Runtime.AddScreenLayer(_layer);
    }

    protected internal override void OnDisabled()
    {
        if (_layer != null)
        {
            GameObject.Runtime.RemoveScreenLayer(_layer);
        }
    }

    protected internal override void OnFrame()
    {
        var clock = GameObject.Runtime.Clock;

        // The fade runs from the frame after the request, so its length does not depend on where
        // in a frame it was asked for.
        if (clock.FrameCount == _startFrame || Phase == SceneFadePhase.Finished)
        {
            return;
        }

        _elapsed += clock.FrameDelta;
        if (Phase == SceneFadePhase.In)
        {
            Opacity = (float)Math.Min(1.0, _elapsed * SpeedFactor);
            if (Opacity >= 1f - OpaqueTolerance)
            {
                // The new scene replaces the old one at the end of this frame; the clearing starts
                // with the next.
                Opacity = 1f;
                _elapsed = 0;
                Phase = SceneFadePhase.Loading;
                SceneLoader.Load(TargetScene);
            }

            return;
        }

        Phase = SceneFadePhase.Out;
        Opacity = (float)Math.Max(0.0, 1.0 - (_elapsed * SpeedFactor));
        if (Opacity <= OpaqueTolerance)
        {
            Finish();
        }
    }

    protected internal override void OnDestroyed()
    {
        Phase = SceneFadePhase.Finished;
        SceneFade.Release(this);
    }

    private void Finish()
    {
        Opacity = 0f;
        Phase = SceneFadePhase.Finished;
        SceneFade.Release(this);
        Objects.Destroy(GameObject);
    }
}
