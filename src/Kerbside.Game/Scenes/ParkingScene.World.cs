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

    /// <summary>The level camera's vertical field of view, in degrees.</summary>
    public const float CameraFieldOfView = 55f;

    private Transform _levelPos = null!;
    private RenderTexture _mirrorTexture = null!;
    private GameObject _rearCamera = null!;

    private void BuildWorld()
    {
        _levelPos = new GameObject("LevelPos").Transform;
        BuildCamera();
        BuildSun();
        BuildRearCamera();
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

    private void BuildRearCamera()
    {
        _mirrorTexture = new RenderTexture(MirrorWidth, MirrorHeight) { Name = "rear-mirror" };
        _rearCamera = new GameObject("RearCamera");
        var camera = _rearCamera.AddComponent<Camera>();
        camera.TargetTexture = _mirrorTexture;
        camera.FieldOfView = 40;
        camera.Far = 150;
        Daylight.Sky(camera, 45, 150);
        camera.Enabled = false;
        _rearCamera.AddComponent<RearMirrorCamera>();
    }
}
