using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Scenes;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play.Cameras;

/// <summary>The top view holds the car and the bay in the part of the picture the HUD leaves free, on every level.</summary>
public sealed class TopViewFramingTests
{
    /// <summary>The reference car's top-view height: the view never comes lower than this.</summary>
    private const float Lowest = 16f;

    public static TheoryData<int, int> Windows() => new() { { 800, 600 }, { 1280, 720 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryLevel_AtItsStart_ShowsCarAndBayInTheFreePart_WithTheCarNoFurtherThanTheCap(int width, int height)
    {
        using var run = new TestRuntime();
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        var cap = new GameObject("Rig").AddComponent<VehicleCamera>().TopDownMaxHeight;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = ParkingScene.CameraFieldOfView;

        var faults = new List<string>();
        foreach (var level in LevelLibrary.Layouts)
        {
            var yaw = level.Start.Yaw * Rotations.Deg2Rad;
            var ahead = new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
            var car = new Vector3(level.Start.X, 0.7f, level.Start.Z);
            var bay = new Vector3(level.EndZone.X, level.EndZone.Y, level.EndZone.Z);
            var frame = TopFraming.Fit(car, bay, ahead, Lowest, cap, camera.FieldOfView, camera.Aspect);
            (camera.Transform.Position, camera.Transform.Rotation) = frame.Pose(ahead);

            var reach = Vector3.Distance(camera.Transform.Position, car);
            var problem = Outside(camera, car, "car") ?? Outside(camera, bay, "bay") ?? (reach > cap * 1.1f ? $"car {reach:0} m away, too small to read" : null);
            if (problem != null)
            {
                faults.Add($"{level.File}: {problem}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void LongestLevel_InThePlayedScene_SettlesWithTheBayInTheFreePart()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        Keys.Level.Set(99);
        game.Runtime.Scenes.LoadNow(SceneNames.Parking);
        game.StepSeconds(1);
        var sceneFog = Camera.Main!.FogStart;
        VehicleServices.Current.SetCameraMode(VehicleCamera.TopDown);
        game.StepSeconds(4);

        var camera = Camera.Main!;
        var car = VehicleServices.Current.ActivePlayer!.Transform.Position;
        var bay = GameObject.FindAllWithTag(PlayTags.EndPoint)[0].Transform.Position;
        Assert.True(Vector3.Distance(car, bay) > 150f, "level 99 is the longest drive");
        Assert.Null(Outside(camera, car, "car") ?? Outside(camera, bay, "bay"));
        Assert.True(camera.FogStart >= Vector3.Distance(camera.Transform.Position, bay) - 1f, "the fog hides the bay");

        // So far off the bay is a speck: a ring of a size of its own stands round it, and its light column has grown tall.
        var ring = GameObject.Find("FarBayRing");
        Assert.True(ring is { ActiveInHierarchy: true }, "no ring round the far bay");
        var r = ring.GetComponent<RectTransform>()!.ScreenRect;
        var seen = camera.WorldToScreenPoint(bay);
        Assert.True(Vector2.Distance(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), new Vector2(seen.X, seen.Y)) < r.Width / 2f, $"the ring {r} is not round the bay at ({seen.X:0}, {seen.Y:0})");
        Assert.True(GameObject.Find("ZoneColumn")!.Transform.LocalScale.Y > 10f, "the light column stays low over a far bay");
        var arrow = GameObject.Find("ZoneArrowHolder")!.Transform.Find("ZoneArrow")!.GameObject;
        Assert.False(arrow.ActiveInHierarchy, "the arrow shows beside the ring");

        // The cockpit view's rear mirror stands where the far bay is: whichever marks it keeps below the mirror.
        VehicleServices.Current.SetCameraMode(VehicleCamera.Cockpit);
        game.Step(3);
        var marking = ring.ActiveInHierarchy ? ring : arrow;
        Assert.True(marking.ActiveInHierarchy, "the far bay is neither ringed nor pointed to from the cockpit");
        var mirror = GameObject.Find("RearMirror")!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(marking.GetComponent<RectTransform>()!.ScreenRect.Y >= mirror.Bottom, $"{marking.Name} lies on the rear mirror {mirror}");

        // The game's own chase rig takes over with the scene's own fog; the far bay on its horizon is ringed or pointed to.
        var rigs = Objects.FindFirst<CameraRigCycle>()!;
        rigs.Show(rigs.SmoothView);
        game.Step(2);
        Assert.Equal(sceneFog, camera.FogStart);
        Assert.True(ring.ActiveInHierarchy ^ arrow.ActiveInHierarchy, "the far bay is neither ringed nor pointed to, or both");

        // A bay near by reads by itself.
        Keys.Level.Set(0);
        game.Runtime.Scenes.LoadNow(SceneNames.Parking);
        VehicleServices.Current.SetCameraMode(VehicleCamera.TopDown);
        game.StepSeconds(2);
        Assert.False(GameObject.Find("FarBayRing")?.ActiveInHierarchy ?? false, "a near bay is ringed");
    }

    /// <summary>Null when the point shows inside the free part of the picture, else what is wrong.</summary>
    private static string? Outside(Camera camera, Vector3 point, string what)
    {
        var screen = camera.WorldToScreenPoint(point);
        var (w, h) = (Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var x = (screen.X / w * 2f) - 1f;
        var y = 1f - (screen.Y / h * 2f);
        const float slack = 0.02f;
        var inside = screen.Z > 0f && MathF.Abs(x) <= TopFraming.UsableWidth + slack
            && y <= TopFraming.UsableTop + slack && y >= TopFraming.UsableBottom - slack;
        return inside ? null : string.Create(CultureInfo.InvariantCulture, $"{what} at ({x:0.00}, {y:0.00}), {screen.Z:0} m ahead");
    }
}
