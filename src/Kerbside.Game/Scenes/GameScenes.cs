using Kerbside.Engine.Scenes;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The build's scene list, in list order. Screens load positions 1, 2 and 6 by number, so
/// "MenuLoading", "_Menu" and "_Parking" must stay where they are; the app opens on position 0.
/// </summary>
public static class GameScenes
{
    public static SceneList Create() => new SceneList()
        .Add(SceneNames.Consent, ConsentScene.Build)
        .Add(SceneNames.MenuLoading, MenuLoadingScene.Build)
        .Add(SceneNames.Menu, MenuScene.Build)
        .Add(SceneNames.VehicleSelection, GarageScene.Build)
        .Add(SceneNames.LevelSelection, LevelSelectionScene.Build)
        .Add(SceneNames.Loading, LoadingScene.Build)
        .Add(SceneNames.Parking, ParkingScene.Build)
        .Add(SceneNames.QuitScene, QuitScene.Build)
        .Add(SceneNames.PreLoading, MenuLoadingScene.Build)
        .Add(SceneNames.Splash, SplashScene.Build)
        .Add(SceneNames.Gameplay, AsyncLoadScenes.BuildGameplay)
        .Add(SceneNames.Scene3, AsyncLoadScenes.BuildScene3)
        .Add(DemoSceneEntry.Name, DemoSceneEntry.Build)
        .Add(SceneNames.BonusLoading, BonusLoadingScene.Build)
        .Add(SceneNames.CarEntry, CarEntryScene.Build);
}
