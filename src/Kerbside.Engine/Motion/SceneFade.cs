using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Motion;

/// <summary>Scene changes behind a full-screen fade; one at a time.</summary>
public static class SceneFade
{
    /// <summary>True from a fade's request until it has cleared in the new scene.</summary>
    public static bool IsFading => Current != null;

    /// <summary>Opacity of the fade in progress; 0 when there is none.</summary>
    public static float Opacity => Current?.Opacity ?? 0f;

    /// <summary>The fade in progress, if any.</summary>
    public static SceneFadeOverlay? Current
    {
        get
        {
            var fade = MotionState.Of(Runtime.Current).Fade;
            return fade.Alive() && fade.Phase != SceneFadePhase.Finished ? fade : null;
        }
    }

    /// <summary>
    /// Covers the screen in <paramref name="colour"/> at <paramref name="speedFactor"/> opacity per
    /// second of game time, loads the scene when opaque and clears again over it. A request while a
    /// fade runs is dropped: it neither waits nor replaces the running fade. Returns whether this
    /// request started a fade.
    /// </summary>
    public static bool FadeToScene(string scene, Color colour, float speedFactor)
    {
        if (IsFading)
        {
            return false;
        }

        var runtime = Runtime.Current;
        if (runtime.Scenes.List.Find(scene) == null)
        {
            Log.Error($"Cannot fade to scene '{scene}': it is not in the scene list.");
            return false;
        }

        if (!float.IsFinite(speedFactor) || speedFactor <= 0f)
        {
            Log.Warning($"Fade to '{scene}' asked for speed factor {speedFactor}; fading at 1 instead.");
            speedFactor = 1f;
        }

        var go = new GameObject("SceneFade");
        Objects.KeepAcrossLoads(go);
        var overlay = go.AddComponent<SceneFadeOverlay>();
        overlay.TargetScene = scene;
        overlay.Colour = colour;
        overlay.SpeedFactor = speedFactor;
        MotionState.Of(runtime).Fade = overlay;
        return true;
    }

    internal static void Release(SceneFadeOverlay overlay)
    {
        var state = MotionState.Of(overlay.GameObject.Runtime);
        if (state.Fade == overlay)
        {
            state.Fade = null;
        }
    }
}
