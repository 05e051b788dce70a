using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Menu;
using Kerbside.Game.State;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The 3D world behind the menu: a car parked in a bay at the end of the afternoon, with the camera
/// circling it.
/// </summary>
internal static class MenuWorld
{
    public static void Build()
    {
        var root = new GameObject("MenuWorld");
        var cameraObject = new GameObject("MainCamera", root.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        Daylight.Sky(camera, 30, 120);
        cameraObject.AddComponent<MenuOrbit>();

        var sunObject = new GameObject("Sun", root.Transform);
        Daylight.AddSun(sunObject);

        Ground(root.Transform);
        // The vehicle the player chose last stands in the bay, as the garage shows it.
        var chosen = Math.Clamp(Keys.Vehicle.Get(), 0, GarageCars.Count - 1);
        var car = GarageCars.FromTemplate(chosen, root.Transform);
        if (car != null)
        {
            car.Name = "MenuCar";
        }
        else
        {
            PlainCar(root.Transform, "MenuCar", Color.FromHex("#FFC531"), Vector3.Zero, 0);
        }

        // The other parked cars stand outside the camera's circle, so none ever hides the car.
        var paints = new[] { "#6F8FA8", "#B0706A", "#7FA07A", "#9A8FB8", "#C9C2B0" };
        for (var i = 0; i < paints.Length; i++)
        {
            var at = new Vector3(-13 + (i * 6.5f), 0, -19f);
            var yaw = 90 + ((i % 2) * 180);
            var other = GarageCars.FromTemplate((chosen + 1 + i) % GarageCars.Count, root.Transform);
            if (other != null)
            {
                other.Name = $"ParkedCar_{i}";
                other.Transform.LocalPosition = at;
                other.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            }
            else
            {
                PlainCar(root.Transform, $"ParkedCar_{i}", Color.FromHex(paints[i]), at, yaw);
            }
        }
    }

    private static void Ground(Transform root)
    {
        Shape(root, "Ground", Mesh.Plane(), Color.FromHex("#3A3D42"), Vector3.Zero, new Vector3(400, 1, 400), shadows: false);
        var paint = Color.FromHex("#F2F2EE");
        for (var i = -3; i <= 3; i++)
        {
            Shape(root, $"BayLine_{i + 3}", Mesh.Box(), paint, new Vector3(i * 3.2f - 1.6f, 0.005f, 0), new Vector3(0.12f, 0.01f, 5.5f), shadows: false);
        }

        var kerbRed = Color.FromHex("#D8413F");
        var kerbWhite = Color.FromHex("#EDEDE8");
        for (var i = 0; i < 16; i++)
        {
            Shape(root, $"Kerb_{i}", Mesh.Box(), i % 2 == 0 ? kerbRed : kerbWhite, new Vector3(-12 + (i * 1.5f) + 0.75f, 0.09f, -6.5f), new Vector3(1.5f, 0.18f, 0.35f));
        }

        var cone = Color.FromHex("#FF7A1A");
        // Cones stand along the kerb, well clear of the camera's circle; kerb and cones keep back
        // from the hero car, which stands on clean ground.
        for (var i = 0; i < 5; i++)
        {
            Shape(root, $"Cone_{i}", Mesh.Cone(24), cone, new Vector3(-9 + (i * 4.5f), 0.4f, -7.2f), new Vector3(0.5f, 0.8f, 0.5f));
        }
    }

    private static void PlainCar(Transform root, string name, Color paint, Vector3 position, float yaw)
    {
        var car = new GameObject(name, root).Transform;
        car.LocalPosition = position;
        car.LocalEulerAngles = new Vector3(0, yaw, 0);
        Shape(car, "Body", Mesh.RoundedBox(0.22f), paint, new Vector3(0, 0.62f, 0), new Vector3(1.9f, 0.7f, 4.3f));
        Shape(car, "Cabin", Mesh.RoundedBox(0.3f), Color.FromHex("#F7F8FB"), new Vector3(0, 1.22f, -0.25f), new Vector3(1.66f, 0.62f, 2.2f));
        Shape(car, "Glass", Mesh.RoundedBox(0.2f), Color.FromHex("#1C3560"), new Vector3(0, 1.24f, -0.25f), new Vector3(1.7f, 0.46f, 2.05f));
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.92f : 0.92f;
            var z = i < 2 ? 1.35f : -1.35f;
            var wheel = Shape(car, $"Wheel_{i}", Mesh.Cylinder(24), Color.FromHex("#1E2024"), new Vector3(x, 0.36f, z), new Vector3(0.72f, 0.3f, 0.72f));
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }

        Shape(car, "LampLeft", Mesh.Box(), Color.FromHex("#FFF6D8"), new Vector3(-0.6f, 0.7f, -2.16f), new Vector3(0.4f, 0.14f, 0.04f), shadows: false);
        Shape(car, "LampRight", Mesh.Box(), Color.FromHex("#FFF6D8"), new Vector3(0.6f, 0.7f, -2.16f), new Vector3(0.4f, 0.14f, 0.04f), shadows: false);
    }

    private static GameObject Shape(Transform parent, string name, Mesh mesh, Color colour, Vector3 position, Vector3 scale, bool shadows = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(colour) { Name = name };
        r.CastShadows = shadows;
        return go;
    }
}
