/*
 * Builds the list of cars that GarageScene.Build hands to the garage as PlayerCars, where a car's
 * place in the list is its vehicle index. Build tries FromTemplate for each index and falls back
 * to ModelCar when that returns null. Both routes leave the car parented to the turntable; Build
 * then names it and leaves just the first one active. The vehicle strip takes its number of tiles
 * from this list, so the cars have to exist before the strip is built.
 */
using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Progress;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The display vehicles on the turntable, one per vehicle index: a copy of the vehicle's own template
/// with its physics taken out, or a simple model car in the vehicle's proportions where there is no
/// template.
/// </summary>
internal static class GarageCars
{
    public const int Count = 7;
    public const string TemplatePrefix = "Prefabs/Torvans/Torvan_";

    /// <summary>Body colour, length, width, height of the body, cabin length and its offset back, wheel size.</summary>
    private static readonly (string Colour, float Length, float Width, float Body, float Cabin, float CabinBack, float Wheel)[] _shapes =
    [
        ("#FF5A5F", 3.8f, 1.75f, 0.70f, 2.0f, 0.35f, 0.62f),
        ("#2F7DE1", 4.7f, 1.85f, 0.66f, 2.3f, 0.15f, 0.66f),
        ("#F2A33A", 5.1f, 1.95f, 0.85f, 1.7f, -0.7f, 0.80f),
        ("#2FBF71", 4.6f, 1.95f, 0.95f, 2.7f, 0.35f, 0.80f),
        ("#FFC531", 4.3f, 1.90f, 0.55f, 1.7f, 0.35f, 0.66f),
        ("#E8ECF3", 5.0f, 2.00f, 1.05f, 3.6f, 0.55f, 0.70f),
        ("#2B2F3A", 6.2f, 1.95f, 0.66f, 3.6f, 0.10f, 0.68f),
    ];

    public static List<GameObject> Build(Transform table)
    {
        var cars = new List<GameObject>(Count);
        for (var n = 0; n < Count; n++)
        {
            var car = FromTemplate(n, table) ?? ModelCar(n, table);
            car.Name = "PlayerCars_" + n;
            car.SetActive(n == 0);
            cars.Add(car);
        }

        return cars;
    }

    internal static GameObject? FromTemplate(int n, Transform table)
    {
        // Template numbers start at 1 and vehicle indexes at 0, so index 0 loads
        // "Prefabs/Torvans/Torvan_1".
        var template = Resources.LoadTemplate(TemplatePrefix + (n + 1));
        if (template == null)
        {
            return null;
        }

        // Made under a switched-off holder, so that nothing of the vehicle wakes before its driving
        // parts are taken out: a display piece has no body to fall, no controller, no engine sound.
        var holder = new GameObject("Holder_" + n, table);
        holder.SetActive(false);
        var car = Objects.Instantiate(template, holder.Transform);
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.LocalRotation = Quaternion.Identity;
        foreach (var component in FindAll<Component>(car))
        {
            // In this pattern "and" binds tighter than "or": behaviours go unless they are one of
            // the three named types, and bodies, colliders and audio sources go regardless.
            if (component is Behaviour and not (VehicleDetails or Demo4 or RimFitter) or RigidBody or Collider or AudioSource)
            {
                Objects.DestroyNow(component);
            }
        }

        // The car has to leave the holder before the holder is destroyed, or it would go with it.
        // Dropping the world pose keeps the zeroed local one, so the car lands on the table's own
        // origin.
        car.Transform.SetParent(table, keepWorldPose: false);
        Objects.DestroyNow(holder);
        return car;
    }

