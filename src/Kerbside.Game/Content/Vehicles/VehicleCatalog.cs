/*
 * Keeps one ordered table of vehicle models and derives everything else from it: names, tunings,
 * prices, resource paths and the templates that build each car. Position in the table is a
 * vehicle's identity, 0-based in the lists and one higher in paths and in the tuning registry.
 * Most rows start from Scaled, override some figures using a with expression, and pass through
 * Model, which shapes the look from the finished tuning. Register then publishes each template and
 * tuning, and a template hands its model to VehicleBuilder when it builds.
 */
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// The seven vehicles of the garage, in garage order, with their prices, and their templates at
/// "Prefabs/Torvans/Torvan_1" to "Torvan_7". The first keeps the reference tuning the handling
/// was set against; each of the others is made from it, heavier or lighter, longer or shorter.
/// </summary>
public static class VehicleCatalog
{
    public const string PathPrefix = "Prefabs/Torvans/Torvan_";

    /// <summary>
    /// Must stay above the model table: static fields initialise in textual order, and the rows
    /// read this one through Scaled and Style.
    /// </summary>
    private static readonly VehicleTuning _ref = VehicleTuning.Reference;

    /// <summary>
    /// Row order is part of the data: inserting or moving a row renumbers the paths, registry
    /// entries and prices after it, so the Pickup at index 2 is "Torvan_3". Where a row repeats
    /// WheelRadius, it has to equal the radius given to Scaled (0.37 for the Pickup), because the
    /// brake torques and wheel inertia were worked out from that argument and the override does not
    /// recompute them.
    /// </summary>
    private static readonly VehicleModel[] _models =
    [
        new("Hatchback", _ref, Style(_ref, cabin: 2.0f, cabinOffset: 0.35f, waist: 0.92f, cabinHeight: 0.56f), Color.FromHex("#E8553E"), Price: 0),
        Model("Saloon", Scaled(1400f, 0.31f) with
        {
            BodyLength = 4.6f, BodyWidth = 1.8f, Wheelbase = 2.75f, Track = 1.55f, MaxSteerAngle = 31f, TorqueScale = 0.23f, TopSpeed = 90f,
        }, cabin: 2.2f, cabinOffset: 0.1f, waist: 0.9f, cabinHeight: 0.5f, paint: "#3C6FB6", price: 1200),
        Model("Pickup", Scaled(1850f, 0.37f) with
        {
            BodyLength = 5.2f, BodyWidth = 1.9f, BodyHeight = 1.05f, GroundClearance = 0.3f, Wheelbase = 3.1f, Track = 1.62f, WheelRadius = 0.37f, WheelWidth = 0.26f,
            MaxSteerAngle = 34f, Drive = DriveLayout.Rear, TorqueScale = 0.28f, TopSpeed = 85f, SuspensionFrequency = 1.35f,
        }, cabin: 1.7f, cabinOffset: -0.55f, waist: 1.1f, cabinHeight: 0.62f, paint: "#4E7A45", price: 3000, bed: 1.9f),
        Model("SUV", Scaled(1750f, 0.36f) with
        {
            BodyLength = 4.7f, BodyWidth = 1.9f, BodyHeight = 1.2f, GroundClearance = 0.28f, Wheelbase = 2.8f, Track = 1.62f, WheelRadius = 0.36f, WheelWidth = 0.25f,
            MaxSteerAngle = 32f, Drive = DriveLayout.All, TorqueScale = 0.29f, TopSpeed = 90f, SuspensionFrequency = 1.4f,
        }, cabin: 2.6f, cabinOffset: 0.45f, waist: 1.12f, cabinHeight: 0.66f, paint: "#2F3540", price: 3500),
        Model("Coupe", Scaled(1250f, 0.32f) with
        {
            BodyLength = 4.3f, BodyWidth = 1.85f, BodyHeight = 0.85f, GroundClearance = 0.15f, CenterOfMassHeight = 0.2f, Wheelbase = 2.55f, Track = 1.6f,
            WheelRadius = 0.32f, WheelWidth = 0.26f, MaxSteerAngle = 30f, Drive = DriveLayout.Rear, TorqueScale = 0.36f, Grip = 1.1f, TopSpeed = 120f,
            BoostTorque = 1.2f, BoostTopSpeed = 0.3f, SuspensionFrequency = 1.8f,
        }, cabin: 1.7f, cabinOffset: 0.35f, waist: 0.78f, cabinHeight: 0.42f, paint: "#FFC531", price: 4000, boost: true),
        Model("Van", Scaled(2000f, 0.34f) with
        {
            BodyLength = 5.0f, BodyWidth = 1.95f, BodyHeight = 1.75f, GroundClearance = 0.22f, Wheelbase = 3.0f, Track = 1.68f, WheelRadius = 0.34f, WheelWidth = 0.24f,
            MaxSteerAngle = 34f, TorqueScale = 0.27f, TopSpeed = 80f, CenterOfMassHeight = 0.45f, SuspensionFrequency = 1.35f, DragArea = 1.1f,
        }, cabin: 3.9f, cabinOffset: 0.45f, waist: 1.15f, cabinHeight: 0.95f, paint: "#F1F1EC", price: 5000, panel: 2.7f),
        Model("Limousine", Scaled(2300f, 0.34f) with
        {
            BodyLength = 5.9f, BodyWidth = 1.9f, GroundClearance = 0.27f, Wheelbase = 3.6f, Track = 1.6f, WheelRadius = 0.34f, WheelWidth = 0.23f,
            MaxSteerAngle = 37f, Drive = DriveLayout.Rear, TorqueScale = 0.32f, TopSpeed = 95f,
        }, cabin: 3.3f, cabinOffset: 0.3f, waist: 0.92f, cabinHeight: 0.5f, paint: "#15171C", price: 6000),
    ];

