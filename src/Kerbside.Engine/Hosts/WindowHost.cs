using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Raylib_cs;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// The game in a desktop window: a resizable "Kerbside" window with vsync and multisampling, drawn
/// and read each frame by the modules it attaches, run until the window closes or the game quits.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    public const string Title = "Kerbside";

    private readonly HostOptions _options;
    private WindowDrawing? _drawing;
    private bool _disposed;

    /// <summary>Opens the window; throws when there is no display to open it on.</summary>
    public WindowHost(HostOptions options)
    {
        if (Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("A window is already open; the game runs in one window.");
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            throw new InvalidOperationException($"The window could not be opened: {problem}. Run with --headless instead.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Where the world can draw its samples band by band, the screen holds none of its own (that
        // would cost four samples of colour and depth for every pixel); elsewhere multisampling is
        // asked for once, here, and the quality setting then turns it on and off.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(MultisampleBands.InUse ? flags : flags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no display?). Run with --headless instead.");
        }

        // Escape is the game's "back", never "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        _options = options;
        Width = options.Width;
        Height = options.Height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Takes pictures of the frames the attached runtime draws.</summary>
    public IScreenCapture ScreenCapture => _drawing ?? throw new InvalidOperationException("Attach a runtime first.");

    /// <summary>Adds the window's input, drawing and sound to the runtime's frame.</summary>
    public void Attach(Runtime runtime)
    {
        if (_drawing != null)
        {
            throw new InvalidOperationException("The window host drives one runtime.");
        }

        runtime.Screen.Width = Raylib.GetScreenWidth();
        runtime.Screen.Height = Raylib.GetScreenHeight();
        runtime.Screen.HasWindow = true;
        runtime.AddModule(new WindowInput(runtime));
        _drawing = runtime.AddModule(new WindowDrawing(runtime));
        runtime.AddScreenLayer(new WindowOverlayLayer(runtime));
        HostModules.Install(runtime, _options, useAudioDevice: true);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _drawing?.Unload();
        GpuMeshes.UnloadAll();
        RenderTargets.UnloadAll();
        GpuTextures.UnloadAll();
        GlMultisample.Reset();

        // Font atlases live on the GPU of this window; a later window makes its own.
        Ui.Fonts.Regular.UnloadAtlases();
        Ui.Fonts.Bold.UnloadAtlases();
        Raylib.CloseWindow();
    }
}
