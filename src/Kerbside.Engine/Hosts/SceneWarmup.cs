using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Gets the window ready for the scene to come while the scene before still shows. A software
/// renderer pays dearly the first time it meets a mesh, a texture, a font size or a drawing state;
/// a rehearsal held for the window (<see cref="Scenes.SceneRehearsal.StartFor"/>) is drawn once,
/// out of sight, so the real scene's first frame finds all of that made. The work is spread over
/// frames (the world small, its solid surfaces in shares and then its see-through ones, the window's
/// multisampled band, then one shown canvas a frame) so the
/// screen on show keeps its pace; each part is drawn before the frame's own picture, whose clear
/// wipes it. Once drawn, the rehearsal is let go.
/// </summary>
internal sealed class SceneWarmup
{
    // A level's solid surfaces are hundreds of draws; a quarter a frame keeps each frame short.
    private const int SolidParts = 4;

    private Runtime? _scene;
    private int _step;
    private int _canvas;

    /// <summary>Does the next part of the warm-up for the host's held rehearsal, if there is one.</summary>
    public void Step(Runtime host, WorldRenderer world, int width, int height)
    {
        var rehearsal = host.Scenes.Rehearsal;
        var scene = rehearsal?.Held;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _step = 0;
            _canvas = 0;
        }

        if (scene == null)
        {
            return;
        }

        var quality = RenderWorld.Of(host).Quality;
        var step = _step++;
        if (step < SolidParts)
        {
            world.DrawUnseen(scene, quality, width, height, WorldRenderer.UnseenPass.Solid, step, SolidParts);
            return;
        }

        if (step == SolidParts)
        {
            world.DrawUnseen(scene, quality, width, height, WorldRenderer.UnseenPass.SeeThrough);
            return;
        }

        if (step == SolidParts + 1)
        {
            world.PrepareWindow(quality, width, height);
            return;
        }

        // Then the shown canvases, one a frame; hidden ones (panels yet to open) are not what the
        // first frame draws.
        var ui = scene.GetModule<UiModule>();
        var canvases = ui?.Canvases ?? [];
        while (_canvas < canvases.Count && !canvases[_canvas].IsActiveAndEnabled)
        {
            _canvas++;
        }

        if (_canvas < canvases.Count)
        {
            DrawCanvas(host, scene, ui!, _canvas++, width, height);
            return;
        }

        _scene = null;
        rehearsal!.Release();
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