    /// <summary>
    /// Created on first use and then kept, so each read of Templates returns the same instances.
    /// </summary>
    private static readonly Lazy<Template[]> _templates = new(static () =>
    {
        var templates = new Template[_models.Length];
        for (var i = 0; i < _models.Length; i++)
        {
            // A local per pass gives each lambda its own model. Capturing i instead would share
            // one variable, which ends at the table's length, past the last row.
            var model = _models[i];
            templates[i] = new Template($"Torvan_{i + 1}", root => VehicleBuilder.Build(model, root));
        }

        return templates;
    });

    public static int Count => _models.Length;

    /// <summary>The tunings in garage order (index 0 is "Torvan_1").</summary>
    public static IReadOnlyList<VehicleTuning> Tunings => Array.ConvertAll(_models, m => m.Tuning);

    /// <summary>
    /// Like Tunings and Prices, this converts the table into a new array on each read, so hold the
    /// result when looping.
    /// </summary>
    public static IReadOnlyList<string> Names => Array.ConvertAll(_models, m => m.Name);

    /// <summary>
    /// Prices in coins in garage order, as the first run stores them; null where the vehicle has no
    /// stored price (the garage then reads 0).
    /// </summary>
    public static IReadOnlyList<int?> Prices => Array.ConvertAll(_models, m => m.Price);

    public static IReadOnlyList<Template> Templates => _templates.Value;

    /// <summary>The resource path of vehicle <paramref name="index"/> (0-based): "Prefabs/Torvans/Torvan_" + (index + 1).</summary>
    public static string PathOf(int index) => PathPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);

    public static void Register(Runtime runtime)
    {
        for (var i = 0; i < Templates.Count; i++)
        {
            runtime.Resources.Register(PathOf(i), Templates[i]);
            // The registry number is the path's suffix, not the index: i = 0 registers as 1 beside
            // "Torvan_1".
            VehicleTuningRegistry.Register(i + 1, _models[i].Name, _models[i].Tuning);
        }
    }

    /// <summary>
    /// The reference car grown to <paramref name="mass"/> on wheels of <paramref name="wheelRadius"/>:
    /// brakes, handbrake and wheel inertia scaled along so it stops and turns like the reference.
    /// </summary>
    private static VehicleTuning Scaled(float mass, float wheelRadius)
    {
        // Stopping force at the road is torque over wheel radius, so equal deceleration needs
        // torque to grow with mass times radius. Twice the mass on wheels 1.1 times as large gives
        // k = 2.2. Inertia takes the radius ratio once more, 2.42 here, which keeps the wheels'
        // resistance to spinning up in proportion to the car's mass.
        var k = mass / _ref.Mass * (wheelRadius / _ref.WheelRadius);
        return _ref with
        {
            Mass = mass,
            WheelRadius = wheelRadius,
            BrakeTorque = _ref.BrakeTorque * k,
            HandbrakeTorque = _ref.HandbrakeTorque * k,
            WheelInertia = _ref.WheelInertia * k * (wheelRadius / _ref.WheelRadius),
        };
    }

    /// <summary>
    /// The tuning arrives with its overrides applied, so the look follows the final dimensions. The
    /// panel is set afterwards because Style has no parameter for it.
    /// </summary>
    private static VehicleModel Model(string name, VehicleTuning t, float cabin, float cabinOffset, float waist, float cabinHeight, string paint, int? price, float bed = 0f, bool boost = false, float panel = 0f) =>
        new(name, t, Style(t, cabin, cabinOffset, waist, cabinHeight, bed) with { CabinPanel = panel }, Color.FromHex(paint), price, boost);

    /// <summary>
    /// Copies the size and wheel figures from the tuning so the drawn car matches the one being
    /// driven; only the cabin, waist and bed are chosen by hand. The body's underside sits 0.08
    /// above the ground clearance: 0.3 for the Pickup gives 0.38.
    /// </summary>
    private static CarStyle Style(VehicleTuning t, float cabin, float cabinOffset, float waist, float cabinHeight, float bed = 0f) => new()
    {
        Length = t.BodyLength,
        Width = t.BodyWidth,
        Bottom = t.GroundClearance + 0.08f,
        Waist = waist,
        CabinHeight = cabinHeight,
        CabinLength = cabin,
        CabinOffset = cabinOffset,
        BedLength = bed,
        Wheelbase = t.Wheelbase,
        Track = t.Track,
        WheelRadius = t.WheelRadius,
        WheelWidth = t.WheelWidth,
    };
}
