/*
 * Loads the real parking scene and checks how it is wired and how its controls, mirrors, ring and
 * panels behave. The constructor runs one frame before each test, and tests then act through keys,
 * public methods or button clicks and step further frames before asserting on the result. The
 * wiring theories pass field names as strings to Read, which fetches them by reflection, and
 * NameOf turns the values into object names. UnderHud and HasAncestor narrow the button check to
 * the play HUD.
 */
using System.Numerics;
using System.Reflection;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

public sealed class ParkingSceneTests : IDisposable
{
    private readonly GameRuntime _game = new(SceneNames.Parking);

    public ParkingSceneTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, as is Controls, because a test may reload the scene and a stored
    /// reference would then point into the old one.
    /// </summary>
    private static Game_Manager Manager => Game_Manager.Instance!;

    private static MobileButtons Controls => Objects.FindFirst<MobileButtons>()!;

    /// <summary>
    /// Each name becomes a test case of its own. The names are plain strings, so renaming a field
    /// breaks the test at run time and not at compile time.
    /// </summary>
    public static TheoryData<string> ManagerReferences() =>
    [
        "LevelPos", "PausePanel", "GamePlayPanel", "MobileDrag", "ControlsPanel", "OutOfLivespopup", "HealthText",
        "LevelCompletingImage", "LeftButton", "RightButton", "Steering", "HornButton", "CarCamera", "LC_manager",
        "LF_manager", "LevelFailCompleteHandler", "hitMaterial", "CurrentLevel", "CurrentPlayer", "carController",
    ];

    public static TheoryData<string> ControlReferences() =>
    [
        "gasButton", "brakeButton", "leftButton", "rightButton", "steeringWheel", "handbrakeButton", "NOSButton",
        "NOSButtonSteeringWheel", "gearButton", "GearDownButon", "GearButtonBG_Orig", "joystick", "gasButton2",
        "gasbutton1", "brakeButton2", "brakeButton1", "LeftInverted", "RightInverted", "steeringWheelInverted",
        "GearInverted", "GearUpInverted", "GearDownInverted", "settings", "RearMirror",
    ];

    [Theory]
    [MemberData(nameof(ManagerReferences))]
    public void LevelPlayManager_HasItsSceneReference(string field) => Assert.NotNull(Read(Manager, field));

    [Theory]
    [MemberData(nameof(ControlReferences))]
    public void TouchControls_HaveTheirSceneReference(string field) => Assert.NotNull(Read(Controls, field));

    [Fact]
    public void ReferencedObjects_CarryTheirFieldNames_WhereScriptsLookThemUp()
    {
        // Only those fields whose object has the same name are listed; others, such as gasButton,
        // are checked just for being set.
        string[] managerNamed = ["PausePanel", "GamePlayPanel", "MobileDrag", "ControlsPanel", "OutOfLivespopup", "HealthText", "LevelCompletingImage", "HornButton", "CarCamera", "LC_manager", "LF_manager", "LevelPos"];
        foreach (var field in managerNamed)
        {
            Assert.Equal(field, NameOf(Read(Manager, field)));
        }

        string[] controlNamed = ["leftButton", "rightButton", "steeringWheel", "gasbutton1", "brakeButton1", "gasButton2", "brakeButton2", "gearButton", "GearDownButon", "RearMirror", "handbrakeButton", "NOSButton"];
        foreach (var field in controlNamed)
        {
            Assert.Equal(field, NameOf(Read(Controls, field)));
        }
    }

    [Fact]
    public void EveryHudButton_IsNamedAfterItsOperationOrTheFieldThatHoldsIt()
    {
        // These buttons carry the name of the field that holds them, so their operation's name is
        // not expected on them.
        var fieldNamed = new HashSet<string> { "HornButton", "gearButton", "GearDownButon" };
        foreach (var button in Objects.FindAll<Button>(includeInactive: true))
        {
            // Buttons without an operation, outside the HUD canvases or inside the two result
            // panels follow no naming rule here and are skipped.
            if (button.OperationName is not { } operation || !UnderHud(button.Transform))
            {
                continue;
            }

            // The dashboard's buttons share one operation and are named after their type instead.
            var dashboard = button.GetComponent<UIDashboardButton>();
            var named = dashboard != null ? button.Name == "Dash" + dashboard._buttonType : button.Name == operation || fieldNamed.Contains(button.Name);
            Assert.True(named, $"'{button.Name}' calls {operation}");
        }
    }

