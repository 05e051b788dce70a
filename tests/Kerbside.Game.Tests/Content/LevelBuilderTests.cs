/*
 * Instantiates level templates in a bare runtime and checks what the builder put in the scene: the
 * start marker, obstacles, end zone and working devices. Objects are mostly found by tag, so the
 * tags used here are part of what is tested. The route test is the one with real geometry: it
 * flattens the obstacle boxes to the ground plane and walks the designer's route past them in
 * small steps.
 */
using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Content;

public class LevelBuilderTests
{
    /// <summary>Half the widest vehicle's width and a hand's breadth to spare either side.</summary>
    private const float CorridorHalfWidth = 0.975f + 0.15f;

    public static TheoryData<int> LevelNumbers() => LevelLayoutTests.LevelNumbers();

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void EachLevel_Builds_WithTheStartMarkerFirst_FacingTheStartYaw(int n)
    {
        using var runtime = new Runtime();
        var level = LevelLibrary.Layouts[n];

        // The root is placed away from the origin so that a marker left in level coordinates would
        // miss the expected position.
        var root = LevelLibrary.Template(n).Instantiate(new Vector3(100f, 0f, -50f), Quaternion.Identity);

        var start = root.Transform.GetChild(0);
        Assert.Equal(LevelBuilder.StartMarkerName, start.Name);
        Assert.True(Vector3.Distance(new Vector3(100f + level.Start.X, LevelBuilder.StartHeight, -50f + level.Start.Z), start.Position) < 1e-4f);
        // Yaw 0 faces -Z and a positive yaw turns towards -X: yaw 90 gives a forward X of -1.
        var expected = -MathF.Sin(level.Start.Yaw * Rotations.Deg2Rad);
        Assert.Equal(expected, start.Forward.X, 3);
        Assert.Single(GameObject.FindAllWithTag("EndPoint"));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void EveryObstacle_HasASolidColliderAndOneRendererOnItsOwnObject(int n)
    {
        using var runtime = new Runtime();
        LevelLibrary.Template(n).Instantiate();

        var obstacles = GameObject.FindAllWithTag("Hurdles");

        Assert.NotEmpty(obstacles);
        foreach (var o in obstacles)
        {
            var collider = o.GetComponent<Collider>();
            Assert.True(collider != null && !collider.IsTrigger, $"{o.Name} has no solid collider");
            Assert.True(o.GetComponent<MeshRenderer>() != null, $"{o.Name} has nothing to flash");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Route_KeepsACarWidthClearOfEveryObstacle(int n)
    {
        using var runtime = new Runtime();
        LevelLibrary.Template(n).Instantiate();
        var route = LevelLibrary.Layouts[n].Route!;
        var boxes = new List<(string Name, Vector2 Centre, Vector2 Half, Vector2 AxisX, Vector2 AxisZ)>();
        foreach (var o in GameObject.FindAllWithTag("Hurdles"))
        {
            // The distance test below holds for boxes alone, so an obstacle with another collider
            // type fails here.
            var c = Assert.IsType<BoxCollider>(o.GetComponent<Collider>());
            var t = o.Transform;
            var centre = t.TransformPoint(c.Center);
            var right = t.Right;
            var back = -t.Forward;
            // A mirrored scale would make a half size negative, hence the absolute values below;
            // the axes are normalised again because dropping the height shortens those of a tilted
            // box.
            var half = c.Size * t.LossyScale / 2f;
            boxes.Add((o.Name, new Vector2(centre.X, centre.Z), new Vector2(MathF.Abs(half.X), MathF.Abs(half.Z)), Vector2.Normalize(new Vector2(right.X, right.Z)), Vector2.Normalize(new Vector2(back.X, back.Z))));
        }

        for (var i = 0; i < route.Count - 1; i++)
        {
            var a = route[i];
            var b = route[i + 1];
            // Points lie about 0.2 m apart: a 1.1 m leg is cut into 5 steps of 0.22 m. The minimum
            // of 1 avoids a division by zero when two route points nearly meet.
            var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.2f));
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector2.Lerp(a, b, s / (float)steps);
                foreach (var box in boxes)
                {
                    var d = p - box.Centre;
                    var local = new Vector2(Vector2.Dot(d, box.AxisX), Vector2.Dot(d, box.AxisZ));
                    // Gives the offset from the box edge in the box's own axes, zero inside. With
                    // half sizes (1, 2) and a local point (3, 0), the difference (2, -2) is
                    // clamped to (2, 0), so the point is 2 m clear.
                    var outside = Vector2.Max(Vector2.Abs(local) - box.Half, Vector2.Zero);
                    Assert.True(outside.Length() >= CorridorHalfWidth, $"level {n}: the route at ({p.X:0.0}, {p.Y:0.0}) passes {outside.Length():0.00} m from {box.Name}");
                }
            }
        }
    }

    [Fact]
    public void EndZone_ShowsItsGlowOnlyWhenTold_AndHoldsATriggerVolume()
    {
        using var runtime = new Runtime();
        LevelLibrary.Template(0).Instantiate();

        var zone = Assert.Single(GameObject.FindAllWithTag("EndPoint"));

        Assert.True(zone.GetComponent<Collider>()!.IsTrigger);
        var first = zone.Transform.GetChild(0).GameObject;
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void Devices_CarryWhatTheCarWorksOnThem()
    {
        using var runtime = new Runtime();
        // No level number is assumed for a device, so the whole library is built into one scene
        // and the first object found under a tag stands for its kind.
        for (var n = 0; n < LevelLibrary.Count; n++)
        {
            LevelLibrary.Template(n).Instantiate();
        }

        var buffer = GameObject.FindAllWithTag("Lifter")[0];
        // The tag sits on the buffer, while the mover and its sound belong to the parent platform.
        var platform = buffer.Transform.Parent!.GameObject;
        Assert.NotNull(platform.GetComponent<LifterMovement>());
        Assert.False(platform.GetComponent<AudioSource>()!.Enabled);
        Assert.IsType<BoxCollider>(buffer.GetComponent<Collider>());

        // This lower-case tag is separate from Lifter. The animator and sound must be off when
        // built, so that the arm is still and silent until something enables them.
        var arm = GameObject.FindAllWithTag("lift")[0];
        Assert.False(arm.GetComponent<Animator>()!.Enabled);
        Assert.False(arm.GetComponent<AudioSource>()!.Enabled);
        Assert.False(arm.GetComponent<BoxCollider>()!.IsTrigger);

        var spikes = GameObject.FindAllWithTag("PunctureBreaker")[0];
        Assert.True(spikes.GetComponent<Collider>()!.IsTrigger);
        Assert.False(spikes.GetComponent<Animator>()!.Enabled);

        foreach (var tag in new[] { "ContainerGate", "MainContainer" })
        {
            var volume = GameObject.FindAllWithTag(tag)[0];
            Assert.True(volume.GetComponent<Collider>()!.IsTrigger, tag);
            Assert.NotNull(volume.GetComponent<MeshRenderer>());
        }

        Assert.False(GameObject.FindAllWithTag("ContainerGate")[0].GetComponent<Animator>()!.Enabled);
        Assert.NotEmpty(Objects.FindAll<CheckPoints>());
    }
}