    private static List<T> FindAll<T>(GameObject root)
        where T : class
    {
        var found = new List<T>();
        // Inactive objects must be included, because the car is searched while it hangs under its
        // switched-off holder.
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private static GameObject ModelCar(int n, Transform table)
    {
        var s = _shapes[n % _shapes.Length];
        var car = new GameObject("PlayerCars_" + n, table);
        var paint = new Material(Color.FromHex(s.Colour)) { Name = "car-paint-" + n };
        var glass = new Material(Color.FromHex("#22324C")) { Name = "car-glass" };
        var tyre = new Material(Color.FromHex("#1B1D22")) { Name = "car-tyre" };
        var rim = new Material(Color.FromHex("#B8C0CC")) { Name = "car-rim" };
        var lamp = new Material(Color.FromHex("#FFF4D6")) { Name = "car-lamp", Emission = Color.FromHex("#FFF1C9") };
        var tail = new Material(Color.FromHex("#FF3B3B")) { Name = "car-tail", Emission = Color.FromHex("#B01515") };

        var wheelY = s.Wheel / 2;
        // The body's underside ends up 0.05 below the wheel centres. For index 0 the wheel centre
        // is at 0.31, the body centre at 0.31 + 0.35 - 0.05 = 0.61, and the body spans 0.26 to
        // 0.96.
        var bodyY = wheelY + (s.Body / 2) - 0.05f;
        var body = GarageStudio.Shape(car.Transform, "Body", Mesh.RoundedBox(0.18f), paint,
            new Vector3(0, bodyY, 0), new Vector3(s.Width, s.Body, s.Length));
        car.AddComponent<VehicleDetails>().PalletBody = body;

        var cabinHeight = s.Body * 0.85f;
        // Sunk 0.05 into the body so that no gap shows between them; a positive CabinBack shifts
        // the cabin towards the tail, a negative one towards the headlights.
        GarageStudio.Shape(car.Transform, "Cabin", Mesh.RoundedBox(0.22f), glass,
            new Vector3(0, bodyY + (s.Body / 2) + (cabinHeight / 2) - 0.05f, s.CabinBack), new Vector3(s.Width * 0.86f, cabinHeight, s.Cabin));
        GarageStudio.Shape(car.Transform, "Roof", Mesh.RoundedBox(0.2f), paint,
            new Vector3(0, bodyY + (s.Body / 2) + cabinHeight - 0.06f, s.CabinBack), new Vector3(s.Width * 0.82f, 0.08f, s.Cabin * 0.92f));

        var axle = (s.Length / 2) - (s.Wheel * 0.9f);
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * ((s.Width / 2) - 0.12f);
            // The nose points to negative z, so wheels 0 and 1 are the front pair. For index 0 the
            // axles lie at 1.9 - 0.558 = 1.342 either side of the middle.
            var z = i < 2 ? -axle : axle;
            var wheel = GarageStudio.Shape(car.Transform, "Wheel_" + i, Mesh.Cylinder(28), tyre,
                new Vector3(x, wheelY, z), new Vector3(s.Wheel, 0.3f, s.Wheel));
            // A quarter turn lays the cylinder on its side, so its 0.3 height becomes the tyre's
            // width.
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            // Slightly longer than the tyre and moved 0.02 outwards, the hub stands 0.03 proud of
            // the outer face and stays hidden on the inner one.
            var hub = GarageStudio.Shape(car.Transform, "Hub_" + i, Mesh.Cylinder(20), rim,
                new Vector3(x + (Math.Sign(x) * 0.02f), wheelY, z), new Vector3(s.Wheel * 0.55f, 0.32f, s.Wheel * 0.55f), castShadows: false);
            hub.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            GarageStudio.Shape(car.Transform, "HeadLight", Mesh.RoundedBox(0.05f), lamp,
                new Vector3(side * s.Width * 0.32f, bodyY + 0.08f, -(s.Length / 2) + 0.02f), new Vector3(0.38f, 0.14f, 0.06f), castShadows: false);
            GarageStudio.Shape(car.Transform, "TailLight", Mesh.RoundedBox(0.05f), tail,
                new Vector3(side * s.Width * 0.34f, bodyY + 0.1f, (s.Length / 2) - 0.02f), new Vector3(0.34f, 0.12f, 0.06f), castShadows: false);
        }

        return car;
    }
}
