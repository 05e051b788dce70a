using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;

namespace Kerbside.TestKit;

/// <summary>
/// A headless runtime on the test's thread, stepped in fixed frames (the headless host's 1/60 s
/// unless told otherwise). Rigs for one part of the engine or the game build on it.
/// </summary>
public class TestRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRuntime(SceneList? scenes = null, string? dataDirectory = null)
        : this(new RuntimeOptions { Scenes = scenes, DataDirectory = dataDirectory })
    {
    }

    public TestRuntime(RuntimeOptions options, float frameTime = Frame)
    {
        Runtime = new Runtime(options);
        FrameTime = frameTime;
    }

    public Runtime Runtime { get; }

    /// <summary>The length of one stepped frame, in seconds.</summary>
    public float FrameTime { get; }

    /// <summary>Seconds stepped so far.</summary>
    public float Time { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Several rigs may be alive at once (a trial inside a test); each frame runs on its own.
            Runtime.MakeCurrent();
            Runtime.RunFrame(FrameTime);
            Time += FrameTime;
            AfterFrame();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    /// <summary>
    /// Steps until the condition holds, checking it before each frame; false if it still does not
    /// after <paramref name="maxSeconds"/>.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Time + maxSeconds;
        while (Time < end - 1e-5f)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs after every stepped frame, for rigs that watch what each frame did.</summary>
    protected virtual void AfterFrame()
    {
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Runtime.Dispose();
        }
    }
}
