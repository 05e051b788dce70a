using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Play.Hud;

namespace Kerbside.Game.Scenes;

// The 3D half of the scene: where the level goes, the cameras and the sun.
public sealed partial class ParkingScene
{
    /// <summary>Size of the rear mirror's picture in texels (wide and low, like a real mirror).</summary>
    public const int MirrorWidth = 640;

    public const int MirrorHeight = 200;

    /// <summary>Size of each door mirror's picture in texels, the shape of its glass.</summary>
    public const int SideMirrorWidth = 308;

    public const int SideMirrorHeight = 210;

    /// <summary>The level camera's vertical field of view, in degrees.</summary>
    public const float CameraFieldOfView = 55f;

    private Transform _levelPos = null!;
    private RenderTexture _mirrorTexture = null!;
    private RenderTexture _leftMirrorTexture = null!;
    private RenderTexture _rightMirrorTexture = null!;
    private CockpitMirrors _mirrors = null!;

    private void BuildWorld()
    {
        _levelPos = new GameObject("LevelPos").Transform;
        BuildCamera();
        BuildSun();
        BuildMirrorCameras();
    }

    private static void BuildCamera()
    {
        var go = new GameObject("CarCamera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        Daylight.Sky(camera, 45, 170);
        var rig = go.AddComponent<VehicleCamera>();
        go.AddComponent<ZoneFraming>();
        rig.ChaseDistance = 7f;
        rig.ChaseHeight = 3f;
        go.Transform.Position = new Vector3(0f, 3f, 7f);
        AddOwnRigs(go, rig);
    }

    // The views the camera cycles through besides the package's: a smooth chase high enough to see
    // the bay over the car, and a free orbit.
    private static void AddOwnRigs(GameObject go, VehicleCamera package)
    {
        var smooth = go.AddComponent<CarSmoothFollow>();
        smooth.distance = 9f;
        smooth.height = 4.5f;
        smooth.lookAtHeight = 1.2f;
        smooth.distanceSnapTime = 0.6f;
        smooth.distanceMultiplier = 0.15f;
        var orbit = go.AddComponent<CameraOrbitEx>();
        orbit.distance = 8f;
        orbit.Touch = true;
        var mouse = go.AddComponent<RotationCamera>();
        mouse.distance = 8f;
        mouse.distanceMin = 2f;
        mouse.yMinLimit = 5f;
        var cycle = go.AddComponent<CameraRigCycle>();
        cycle.package = package;
        cycle.smooth = smooth;
        cycle.orbit = orbit;
        cycle.mouse = mouse;
        smooth.Enabled = false;
        orbit.Enabled = false;
        mouse.Enabled = false;
    }

    private static void BuildSun()
    {
        Daylight.AddSun(new GameObject("Sun")).ShadowDistance = 60f;
    }

    // The cameras behind the mirrors, drawn only while their mirror shows; the cockpit mirrors
    // choose which draws when.
    private void BuildMirrorCameras()
    {
        _mirrors = new GameObject("Mirrors").AddComponent<CockpitMirrors>();
        _mirrorTexture = new RenderTexture(MirrorWidth, MirrorHeight) { Name = "rear-mirror" };
        _mirrors.rear = MirrorCamera("RearCamera", MirrorSpot.Rear, _mirrorTexture, 40);
        _leftMirrorTexture = new RenderTexture(SideMirrorWidth, SideMirrorHeight) { Name = "left-mirror" };
        _mirrors.left = MirrorCamera("LeftMirrorCamera", MirrorSpot.Left, _leftMirrorTexture, 34);
        _rightMirrorTexture = new RenderTexture(SideMirrorWidth, SideMirrorHeight) { Name = "right-mirror" };
        _mirrors.right = MirrorCamera("RightMirrorCamera", MirrorSpot.Right, _rightMirrorTexture, 34);
    }

    private static MirrorCamera MirrorCamera(string name, MirrorSpot spot, RenderTexture texture, float fieldOfView)
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.FieldOfView = fieldOfView;
        camera.Far = 150;
        Daylight.Sky(camera, 45, 150);
        camera.Enabled = false;
        var mirror = go.AddComponent<MirrorCamera>();
        mirror.spot = spot;

        // Door mirrors look further down, to the lines beside the car.
        mirror.pitch = spot == MirrorSpot.Rear ? 10f : 15f;
        return mirror;
    }
}
