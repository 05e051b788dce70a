using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Tests.Play;

/// <summary>A headless runtime on the test's thread, stepped at the headless host's 1/60 s frames.</summary>
internal sealed class PlayRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    public PlayRuntime() => Runtime = new Runtime();

    public Runtime Runtime { get; }

    public AudioModule Audio => AudioModule.For(Runtime);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    /// <summary>Clip names started so far, in order, with a "+" before those started as one-shots.</summary>
    public List<string> Played()
    {
        var names = new List<string>();
        foreach (var p in Audio.Played)
        {
            names.Add(p.OneShot ? "+" + p.Clip : p.Clip);
        }

        return names;
    }

    public static AudioClip Clip(string name, float seconds = 0.5f) =>
        AudioClip.Generate(name, seconds, t => (float)Math.Sin(t * 2 * Math.PI * 440));

    public void Dispose() => Runtime.Dispose();
}
