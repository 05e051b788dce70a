using Kerbside.Engine.Audio;

namespace Kerbside.Game.Tests.Play;

/// <summary>A test runtime that tells which clips were played.</summary>
internal sealed class PlayRuntime : TestRuntime
{
    public AudioModule Audio => AudioModule.For(Runtime);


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
}
