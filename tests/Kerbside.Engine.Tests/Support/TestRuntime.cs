using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;

namespace Kerbside.Engine.Tests.Support;

/// <summary>A headless runtime on the test's thread, stepped at the headless host's fixed 1/60 s.</summary>
public sealed class TestRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRuntime(SceneList? scenes = null, string? dataDirectory = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Scenes = scenes, DataDirectory = dataDirectory });
    }

    public Runtime Runtime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    public void Dispose() => Runtime.Dispose();
}
