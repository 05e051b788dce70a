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

    private SceneRehearsal(SceneList scenes, string scene, Action<Runtime>? register, int frames)
    {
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
    /// Starts rehearsing <paramref name="scene"/> from <paramref name="scenes"/>: a runtime that
    /// <paramref name="register"/> fills with the game's content, the scene loaded and
    /// <paramref name="frames"/> frames run.
    /// </summary>
    public static SceneRehearsal Start(SceneList scenes, string scene, Action<Runtime>? register = null, int frames = 2)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(scene);
        return new SceneRehearsal(scenes, scene, register, frames);
    }

    /// <summary>Waits for the rehearsal to end.</summary>
    public void Finish() => _thread.Join();

    private static void Rehearse(SceneList scenes, string scene, Action<Runtime>? register, int frames)
    {
        Log.QuietThisThread();
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Headless = true });
            register?.Invoke(runtime);
            runtime.Scenes.LoadNow(scene);
            for (var i = 0; i < frames; i++)
            {
                runtime.RunFrame(1f / 60f);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the real load meets and reports whatever went wrong here.
        }
    }
}
