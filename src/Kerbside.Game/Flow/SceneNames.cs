namespace Kerbside.Game.Flow;

/// <summary>
/// The scenes of the build by name, and the three list positions that screens load by number.
/// Those positions must hold the scenes named beside them (see <see cref="Scenes.GameScenes"/>).
/// </summary>
public static class SceneNames
{
    /// <summary>The privacy prompt the app opens on; nothing loads it by name.</summary>
    public const string Consent = "Consent";
    public const string MenuLoading = "MenuLoading";
    public const string Menu = "_Menu";
    public const string VehicleSelection = "VehicleSelection";
    public const string LevelSelection = "_LevelSelection";
    public const string Loading = "Loading";
    public const string Parking = "_Parking";
    public const string QuitScene = "QuitScene";
    public const string PreLoading = "PreLoading";

    /// <summary>The splash screen; no transition enters it.</summary>
    public const string Splash = "Splash";
    public const string Gameplay = "Gameplay";
    public const string Scene3 = "Scene3";

    /// <summary>Fetches the bonus level bundle and plays its level; the level selection's last tile leads there.</summary>
    public const string BonusLoading = "BonusLoading";

    /// <summary>The car-entry cut-scene before the first level of a run; it fades to "Loading".</summary>
    public const string CarEntry = "CarEntry";

    public const int MenuLoadingPosition = 1;
    public const int MenuPosition = 2;
    public const int ParkingPosition = 6;
}