    [Fact]
    public void ZoneRing_ShowsWhileInTheZone_OverTheZoneOnScreen_ClearOfTheTopBar()
    {
        var ring = Manager.LevelCompletingImage!;
        Assert.False(ring.GameObject.ActiveSelf);

        // Setting the flag directly saves driving into the zone. After three frames the ring must
        // have begun to fill but be at most a tenth full.
        Manager.EndPointSliderBool = true;
        _game.Step(3);

        Assert.True(ring.GameObject.ActiveInHierarchy);
        Assert.InRange(ring.FillAmount, 0.01f, 0.1f);
        var zone = GameObject.FindAllWithTag("EndPoint")[0];
        // The expected place is worked out independently: a point 3.2 above the zone goes through
        // the main camera to the screen, and from there to canvas units.
        var screen = Camera.Main!.WorldToScreenPoint(zone.Transform.Position + new Vector3(0, 3.2f, 0));
        var canvas = ring.RectTransform.Canvas!;
        var expected = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));

        // Over the zone, but never on the top bar below the banner's strip nor down among the pedals.
        Assert.True(ring.GetComponent<ZoneProgressPlacer>()!.top > Kit.BelowBanner + 104, "the ring may reach up to the hits chip");
        // Canvas Y grows downwards, so the placer's top is the smaller bound. On a canvas 720 high
        // the ring may go no lower than 432.
        expected.Y = Math.Clamp(expected.Y, ring.GetComponent<ZoneProgressPlacer>()!.top, canvas.Size.Y * 0.6f);
        Assert.True(Vector2.Distance(expected, ring.RectTransform.CanvasPosition) < 40f, $"ring at {ring.RectTransform.CanvasPosition}, zone at {expected}");
    }

    [Fact]
    public void Escape_PausesAndResumes_ButNotInTheSameFrame()
    {
        _game.Keys.Press(Key.Escape);
        _game.Step();
        _game.Keys.Release(Key.Escape);
        // The extra frames after the release show that one press pauses and does not resume
        // straight away.
        _game.Step(2);
        Assert.True(Manager.PausePanel!.ActiveSelf);
        Assert.False(Manager.GamePlayPanel!.ActiveSelf);

        _game.Keys.Press(Key.Escape);
        _game.Step();
        _game.Keys.Release(Key.Escape);
        _game.Step();
        Assert.False(Manager.PausePanel.ActiveSelf);
        Assert.True(Manager.GamePlayPanel.ActiveSelf);
    }

    [Fact]
    public void RearMirror_DrawsOnlyWhileReversing()
    {
        var rear = GameObject.Find("RearCamera")!.GetComponent<Camera>()!;
        _game.Step();
        Assert.False(rear.Enabled);

        // The car is standing still, so the gear change is accepted; the second call further down
        // switches back to forward.
        Controls.OnGearChanging();
        _game.Step(2);
        Assert.True(rear.Enabled);
        Assert.NotNull(rear.TargetTexture);

        // It looks back from the car: along the car's own +Z, away from its heading.
        var car = VehicleServices.Current.ActivePlayer!;
        // A dot product below -0.8 allows the camera to be up to about 37 degrees off straight
        // back.
        Assert.True(Vector3.Dot(rear.Transform.Forward, car.Transform.Forward) < -0.8f);

        Controls.OnGearChanging();
        _game.Step(2);
        Assert.False(rear.Enabled);
    }

    [Fact]
    public void CockpitView_ShowsTheRearAndDoorMirrors_WhoseCamerasTakeTurns_UnlessAtTheLowestQuality()
    {
        _game.Runtime.Screen.Width = 1280;
        _game.Runtime.Screen.Height = 720;
        string[] panes = ["RearMirror", "LeftMirror", "RightMirror"];
        // The order matters: index 0 is the rear, 1 the left and 2 the right, and the counts and
        // side checks below rely on it.
        var cameras = new[] { "RearCamera", "LeftMirrorCamera", "RightMirrorCamera" }.Select(n => GameObject.Find(n)!.GetComponent<Camera>()!).ToArray();
        VehicleServices.Current.SetCameraMode(VehicleCamera.Cockpit);
        _game.Step(2);
        var shown = panes.Select(p => GameObject.Find(p)).ToArray();
        Assert.All(shown, p => Assert.True(p != null && p.ActiveInHierarchy));

        // About one small extra picture a frame: the rear every other frame, each door mirror every fourth.
        var draws = new int[3];
        // Eight frames hold two full rounds of four, so the counts do not depend on where a round
        // starts: 8 / 2 = 4 for the rear and 8 / 4 = 2 for each door mirror.
        for (var f = 0; f < 8; f++)
        {
            _game.Step();
            for (var i = 0; i < 3; i++)
            {
                draws[i] += cameras[i].Enabled ? 1 : 0;
            }
        }

        Assert.Equal([4, 2, 2], draws);

        // Each door mirror looks back from its own side of the car.
        var car = VehicleServices.Current.ActivePlayer!.Transform;
        // Forward cross up gives the car's right, so a negative product below means left of the
        // car and a positive one right.
        var right = Vector3.Cross(car.Forward, Vector3.UnitY);
        Assert.True(Vector3.Dot(cameras[1].Transform.Position - car.Position, right) < -0.5f);
        Assert.True(Vector3.Dot(cameras[2].Transform.Position - car.Position, right) > 0.5f);
        Assert.All(cameras, c => Assert.True(Vector3.Dot(c.Transform.Forward, car.Forward) < -0.8f));

        Graphics.Quality = QualityLevel.Lowest;
        _game.Step(2);
        Assert.All(shown, p => Assert.False(p!.ActiveSelf, p!.Name));
        Assert.All(cameras, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void CockpitDoorMirrors_HideAtOnceUnderTheOpenDashboardDrawer_AndReturnWhenItCloses()
    {
        _game.Runtime.Screen.Width = 1280;
        _game.Runtime.Screen.Height = 720;
        VehicleServices.Current.SetCameraMode(VehicleCamera.Cockpit);
        _game.Step(2);
        var panes = new[] { "RearMirror", "LeftMirror", "RightMirror" }.Select(n => GameObject.Find(n)!).ToArray();
        var drawer = Objects.FindFirst<DashboardDrawer>()!;

        drawer.DashboardPressed();
        _game.Step();
        // Only the door mirrors give way to the drawer; the rear mirror stays. A single frame is
        // allowed for the change.
        Assert.Equal([true, false, false], panes.Select(p => p.ActiveInHierarchy));

        drawer.DashboardPressed();
        _game.Step();
        Assert.All(panes, p => Assert.True(p.ActiveInHierarchy, p.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void BoostButtons_ShowOnlyForACarWithBoost_InEitherControlKind(int vehicle)
    {
        // The car is chosen when the scene loads, so the preference is stored first and the scene
        // loaded again.
        Kerbside.Engine.Persistence.PreferenceStore.SetInt("Vehicle", vehicle);
        _game.Runtime.Scenes.LoadNow(SceneNames.Parking);
        _game.Step(3);
        // The expected value is read from the loaded car, so the rows need not state which
        // vehicles have boost.
        var boost = VehicleServices.Current.ActivePlayer!.BoostEnabled;
        Assert.Equal(boost, Controls.NOSButtonSteeringWheel!.GameObject.ActiveSelf);
        Assert.False(Controls.NOSButton!.GameObject.ActiveSelf);

        // The scene starts with the steering wheel, where the ordinary boost button is hidden even
        // for a car with boost. This call changes to the left and right buttons.
        Manager.LeftRightControls();
        _game.Step(2);
        Assert.Equal(boost, Controls.NOSButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void SpeedButtons_LightTheOneLastPressed()
    {
        var buttons = Objects.FindFirst<Kerbside.Game.Play.Hud.SpeedChoice>()!.buttons;
        buttons[2].OnClick.Invoke();
        Assert.Equal(Kerbside.Game.Ui.Kit.Palette.Sunflower, buttons[2].Background!.Color);
        Assert.NotEqual(Kerbside.Game.Ui.Kit.Palette.Sunflower, buttons[0].Background!.Color);
        // The vehicle's top speed lies 30 above the chosen speed, so a choice of 50 would mean 80.
        Assert.Equal(VehicleServices.Current.ActivePlayer!.TopSpeed, Manager.CurrentPlayerSpeed + 30f);
    }

    /// <summary>
    /// Climbs to the nearest HUD or panel canvas, then rules out anything inside the two result
    /// panels. Reaching the root without meeting such a canvas gives false.
    /// </summary>
    private static bool UnderHud(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.Name is "HudCanvas" or "PanelCanvas")
            {
                return !HasAncestor(t, "LC_manager") && !HasAncestor(t, "LF_manager");
            }
        }

        return false;
    }

    /// <summary>
    /// The search starts at the transform itself, so an object with the given name counts as its
    /// own ancestor.
    /// </summary>
    private static bool HasAncestor(Transform t, string name)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Turns an empty array and a destroyed engine object into null, since a plain null check would
    /// let both pass as set. A name that matches no public instance field throws.
    /// </summary>
    private static object? Read(object target, string field) =>
        target.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(target) switch
        {
            Array { Length: 0 } => null,
            EngineObject o when !o.Alive() => null,
            var v => v,
        };

    /// <summary>
    /// Gives null for anything that is neither a game object nor a component, so comparing it with
    /// a field name fails.
    /// </summary>
    private static string? NameOf(object? value) => value switch
    {
        GameObject go => go.Name,
        Component c => c.Name,
        _ => null,
    };
}
