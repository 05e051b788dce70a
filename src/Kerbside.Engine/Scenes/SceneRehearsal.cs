using Kerbside.Engine.Core;

namespace Kerbside.Engine.Scenes;

/// <summary>
/// Builds a scene once in a throwaway runtime on a worker thread, so that what the scene's first
/// real load needs (its code compiled, content templates made, kept pictures and sounds read back)
/// is ready by the time that load asks. The throwaway runtime has no data folder (nothing is saved),
/// no host (nothing is drawn or heard) and its log lines are dropped. Call <see cref="Finish"/>
/// before loading the real scene: some behaviours remember their newest instance in a static, so
/// the two must not be built at the same time.
/// </summary>
public sealed class SceneRehearsal
{
    private readonly Thread _thread;
    private readonly TaskCompletionSource? _released;
    private readonly Runtime? _host;
    private volatile Runtime? _held;

    private SceneRehearsal(SceneList scenes, string scene, Action<Runtime>? register, int frames, Runtime? host, bool hold)
    {
        _host = host;
        _released = hold ? new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        _thread = new Thread(() => Rehearse(scenes, scene, register, frames))
        {
            IsBackground = true,
            Name = "Scene rehearsal",
        };
        _thread.Start();
    }

    /// <summary>True once the rehearsal has ended (built, run and torn down, or failed).</summary>
    public bool IsDone => !_thread.IsAlive;

    /// <summary>
    /// The rehearsed scene's runtime, once built and run, until <see cref="Finish"/>; only for a
    /// rehearsal started with <see cref="StartFor"/>. Its thread waits meanwhile, so the host's frame
    /// thread may read it (the window draws it out of sight to get the GPU ready), but never runs it.
    /// </summary>
    internal Runtime? Held => _held;

    /// <summary>
    /// Starts rehearsing <paramref name="scene"/> from <paramref name="scenes"/>: a runtime that
    /// <paramref name="register"/> fills with the game's content, the scene loaded and
    /// <paramref name="frames"/> frames run.
    /// </summary>
    public static SceneRehearsal Start(SceneList scenes, string scene, Action<Runtime>? register = null, int frames = 2)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(scene);
        return new SceneRehearsal(scenes, scene, register, frames, host: null, hold: false);
    }

    /// <summary>
    /// Starts rehearsing <paramref name="scene"/>, the scene <paramref name="host"/> loads next, laid
    /// out for the host's screen and held once built until <see cref="Finish"/>, so that the host's
    /// window can make the scene's GPU resources while it still shows the scene before.
    /// </summary>
    public static SceneRehearsal StartFor(Runtime host, string scene, Action<Runtime>? register = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scene);
        host.Scenes.Rehearsal?.Finish();

        // Only a window has a use for the built scene; elsewhere it goes as soon as it has run.
        var rehearsal = new SceneRehearsal(host.Scenes.List, scene, register, 2, host, hold: host.Screen.HasWindow);
        host.Scenes.Rehearsal = rehearsal;
        return rehearsal;
    }

    /// <summary>Waits for the rehearsal to end; a held scene is let go and torn down first.</summary>
    public void Finish()
    {
        if (_host != null && ReferenceEquals(_host.Scenes.Rehearsal, this))
        {
            _host.Scenes.Rehearsal = null;
        }

        Release();
        _thread.Join();
    }

    /// <summary>Lets go of the held scene (it is torn down on the rehearsal's thread); from the host's frame thread.</summary>
    internal void Release()
    {
        _held = null;
        _released?.TrySetResult();
    }

    private void Rehearse(SceneList scenes, string scene, Action<Runtime>? register, int frames)
    {
        Log.QuietThisThread();
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Headless = true });
            if (_host != null)
            {
                runtime.Screen.Width = _host.Screen.Width;
                runtime.Screen.Height = _host.Screen.Height;
            }

            register?.Invoke(runtime);
            runtime.Scenes.LoadNow(scene);
            for (var i = 0; i < frames; i++)
            {
                runtime.RunFrame(1f / 60f);
            }

            if (_released != null)
            {
                // Torn down here, on its own thread, where it is the current runtime.
                if (!_released.Task.IsCompleted)
                {
                    _held = runtime;
                }

                _released.Task.Wait();
                _held = null;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the real load meets and reports whatever went wrong here.
        }
        finally
        {
            _held = null;
        }
    }
}
