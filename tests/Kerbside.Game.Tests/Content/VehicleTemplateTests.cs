/*
 * Checks what the vehicle templates produce once instantiated: the controller with its tuning,
 * wheels and lamps, the boost flag, the paint and the engine sound. Each test opens a TestRuntime
 * before it creates objects and disposes of it at the end. One test goes through the registered
 * resource path, while the others take the template straight from VehicleCatalog.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Content;

public class VehicleTemplateTests
{
    [Theory]
    [MemberData(nameof(CatalogVehicles.Indices), MemberType = typeof(CatalogVehicles))]
    public void EachVehicle_LoadsByItsPath_AndComesWithAControllerWheelsAndLamps(int index)
    {
        using var runtime = new TestRuntime();
        GameSetup.Register(runtime.Runtime);

        // Paths count from 1 and the catalogue from 0, so index 0 loads Torvan_1.
        var template = Resources.LoadTemplate("Prefabs/Torvans/Torvan_" + (index + 1));
        Assert.NotNull(template);
        var car = template.Instantiate();

        var controller = car.GetComponent<VehicleController>();
        Assert.NotNull(controller);
        // Identity, not equal values: the car has to carry the catalogue's own tuning object.
        Assert.Same(VehicleCatalog.Tunings[index], controller.Tuning);
        Assert.All(controller.Wheels, w => Assert.True(w.Mesh != null && w.Mesh.GetComponent<MeshRenderer>() != null));
        foreach (var lamp in new[] { "Head_Lights_0", "Head_Lights_1", "Brake_Lights_0", "Brake_Lights_1", "Left_Indicators_0", "Left_Indicators_1", "Right_Indicators_0", "Right_Indicators_1" })
        {
            var found = car.Transform.Find("Lights/" + lamp);
            Assert.True(found != null, $"no {lamp}");
            // The lamp objects have to exist but be inactive, so that a new car shows no lights.
            Assert.False(found.GameObject.ActiveSelf, $"{lamp} starts lit");
        }
    }

    [Fact]
    public void FirstVehicle_KeepsTheReferenceTuning_AndOnlyTheCoupeBoosts()
    {
        using var runtime = new TestRuntime();

        Assert.Same(VehicleTuning.Reference, VehicleCatalog.Tunings[0]);
        var boosting = new List<string>();
        for (var i = 0; i < VehicleCatalog.Count; i++)
        {
            if (VehicleCatalog.Templates[i].Instantiate().GetComponent<VehicleController>()!.BoostEnabled)
            {
                boosting.Add(VehicleCatalog.Names[i]);
            }
        }

        // Comparing the whole list fails both when the Coupe loses its boost and when another
        // vehicle gains one.
        Assert.Equal(["Coupe"], boosting);
    }

    [Fact]
    public void TwoCopiesOfAVehicle_HaveTheirOwnPaint_OnTheBodyTheGarageKnows()
    {
        using var runtime = new TestRuntime();
        var a = VehicleCatalog.Templates[2].Instantiate();
        var b = VehicleCatalog.Templates[2].Instantiate();

        var paintA = a.Transform.Find(VehicleBuilder.BodyName)!.GameObject.GetComponent<MeshRenderer>()!.Material;
        var paintB = b.Transform.Find(VehicleBuilder.BodyName)!.GameObject.GetComponent<MeshRenderer>()!.Material;

        // If two copies shared one material, repainting one car would change the other.
        Assert.NotSame(paintA, paintB);
        // The garage reaches the body through VehicleDetails, so that reference has to be this
        // copy's own child and not one left on another object.
        Assert.Same(a.Transform.Find(VehicleBuilder.BodyName)!.GameObject, a.GetComponent<VehicleDetails>()!.PalletBody);
    }

    [Fact]
    public void EngineNote_RunsWithTheGame_AndHoldsWhileItStandsStill()
    {
        using var runtime = new TestRuntime();
        var car = VehicleCatalog.Templates[0].Instantiate();
        var engine = car.Transform.Find("EngineSound")!.GameObject.GetComponent<AudioSource>()!;

        runtime.Step();
        runtime.Step();
        Assert.True(engine.IsPlaying);
        Assert.True(engine.Loop);

        // Stopping the clock has to pause the note and not merely slow it; setting the scale back
        // to 1 has to resume it within one step.
        Time.TimeScale = 0f;
        runtime.Step();
        Assert.True(engine.IsPaused);

        Time.TimeScale = 1f;
        runtime.Step();
        Assert.False(engine.IsPaused);
    }
}
