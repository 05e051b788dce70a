using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Gets the window ready for the scene to come while the scene before still shows. A software
/// renderer pays dearly the first time it meets a mesh, a texture, a font size or a drawing state;
/// a rehearsal held for the window (<see cref="Scenes.SceneRehearsal.StartFor"/>) is drawn once,
/// out of sight, so the real scene's first frame finds all of that made. The work is spread over
/// frames, the world in one and then one canvas a frame, so the screen on show keeps its pace;
/// each part is drawn before the frame's own picture, whose clear wipes it. Once drawn, the
/// rehearsal is let go.
/// </summary>
internal sealed class SceneWarmup
{
    private Runtime? _scene;
    private int _step;

    /// <summary>Does the next part of the warm-up for the host's held rehearsal, if there is one.</summary>
    public void Step(Runtime host, WorldRenderer world, int width, int height)
    {
        var rehearsal = host.Scenes.Rehearsal;
        var scene = rehearsal?.Held;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _step = 0;
        }

        if (scene == null)
        {
            return;
        }

        var ui = scene.GetModule<UiModule>();
        var canvases = ui?.Canvases.Count ?? 0;
        if (_step == 0)
        {
            world.DrawUnseen(scene, RenderWorld.Of(host).Quality, width, height);
        }
        else if (_step <= canvases)
        {
            DrawCanvas(host, scene, ui!, _step - 1, width, height);
        }

        if (++_step > canvases)
        {
            _scene = null;
            rehearsal!.Release();
        }
    }

    // Laid out for this window at the player's interface size, so the texts ask for the font sizes
    // the real scene will.
    private static void DrawCanvas(Runtime host, Runtime scene, UiModule ui, int index, int width, int height)
    {
        ui.UserScale = host.GetModule<UiModule>()?.UserScale ?? 1f;
        scene.Screen.Width = width;
        scene.Screen.Height = height;
        scene.Screen.HasWindow = true;
        try
        {
            ui.DrawCanvases(index, 1);
        }
        finally
        {
            scene.Screen.HasWindow = false;
        }
    }
}
