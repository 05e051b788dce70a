using System.Diagnostics;
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Hosts;

public sealed partial class WindowHost
{
    /// <summary>A frame never counts as longer than this, so a stall (a dragged window) does not jump the game ahead.</summary>
    public const float MaxFrameDelta = 0.25f;

    private readonly Stopwatch _clock = new();
    private bool _everFocused;

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> (when above 0) have run.</summary>
    public void Run(Runtime runtime, long maxFrames)
    {
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            RunFrame(runtime);
            frames++;
        }
    }

    /// <summary>One frame of real time: window keys, focus, then the runtime's frame (which presents it).</summary>
    public void RunFrame(Runtime runtime)
    {
        HandleWindowKeys();
        UpdateAppPause(runtime);
        var delta = _clock.IsRunning ? (float)_clock.Elapsed.TotalSeconds : 1f / 60f;
        _clock.Restart();
        runtime.RunFrame(Math.Clamp(delta, 0f, MaxFrameDelta));
    }

    // F11 and Alt+Enter switch between the window and the whole screen. Borderless keeps the desktop's
    // resolution, so nothing flickers and the layout simply follows the new size.
    private static void HandleWindowKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    // A window that has never had focus (a virtual display without a window manager) is not paused:
    // only losing focus it once had, or being minimised, pauses the game. The window answers for
    // those two reasons only; an advert covering the game keeps its own.
    private void UpdateAppPause(Runtime runtime)
    {
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        runtime.SetPauseReason(AppPauseReasons.Minimised, Raylib.IsWindowMinimized());
        runtime.SetPauseReason(AppPauseReasons.FocusLost, _everFocused && !focused);
    }
}
