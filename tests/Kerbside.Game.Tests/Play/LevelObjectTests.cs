/*
 * Tests the objects placed in a level that react to being touched: the lift, checkpoints,
 * container gates and spikes. Each test builds its objects through PlayScene's level callback,
 * then puts a body onto them with Park or by setting its position, and checks what the contact
 * changed. Components such as animators and sounds start disabled wherever the contact is meant to
 * enable them, since the change could not be seen otherwise.
 */
using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Play;

public class LevelObjectTests
{
    [Fact]
    public void Lift_CarriesTheVehicleFromItsTouch_AndLetsItGoAtTheEndOfItsTravel()
    {
        using var s = PlayScene.Create(level: root =>
        {
            var platform = new GameObject("Platform", root.Transform);
            platform.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            platform.AddComponent<LifterMovement>();
            var hum = platform.AddComponent<AudioSource>();
            hum.Enabled = false;
            PlayScene.Box("LifterPart", platform.Transform, new Vector3(0f, -0.8f, 0f), new Vector3(3f, 0.5f, 5f), PlayTags.Lifter);
        });
        var platform = GameObject.Find("Platform")!;
        var part = GameObject.Find("LifterPart")!;
        s.Run.Step(10);
        // The lift must wait for the vehicle, so ten idle frames leave it where it was placed.
        Assert.Equal(3f, platform.Transform.LocalPosition.X);

        s.Park(new Vector3(3f, 0f, 0f), 3);
        // The vehicle is carried by becoming a child of the touched part. It then moves with the
        // platform without being driven.
        Assert.Same(part.Transform, s.Car.Transform.Parent);
        Assert.True(platform.GetComponent<LifterMovement>()!.carArrived);
        Assert.True(platform.GetComponent<AudioSource>()!.Enabled);
        Assert.True(part.GetComponent<BoxCollider>()!.IsTrigger);

        s.Run.StepSeconds(0.5);
        // Half a second takes the platform from 3 to about 1.5, so it travels at roughly 3 units a
        // second, and the vehicle must have kept up with it.
        Assert.InRange(platform.Transform.LocalPosition.X, 1.2f, 1.8f);
        Assert.InRange(s.Car.Transform.Position.X, 1.2f, 1.8f);

        s.Run.StepSeconds(1.0);
        // The platform stops on the first step that takes it past -0.0519, so it may overshoot by
        // up to one step's travel. The range allows 0.06 for that.
        Assert.InRange(platform.Transform.LocalPosition.X, -0.0519f - 0.06f, -0.0519f);
        Assert.Null(s.Car.Transform.Parent);
        s.Run.StepSeconds(0.5);
        // Another half second at the same speed would add 1.5 units, so staying in the range shows
        // that the travel has ended.
        Assert.InRange(platform.Transform.LocalPosition.X, -0.0519f - 0.06f, -0.0519f);
    }

    [Theory]
    [InlineData("Crate")]
    [InlineData("Torvan_1")]
    public void Checkpoint_GoesAwayWhenAnythingPassesIntoIt(string mover)
    {
        using var s = PlayScene.Create(level: root =>
        {
            PlayScene.Box("CheckPoint", root.Transform, new Vector3(-10f, 0f, 10f), new Vector3(4f, 2f, 4f), trigger: true).AddComponent<CheckPoints>();
            PlayScene.Box("Crate", root.Transform, new Vector3(-10f, 0f, 30f), Vector3.One, kind: BodyKind.Dynamic);
        });
        s.Run.Step(3);
        var checkpoint = GameObject.Find("CheckPoint")!;
        // The checkpoint has found its manager by now, so the removal below happens in a fully
        // started scene.
        Assert.NotNull(checkpoint.GetComponent<CheckPoints>()!.gameManager);

        var body = GameObject.Find(mover)!;
        // The body is set down inside the trigger, and the next few steps let the physics report
        // the overlap.
        body.Transform.Position = new Vector3(-10f, 0f, 10f);
        s.Run.Step(4);

        Assert.False(checkpoint.Alive());
    }

    [Fact]
    public void GatesAndSpikes_AnswerTheVehicleDrivingThrough()
    {
        using var s = PlayScene.Create(level: root =>
        {
            var gate = PlayScene.Box("Gate", root.Transform, new Vector3(10f, 0f, 20f), new Vector3(4f, 2f, 2f), PlayTags.ContainerGate, trigger: true);
            gate.AddComponent<MeshRenderer>();
            gate.AddComponent<Animator>().Enabled = false;
            var container = PlayScene.Box("Container", root.Transform, new Vector3(-10f, 0f, 20f), new Vector3(4f, 2f, 2f), PlayTags.MainContainer, trigger: true);
            container.AddComponent<MeshRenderer>();
            var spikes = PlayScene.Box("Spikes", root.Transform, new Vector3(0f, 0f, 30f), new Vector3(4f, 2f, 1f), PlayTags.PunctureBreaker, trigger: true);
            spikes.AddComponent<Animator>().Enabled = false;
        });

        // The vehicle takes up the hit material two seconds in.
        s.Park(new Vector3(0f, 0f, -20f), 150);
        var gate = GameObject.Find("Gate")!;
        s.Park(new Vector3(10f, 0f, 20f));
        Assert.Same(s.Hit, gate.GetComponent<MeshRenderer>()!.Material);
        Assert.True(gate.GetComponent<Animator>()!.Enabled);

        s.Park(new Vector3(-10f, 0f, 20f));
        // Entering the main container switches the gate's animator off again, so the order of the
        // two stops matters: the gate has to be opened first.
        Assert.False(gate.GetComponent<Animator>()!.Enabled);
        Assert.Same(s.Hit, GameObject.Find("Container")!.GetComponent<MeshRenderer>()!.Material);

        s.Park(new Vector3(0f, 0f, 30f));
        Assert.True(GameObject.Find("Spikes")!.GetComponent<Animator>()!.Enabled);
        Assert.Contains("spike", s.Run.Played());
    }

    [Fact]
    public void Gate_DrivenThroughBeforeTheHitMaterialIsTaken_OpensAndKeepsItsOwnMaterial()
    {
        var own = new Material(Color.FromHex("#2255CC")) { Name = "own" };
        using var s = PlayScene.Create(level: root =>
        {
            var gate = PlayScene.Box("Gate", root.Transform, new Vector3(10f, 0f, 20f), new Vector3(4f, 2f, 2f), PlayTags.ContainerGate, trigger: true);
            gate.AddComponent<MeshRenderer>().Material = own;
            gate.AddComponent<Animator>().Enabled = false;
        });

        // This goes straight to the gate without the two-second wait, so there is no hit material
        // yet. The gate must open anyway and must not have its material replaced by null.
        s.Park(new Vector3(10f, 0f, 20f));

        var gate = GameObject.Find("Gate")!;
        Assert.Null(s.CarManager.hitMaterial);
        Assert.True(gate.GetComponent<Animator>()!.Enabled);
        Assert.Same(own, gate.GetComponent<MeshRenderer>()!.Material);
    }
}
