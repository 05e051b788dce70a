using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Audio;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Progress;

/// <summary>
/// A headless runtime whose scene list has the game's names at the game's positions, each scene an
/// empty stand-in, with first-run defaults written and a sound manager that names its clips.
/// </summary>
internal sealed class ProgressRuntime : TestRuntime
{
    public ProgressRuntime(string? dataDir = null)
        : base(StandInScenes.List(), dataDir)
    {
        FirstRunDefaults.WriteIfFirstRun();

        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>();
        Sounds = go.AddComponent<SoundManager>();
        Sounds.soundToPlay = PlayRuntime.Clip("click");
        Sounds.PopUpClip = PlayRuntime.Clip("popup");
        Sounds.purchaseClip = PlayRuntime.Clip("coins");
        Sounds.DoubleCoins = PlayRuntime.Clip("double");
    }

    public SoundManager Sounds { get; }

    public string Scene => Runtime.Scenes.ActiveName;


    /// <summary>Clip names started since the last call.</summary>
    public List<string> TakePlayed()
    {
        var audio = AudioModule.For(Runtime);
        var names = new List<string>();
        foreach (var p in audio.Played)
        {
            names.Add(p.Clip);
        }

        audio.ClearPlayed();
        return names;
    }

    public static Text NewText(string name, Transform? parent = null) => new GameObject(name, parent).AddComponent<Text>();

    public static GameObject NewObject(string name, Transform? parent = null) => new(name, parent);
}
