using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Game.Scenes;

namespace Kerbside.Game;

/// <summary>What the game hands the engine at start-up: its scenes and its content.</summary>
public static class GameSetup
{
    public static SceneList Scenes() => GameScenes.Create();

    /// <summary>Registers templates and other content with a fresh runtime, before the first scene.</summary>
    public static void Register(Runtime runtime)
    {
        Content.Sounds.GameSounds.PrepareInBackground();
        Content.ContentSetup.Register(runtime);
        ProgressGallery.Register();
        GalleryEntries.Register();
        ParkingGallery.Register();
        CarGallery.Register();
        Content.ContentGallery.Register();
    }
}
