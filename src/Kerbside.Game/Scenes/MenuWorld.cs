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
    /// <summary>How far the parked rows stand from the car: outside the camera's widest circle.</summary>
    public const float RowDistance = MenuOrbit.MaxDistance + 6f;

    // Background cars no taller than a saloon, so that a van or a pickup in a parked row does not
    // lift the eye and shrink the car in front of it.
    private const float TallestParked = 1.55f;

    // The eye's height above the tallest thing in the world.
    private const float EyeClearance = 0.25f;

    /// <summary>Builds the world and returns its camera's orbit, for the menu to frame by its title.</summary>
    public static MenuOrbit Build()
    {
        var root = new GameObject("MenuWorld");
        var cameraObject = new GameObject("MainCamera", root.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        Daylight.Sky(camera, 30, 120);
        var orbit = cameraObject.AddComponent<MenuOrbit>();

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
            car = PlainCar(root.Transform, "MenuCar", Color.FromHex("#FFC531"), Vector3.Zero, 0);
        }

        var (min, max) = Box(car);
        ParkedRows(root.Transform, chosen, MathF.Max(TallestParked, max.Y));

        // Nothing may rise to the eye, or it could show behind the title.
        orbit.eyeHeight = Box(root).Max.Y + EyeClearance;
        orbit.carReach = MathF.Max(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z));
        return orbit;
    }

    // Two rows of parked cars facing each other across the lane, beyond the camera's circle, so none
    // ever comes between the camera and the car.
    private static void ParkedRows(Transform root, int chosen, float tallest)
    {
        var places = new[] { (-6.4f, -1f), (0f, -1f), (6.4f, -1f), (-3.2f, 1f), (3.2f, 1f) };
        var paints = new[] { "#6F8FA8", "#B0706A", "#7FA07A", "#9A8FB8", "#C9C2B0" };
        var placed = 0;
        // Round the garage from the chosen car, more than once if too few are low enough.
        var tooTall = new bool[GarageCars.Count];
        for (var n = 1; n < 3 * GarageCars.Count && placed < places.Length; n++)
        {
            var kind = (chosen + n) % GarageCars.Count;
            if (kind == chosen || tooTall[kind])
            {
                continue;
            }

            var (x, side) = places[placed];
            var at = new Vector3(x, 0, side * RowDistance);
            var yaw = side < 0 ? 0f : 180f;
            var other = GarageCars.FromTemplate(kind, root);
            if (other == null)
            {
                PlainCar(root, $"ParkedCar_{placed}", Color.FromHex(paints[placed]), at, yaw);
                placed++;
                continue;
            }

            if (Box(other).Max.Y > tallest)
            {
                tooTall[kind] = true;
                Objects.DestroyNow(other);
                continue;
            }

            other.Name = $"ParkedCar_{placed}";
            other.Transform.LocalPosition = at;
            other.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            placed++;
        }
    }

    private static void Ground(Transform root)
    {
        // The lot in its worn tone round the car and the rows; plain asphalt of the same mean tone
        // from there out to where the haze takes it.
        const float lot = 2f * (RowDistance + 8f);
        Piece.Shape(root, "Lot", AsphaltSurface.Build(lot, lot), WorldLook.AsphaltSurface, Vector3.Zero, new Vector3(lot, 1, lot), shadows: false);
        Shape(root, "Ground", Mesh.Plane(), WorldLook.AsphaltColor, new Vector3(0, -0.005f, 0), new Vector3(400, 1, 400), shadows: false);
        var paint = WorldLook.LinePaint;
        Bays(root, "BayLine", 0f, paint);
        Bays(root, "FarBayLine", -RowDistance, paint);
        Bays(root, "NearBayLine", RowDistance, paint);

        // A kerb behind each parked row, low enough to stay under the eye.
        for (var row = -1; row <= 1; row += 2)
        {
            var z = row * (RowDistance + 3.4f);
            for (var i = 0; i < 16; i++)
            {
                var colour = i % 2 == 0 ? WorldLook.KerbRed : WorldLook.KerbWhite;
                Shape(root, $"Kerb_{(row + 1) / 2}_{i}", Mesh.Box(), colour, new Vector3(-12 + (i * 1.5f) + 0.75f, 0.09f, z), new Vector3(1.5f, 0.18f, 0.35f));
            }
        }
    }

    // A row of bays centred on <paramref name="z"/>, the middle one between x = -1.6 and 1.6.
    private static void Bays(Transform root, string name, float z, Color paint)
    {
        for (var i = -3; i <= 3; i++)
        {
            var at = new Vector3((i * 3.2f) - 1.6f, 0.005f, z);
            Shape(root, $"{name}_{i + 3}", Mesh.Box(), paint, at, new Vector3(0.12f, 0.01f, 5.5f), shadows: false);
        }
    }

    /// <summary>The world box round every mesh under <paramref name="go"/>.</summary>
    internal static (Vector3 Min, Vector3 Max) Box(GameObject go)
    {
        var renderers = new List<MeshRenderer>();
        go.GetComponentsInChildren(renderers, includeInactive: true);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var (a, b) = r.WorldBounds;
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }

        return renderers.Count > 0 ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    private static GameObject PlainCar(Transform root, string name, Color paint, Vector3 position, float yaw)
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
        return car.GameObject;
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
