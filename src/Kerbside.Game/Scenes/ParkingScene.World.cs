using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Hud;

namespace Kerbside.Game.Scenes;

// The 3D half of the scene: where the level goes, the cameras and the sun.
public sealed partial class ParkingScene
{
    /// <summary>Size of the rear mirror's picture in texels (wide and low, like a real mirror).</summary>
    public const int MirrorWidth = 640;

    public const int MirrorHeight = 200;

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
        camera.FieldOfView = 55;
        camera.ClearColor = Color.FromHex("#DCE7F0");
        camera.SkyColor = Color.FromHex("#8DB3DB");
        camera.FogStart = 60;
        camera.FogEnd = 220;
        var rig = go.AddComponent<VehicleCamera>();
        rig.ChaseDistance = 7f;
        rig.ChaseHeight = 3f;
        go.Transform.Position = new Vector3(0f, 3f, 7f);
    }

    private static void BuildSun()
    {
        // A low sun from the front left throws long shadows towards the back right.
        var go = new GameObject("Sun");
        var sun = go.AddComponent<Light>();
        sun.Color = Color.FromHex("#FFE2BC");
        sun.Intensity = 1.05f;
        sun.AmbientColor = Color.FromHex("#8A9BB4");
        sun.GroundColor = Color.FromHex("#4A4540");
        sun.ShadowDistance = 60f;
        go.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0.55f, -0.6f, -0.58f)), Vector3.UnitY);
    }

    private void BuildRearCamera()
    {
        _mirrorTexture = new RenderTexture(MirrorWidth, MirrorHeight) { Name = "rear-mirror" };
        _rearCamera = new GameObject("RearCamera");
        var camera = _rearCamera.AddComponent<Camera>();
        camera.TargetTexture = _mirrorTexture;
        camera.FieldOfView = 40;
        camera.Far = 150;
        camera.ClearColor = Color.FromHex("#DCE7F0");
        camera.SkyColor = Color.FromHex("#8DB3DB");
        camera.Enabled = false;
        _rearCamera.AddComponent<RearMirrorCamera>();
    }
}
