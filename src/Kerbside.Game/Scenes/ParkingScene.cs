using Kerbside.Engine.Core;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The level-play scene "_Parking": the level and the player's vehicle in the late-afternoon sun,
/// the chase camera, and the HUD of a landscape phone game: pause, hits and level, camera and
/// settings along the top, the speed buttons and the horn down the right edge, steering at the
/// bottom left and the pedals at the bottom right, with the pause, controls and out-of-lives
/// panels and the result screens waiting hidden above it.
/// </summary>
public sealed partial class ParkingScene
{
    public const string Name = SceneNames.Parking;

    /// <summary>Draw order of the HUD canvas; the result screens and popups sit above it.</summary>
    public const int HudOrder = 10;

    public const int PanelOrder = 20;

    private GameObject _hudCanvas = null!;
    private GameObject _panelCanvas = null!;
    private GameObject _gamePlayPanel = null!;
    private MobileButtons _mobile = null!;
    private HudPanels _panels = null!;
    private DashboardColors _hudColours = null!;

    public static void Build() => new ParkingScene().BuildScene();

    private void BuildScene()
    {
        PersistentServices.Build();

        // One settings panel per scene: the newest one wins, so a second here would leave the
        // touch controls holding the one that is about to go.
        _hudColours = new GameObject("DashboardColors").AddComponent<DashboardColors>();
        PlaySettingsPanel.Build(_hudColours);
        BuildWorld();
        BuildManager();
        BuildHudCanvas();
        BuildTopBar();
        BuildRightColumn();
        BuildZoneProgress();
        BuildDrivingWidgets();
        BuildRearMirror();
        BuildZoneArrow();
        BuildSteerHint();
        BuildParkingAid();
        BuildMoments(_hitsChip);
        BuildDashboard();
        BuildPausePanel();
        BuildControlsPanel();
        BuildResultScreens();
        // After the result screens, so that the offer of more lives shows over the fail screen.
        BuildOutOfLivesPopup();
        WireManager();
    }

    private void BuildHudCanvas()
    {
        _hudCanvas = Kit.Canvas("HudCanvas", HudOrder);
        _panelCanvas = Kit.Canvas("PanelCanvas", PanelOrder);

        // The drag area under the controls: it goes with the driving interface when the game pauses.
        Kit.Stretch(_hudCanvas, "MobileDrag");
        _gamePlayPanel = Kit.Stretch(_hudCanvas, "GamePlayPanel");

        var panels = new GameObject("HudPanels");
        _panels = panels.AddComponent<HudPanels>();
    }

}
