using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Tests.Content;

public class FirstLevelDriveTests
{
    /// <summary>
    /// Stands in for the car's damage counter: holds the brake while the car is in the end zone, as
    /// the game does, and counts the obstacles it touches.
    /// </summary>
    private sealed class ZoneBrake : Behaviour
    {
        public int Hits { get; private set; }

        /// <summary>The physics step count at the last stay in the zone.</summary>
        public int LastInZone { get; private set; } = -1;

        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;

        protected override void OnContactBegin(Contact contact)
        {
            if (contact.GameObject.CompareTag("Hurdles"))
            {
                Hits++;
            }
        }

        protected override void OnTriggerStay(Collider other)
        {
            if (other.CompareTag("EndPoint"))
            {
                LastInZone = Steps;
                GetComponent<VehicleController>()!.Brake = 1f;
            }
        }
    }

    [Theory]
    [MemberData(nameof(CatalogVehicles.Indices), MemberType = typeof(CatalogVehicles))]
    public void GasAlone_CarriesTheCarIntoTheFirstZone_WhereItStopsWithoutAHit(int vehicle)
    {
        using var runtime = new TestRuntime();
        var level = LevelLibrary.Template(0).Instantiate(Vector3.Zero, Quaternion.Identity);
        var start = level.Transform.GetChild(0);
        var car = VehicleCatalog.Templates[vehicle].Instantiate(start.Position, start.Rotation);
        var controller = car.GetComponent<VehicleController>()!;
        var watch = car.AddComponent<ZoneBrake>();

        for (var frame = 0; frame < 60 * 15; frame++)
        {
            controller.Gas = 1f;
            runtime.Step();
        }

        var zone = LevelLibrary.Layouts[0].EndZone;
        var p = car.Transform.Position;
        Assert.True(watch.LastInZone >= watch.Steps - 1, $"the car stopped outside the zone, at z = {p.Z:0.00}");
        Assert.Equal(0, watch.Hits);
        Assert.True(controller.Speed < 1f, $"still moving at {controller.Speed:0.0} km/h");
        Assert.InRange(p.X, zone.X - (zone.Width / 2f), zone.X + (zone.Width / 2f));
        if (vehicle == 0)
        {
            // The first car, the one a new player has, comes to rest with its middle on the paint.
            Assert.InRange(p.Z, zone.Z - (zone.Length / 2f), zone.Z + (zone.Length / 2f));
        }
    }
}
