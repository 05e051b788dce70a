using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Content.World;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Play.CutScene;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;
using Kerbside.Engine.Ui;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// "CarEntry": the chosen vehicle, in its saved paint, parked in the late sun; the driver walks up
/// from a few metres away, unlocks it with his remote, opens the door, gets in and drives off, and
/// the scene fades to the level's loading screen. A skip button shows after five seconds.
/// </summary>
public static class CarEntryScene
{
    public const string Name = SceneNames.CarEntry;

    /// <summary>Where the driver starts, in metres from the car (ahead of it and to its left).</summary>
    public static readonly Vector3 DriverStart = new(-6f, 0f, -5.5f);

    public const float DoorOpenAngle = -68f;

    public static void Build()
    {
        PersistentServices.Build();
        Daylight.AddSun(new GameObject("Sun"));
        var ground = Piece.Shape(new GameObject("World").Transform, "Ground", Mesh.Box(), new Material(WorldLook.AsphaltColor) { Name = "asphalt" }, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
        Piece.Box(ground, Vector3.One, Vector3.Zero);

        var car = PlaceVehicle();
        var door = BuildDoor(car);
        var (figure, remote) = DriverFigure.Build(DriverStart, 210f);
        figure.GetComponent<DriverWalk>()!.goal = DoorStep(car);
        door.Character = figure;
        door.Remote = remote;
        door.seat = new Vector3(-0.35f, 0.2f, 0.1f);
        BuildCameras(door, car, figure);
        BuildLights(door, car);
        BuildSkip(door);
    }

    private static GameObject PlaceVehicle()
    {
        var template = Resources.LoadTemplate(Game_Manager.VehicleTemplatePath(Keys.Vehicle.Get()))
            ?? Resources.LoadTemplate(Game_Manager.VehicleTemplatePath(0));
        var car = template?.Instantiate(Vector3.Zero, Quaternion.Identity) ?? new GameObject("Car");

        // A scripted car: the drive-off clip moves it, so neither the physics nor a driver does.
        var controller = car.GetComponent<VehicleController>();
        if (controller != null)
        {
            controller.IsPlayer = false;
            controller.Enabled = false;
        }

        var body = car.GetComponent<RigidBody>();
        if (body != null)
        {
            body.Kind = BodyKind.Kinematic;
        }

        var clip = new AnimationClip("DriveOff", WrapMode.ClampForever)
            .LocalPosition(new Key<Vector3>(0f, Vector3.Zero, Ease.InQuad), new Key<Vector3>(3f, new Vector3(0f, 0f, -14f), Ease.InQuad));
        Motions.Once(car, clip);
        return car;
    }

    private static VehicleTuning Tuning(GameObject car) => car.GetComponent<VehicleController>()?.Tuning ?? VehicleTuning.Reference;

    private static float DoorFront(GameObject car) => -Tuning(car).BodyLength * 0.12f;

    /// <summary>The spot beside the door where the driver stops.</summary>
    private static Vector3 DoorStep(GameObject car) => new(-(Tuning(car).BodyWidth / 2f) - 0.75f, 0f, DoorFront(car) + 0.55f);

    // The driver's door: a panel in the car's paint hinged at its front edge, its trigger volume
    // beside it where the driver arrives.
    private static DoorOpen BuildDoor(GameObject car)
    {
        var t = Tuning(car);
        var hinge = Piece.Empty(car.Transform, "Door", new Vector3(-(t.BodyWidth / 2f) - 0.03f, t.GroundClearance, DoorFront(car)));
        var paint = car.Transform.Find(VehicleBuilder.BodyName)?.GetComponent<MeshRenderer>()?.Material ?? WorldLook.Painted;
        var length = t.BodyLength * 0.3f;
        Piece.Shape(hinge.Transform, "Panel", Mesh.Box(), paint, new Vector3(0f, t.BodyHeight * 0.42f, length / 2f), new Vector3(0.06f, t.BodyHeight * 0.8f, length));
        Piece.Shape(hinge.Transform, "Handle", Mesh.Box(), WorldLook.Painted, new Vector3(-0.04f, t.BodyHeight * 0.6f, length * 0.8f), new Vector3(0.03f, 0.04f, 0.16f));

        Piece.Box(hinge, new Vector3(0.9f, 1.8f, 0.9f), new Vector3(-0.72f, 0.9f, 0.55f), trigger: true);

        var controller = new AnimatorController().AddBool("Close");
        var open = controller.AddState("Open", Swing("DoorOpens", 0f, DoorOpenAngle, 0.9f));
        var close = controller.AddState("Close", Swing("DoorCloses", DoorOpenAngle, 0f, 0.45f));
        controller.DefaultState = open;
        open.AddTransition(close).WhenTrue("Close");
        var animator = hinge.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;

        var source = hinge.AddComponent<AudioSource>();
        source.Enabled = false;
        var door = hinge.AddComponent<DoorOpen>();
        door.CarUnlockClip = GameSounds.CarUnlock;
        door.DoorCloseClip = GameSounds.DoorClose;
        door.EngineStartClip = GameSounds.EngineStart;
        return door;
    }

    private static AnimationClip Swing(string name, float from, float to, float seconds) =>
        new AnimationClip(name, WrapMode.ClampForever).LocalEuler(new Key<Vector3>(0f, new Vector3(0f, from, 0f), Ease.InOutQuad), new Key<Vector3>(seconds, new Vector3(0f, to, 0f), Ease.InOutQuad));

    // The cut-scene camera follows the driver and frames him with the car; the main camera waits
    // behind the car for the drive-off.
    private static void BuildCameras(DoorOpen door, GameObject car, GameObject figure)
    {
        var cut = new GameObject("CutSceneCamera") { Tag = Camera.MainCameraTag };
        var camera = cut.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        Daylight.Sky(camera, 40, 140);
        // It follows a point at the driver's chest, so he stands in the middle of the picture.
        var chest = Piece.Empty(figure.Transform, "LookPoint", new Vector3(0f, 1.1f, 0f)).Transform;
        cut.Transform.Position = chest.Position + new Vector3(-4.6f, 0.7f, 3.2f);
        cut.Transform.LookAt(chest.Position);
        var follow = cut.AddComponent<PlayerFollow>();
        follow.PlayerTransform = chest;
        follow.RotateAroundPlayer = false;
        follow.LookAtPlayer = true;
        follow.SmoothFactor = 0.06f;

        var main = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        var mainCamera = main.AddComponent<Camera>();
        mainCamera.FieldOfView = 55f;
        Daylight.Sky(mainCamera, 45, 170);
        main.Transform.Position = new Vector3(0f, 2.8f, 7.5f);
        main.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var chase = main.AddComponent<PlayerFollow>();
        chase.PlayerTransform = car.Transform;
        chase.RotateAroundPlayer = false;
        chase.LookAtPlayer = true;
        chase.SmoothFactor = 0.04f;
        main.SetActive(false);
        door.Camera = cut;
        door.MainCamera = main;
    }

    // The lights-off look is the bare lenses; the lights-on look gathers the head and brake glows,
    // and the indicators flash as three parts: each side's corners and the two mirror repeaters.
    private static void BuildLights(DoorOpen door, GameObject car)
    {
        var lights = car.Transform.Find(VehicleLights.GroupName);
        var root = lights ?? car.Transform;
        door.OffLights = Piece.Empty(root, "OffLights", Vector3.Zero);
        door.Onlights = Group(root, "Onlights", "Head_Lights_0", "Head_Lights_1", "Brake_Lights_0", "Brake_Lights_1");
        door.Mirror_L_IndicatorOn = Group(root, "Mirror_L_IndicatorOn", "Left_Indicators_0", "Left_Indicators_1");
        door.Mirror_R_IndicatorOn = Group(root, "Mirror_R_IndicatorOn", "Right_Indicators_0", "Right_Indicators_1");

        var t = Tuning(car);
        var front = Piece.Empty(root, "FrontIndicatorOn", Vector3.Zero);
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * ((t.BodyWidth / 2f) + 0.08f), t.GroundClearance + (t.BodyHeight * 0.92f), DoorFront(car) - 0.05f);
            Piece.Shape(front.Transform, side < 0 ? "Repeater_L" : "Repeater_R", Mesh.Box(), VehicleLights.IndicatorGlow, at, new Vector3(0.1f, 0.05f, 0.14f), shadows: false);
        }

        front.SetActive(false);
    }

    private static GameObject Group(Transform parent, string name, params string[] glows)
    {
        var group = Piece.Empty(parent, name, Vector3.Zero);
        foreach (var glow in glows)
        {
            var part = parent.Find(glow);
            if (part != null)
            {
                part.SetParent(group.Transform);
                part.GameObject.SetActive(true);
            }
        }

        group.SetActive(false);
        return group;
    }

    private static void BuildSkip(DoorOpen door)
    {
        var canvas = Kit.Canvas("CarEntryCanvas", 10);
        var skip = Kit.Pill(canvas, "SKIP", ButtonKind.Secondary, IconKind.ArrowRight).Width(300).At(TopRight, -40, Kit.BelowBanner).Named("SkipButton").OnClick(door.SkipPressed);
        door.SkipButton = skip.GameObject;
        skip.GameObject.SetActive(false);
    }
}
