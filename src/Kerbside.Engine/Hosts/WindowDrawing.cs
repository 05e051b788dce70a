using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Raylib_cs;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Frame step 6 in the window: the world, then the screen layers in order (canvases, the overlay,
/// the fade, adverts), then any screenshots asked for, then the frame goes on screen.
/// </summary>
internal sealed class WindowDrawing(Runtime runtime) : RuntimeModule, IDrawsOverlay, IScreenCapture
{
    private readonly WorldRenderer _world = new();
    private readonly SceneWarmup _warmup = new();
    private readonly List<(string Path, Action<bool> Done)> _captures = new(2);
    private readonly List<(string Path, Action<bool> Done)> _capturing = new(2);

    public void RequestCapture(string path, Action<bool> done) => _captures.Add((path, done));

    public override void Draw()
    {
        // A frame whose end replaces the scene would be on screen only while the next one builds:
        // the picture already up stands in for it, and the next scene shows a whole drawing sooner.
        if (runtime.Scenes.SwitchPending && _captures.Count == 0)
        {
            Raylib.PollInputEvents();
            return;
        }

        var w = runtime.Screen.Width;
        var h = runtime.Screen.Height;
        Raylib.BeginDrawing();
        _warmup.Step(runtime, _world, w, h);
        _world.Draw(runtime, w, h);

        var layers = runtime.ScreenLayers;
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].DrawScreen(w, h);
        }

        Rlgl.DrawRenderBatchActive();
        if (_captures.Count > 0)
        {
            SaveCaptures();
        }

        // raylib's EndDrawing would also watch F12 and write screenshots into the working folder;
        // presenting the frame and polling input ourselves keeps that hotkey out of the game.
        Raylib.SwapScreenBuffer();
        StartupTimes.FrameShown();
        Raylib.PollInputEvents();
        SweepUploads();
    }

    // Every level builds its own meshes and pictures; once a left scene's are collected, their GPU
    // copies go too, or each level played would keep the last one's on the GPU for good.
    private const int SweepEvery = 120;
    private int _sinceSweep;

    private void SweepUploads()
    {
        if (++_sinceSweep < SweepEvery)
        {
            return;
        }

        _sinceSweep = 0;
        GpuMeshes.Sweep();
        GpuTextures.Sweep();
        RenderTargets.Sweep();
    }

    public void Unload() => _world.Dispose();

    private void SaveCaptures()
    {
        // Swap lists first: a callback may ask for the next frame already.
        _capturing.AddRange(_captures);
        _captures.Clear();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var (path, done) in _capturing)
            {
                done(Save(image, path));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            _capturing.Clear();
        }
    }

    private static bool Save(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"Screenshot {full} could not be written.");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {path} could not be written: {e.Message}");
            return false;
        }
    }
}
