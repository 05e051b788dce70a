/*
 * Checks the camera maths and the camera rigs by the numbers they show after stepped frames. A rig
 * test creates its TestRuntime, adds a RigInput where it needs fingers, wheel or keys, builds the
 * rig, and then alternates between setting input and stepping. The step is needed because RigInput
 * passes its values on only in a frame's input step. The results are read back from the rigs' own
 * public values.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play.Cameras;

namespace Kerbside.Game.Tests.Play.Cameras;

public class CameraRigTests
{
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(0f, 90f, 90f)]
    public void DampAngle_TurnsTheShortWayRound(float current, float target, float expectedTurn)
    {
        var velocity = 0f;
        // A single step already shows the direction: from 10 towards 350 the angle must fall, the
        // short 20 degrees, and not rise by 340.
        var first = CameraMath.DampAngle(current, target, ref velocity, 0.3f, 1f / 60f);
        Assert.Equal(MathF.Sign(expectedTurn), MathF.Sign(first - current));

        // Starts again from the first angle but with the velocity the first step left. 600 steps
        // of 1/60 s make ten seconds, far more than the smoothing time of 0.3 s.
        var value = current;
        for (var i = 0; i < 600; i++)
        {
            value = CameraMath.DampAngle(value, target, ref velocity, 0.3f, 1f / 60f);
        }

        // The value is not wrapped: from 350 towards 10 it ends at 370.
        Assert.Equal(current + expectedTurn, value, 0.01f);
    }

    /// <summary>
    /// One full turn at most is added or taken off before the limits apply: -400 becomes -40, -800
    /// becomes only -440, and 95 needs no turn and is cut to 85.
    /// </summary>
    [Theory]
    [InlineData(-400f, -90f, 90f, -40f)]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(-800f, -1000f, 1000f, -440f)] // brought back once only
    [InlineData(95f, 10f, 85f, 85f)]
    [InlineData(5f, 10f, 85f, 10f)]
    public void ClampAngle_WrapsOnceEachWay_ThenLimits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraMath.ClampAngle(angle, min, max), 0.001f);

    [Fact]
    public void CarSmoothFollow_TurnsThroughZero_AndSettlesAtItsDistanceBehindAStandingCar()
    {
        using var run = new TestRuntime();
        var car = CameraFixtures.StandingCar(run, yaw: 350f);
        var rig = CameraFixtures.Camera("Chase").AddComponent<CarSmoothFollow>();
        rig.target = car.Transform;
        rig.distanceSnapTime = 0.2f;
        rig.distanceMultiplier = 0.5f;
        rig.guarded = false;
        // The rig looks along 10 and the car along 350, so the short way between them leads 20
        // degrees down through zero.
        rig.Transform.Rotation = CameraMath.Rotation(0f, 10f);
        rig.Transform.Position = new Vector3(0f, 5f, 20f);

        run.Step();
        // Read as a signed angle, 350 becomes -10. After one frame the yaw must have left 10
        // downwards; a turn the long way round would read above 10.
        var yaw = CameraMath.DeltaAngle(0f, CameraMath.Yaw(rig.Transform));
        Assert.InRange(yaw, -11f, 9.99f);

        run.StepSeconds(4);
        Assert.Equal(20f, rig.usedDistance, 0.05f);
        Assert.Equal(-10f, CameraMath.DeltaAngle(0f, rig.currentRotationAngle), 0.5f);
        // The height is dropped, as the distance is held along the ground.
        var flat = rig.Transform.Position - car.Transform.Position;
        flat.Y = 0f;
        Assert.Equal(20f, flat.Length(), 0.1f);
    }

    [Fact]
    public void RotationCamera_KeepsTheDistanceAWallTookOff_UntilTheWheelGivesItBack_AndNeverGoesBelowItsMinimum()
    {
        using var run = new TestRuntime();
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 1f, 0f);
        var rig = CameraFixtures.Camera("Orbit").AddComponent<RotationCamera>();
        rig.Transform.Position = new Vector3(0f, 1f, 5f);
        rig.target = target.Transform;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.2f);

        // The wall's face towards the target lies 1.9 from it; 1.9 off the starting 5 leaves 3.1,
        // within the range.
        run.Step(2);
        Assert.InRange(rig.distance, 2.8f, 3.2f);
        Objects.DestroyNow(wall);
        // Nothing stands in the way now, yet the shortened distance must hold until the wheel
        // turns.
        run.Step(30);
        Assert.InRange(rig.distance, 2.8f, 3.2f);

        // Counts for one frame only, since RigInput sets Scroll back to zero once it has passed it
        // on. A negative value moves the camera out.
        input.Scroll = -1f;
        run.Step();
        Assert.True(rig.distance > 3.2f);

        // A hit longer than what is left of the distance: the orbit stops at its minimum.
        var close = new GameObject("Close");
        // Just in front of the camera, so the hit takes off nearly the whole distance and leaves
        // less than the minimum.
        close.Transform.Position = new Vector3(0f, 1f, rig.distance - 0.2f);
        close.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.1f);
        run.Step(20);
        Assert.Equal(rig.distanceMin, rig.distance, 0.001f);
    }

    [Theory]
    [InlineData(5000f)]
    [InlineData(-5000f)]
    public void EveryOrbit_KeepsItsPitchWithinItsLimits(float drag)
    {
        using var run = new TestRuntime();
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        var target = new GameObject("Target").Transform;

        var rotation = CameraFixtures.Camera("A").AddComponent<RotationCamera>();
        rotation.target = target;
        var movement = CameraFixtures.Camera("B").AddComponent<CameraMovementNew>();
        movement.target = target;
        movement.Transform.Position = new Vector3(0f, 0f, 5f);
        var orbit = CameraFixtures.Camera("C").AddComponent<CameraOrbitEx>();
        orbit.target_Car = target;
        orbit.Touch = true;
        // This rig gets its drag through AxisY; the other two follow the pointer, which moves 5000
        // / 50 = 100 pixels a frame up or down.
        orbit.AxisY = drag;

        input.Down = true;
        input.Pointer = new Vector2(400f, 300f);
        run.Step();
        for (var i = 0; i < 20; i++)
        {
            input.Pointer += new Vector2(3f, drag / 50f);
            run.Step();
            // Checked after every frame, so that a limit overrun for a single frame fails too.
            Assert.InRange(rotation.y, rotation.yMinLimit, rotation.yMaxLimit);
            Assert.InRange(movement.yDeg, movement.yMinLimit, movement.yMaxLimit);
            Assert.InRange(orbit.y, orbit.yMinLi, orbit.yMaxLi);
        }

        // Without this the range checks would also pass for an orbit that never turned. Either
        // limit will do, as the drag comes with both signs.
        Assert.True(rotation.y == rotation.yMinLimit || rotation.y == rotation.yMaxLimit);
        Assert.True(orbit.y == orbit.yMinLi || orbit.y == orbit.yMaxLi);
    }

    [Fact]
    public void CameraOrbitEx_RightShift_FreezesTheOrbit_AndItsReleaseSetsTheFastSpeeds()
    {
        using var run = new TestRuntime();
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        var orbit = CameraFixtures.Camera("C").AddComponent<CameraOrbitEx>();
        orbit.target_Car = new GameObject("Target").Transform;
        orbit.Touch = true;

        // RigInput reports the keys in this set as held in every frame, so clearing the set is how
        // a test lets go.
        input.Keys.Add(Key.RightShift);
        run.Step();
        Assert.Equal((0f, 0f), (orbit.xSpeed, orbit.ySpeed));
        orbit.AxisX = 10f;
        // Taken with the speeds already at zero: five frames of AxisX = 10 must add nothing to it.
        var x = orbit.x;
        run.Step(5);
        Assert.Equal(x, orbit.x);

        input.Keys.Clear();
        run.Step();
        Assert.Equal((250f, 120f), (orbit.xSpeed, orbit.ySpeed));
    }

    [Fact]
    public void CameraMovementNew_WithTwoFingers_DoesNotTurnFurther_ButFinishesTheTurnUnderWay()
    {
        using var run = new TestRuntime();
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        var rig = CameraFixtures.Camera("B").AddComponent<CameraMovementNew>();
        rig.target = new GameObject("Target").Transform;
        rig.Transform.Position = new Vector3(0f, 0f, 5f);
        run.Step();

        input.Down = true;
        input.Pointer = new Vector2(400f, 300f);
        run.Step();
        // A jump of 300 pixels within one frame sets a wanted rotation that the rig only eases
        // towards.
        input.Pointer = new Vector2(700f, 300f);
        run.Step();
        var wanted = rig.desiredRotation;
        var xDeg = rig.xDeg;
        // The dot product of two unit quaternions is 1 or -1 for the same rotation, hence the
        // absolute value. Below 0.999999 the turn is still under way.
        Assert.True(MathF.Abs(Quaternion.Dot(rig.Transform.Rotation, wanted)) < 0.999999f);

        for (var i = 0; i < 120; i++)
        {
            // The first finger keeps dragging, which would change xDeg if the rig still took it
            // for a turn.
            input.Pointer += new Vector2(20f, 0f);
            input.Second = (new Vector2(100f, 100f), new Vector2(100f, 100f + i));
            run.Step();
        }

        Assert.Equal(xDeg, rig.xDeg);
        Assert.True(MathF.Abs(Quaternion.Dot(rig.Transform.Rotation, wanted)) > 0.9999f);
    }

    [Fact]
    public void PinchToZoom_ApartZoomsIn_AndStaysWithinItsLimits()
    {
        using var run = new TestRuntime();
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        var cam = CameraFixtures.Camera("Garage");
        cam.GetComponent<Camera>()!.FieldOfView = 60f;
        var pinch = cam.AddComponent<PinchToZoom>();
        pinch.MyCam = cam.GetComponent<Camera>();
        input.Down = true;
        input.Pointer = new Vector2(500f, 300f);
        run.Step();

        // The fingers go from 500 and 300 to 520 and 280, so their gap grows from 200 to 240 and
        // the field of view must narrow.
        input.Pointer = new Vector2(520f, 300f);
        input.Second = (new Vector2(300f, 300f), new Vector2(280f, 300f));
        run.Step();
        Assert.True(pinch.MyCam!.FieldOfView < 60f);

        for (var i = 0; i < 50; i++)
        {
            // The second finger rests at 280 while the first runs off to the right, so the gap
            // widens until the lower limit of 40 is reached.
            input.Pointer += new Vector2(200f, 0f);
            input.Second = (new Vector2(280f, 300f), new Vector2(280f, 300f));
            run.Step();
            Assert.InRange(pinch.MyCam.FieldOfView, 40f, 80f);
        }

        Assert.Equal(40f, pinch.MyCam.FieldOfView);
        for (var i = 0; i < 50; i++)
        {
            // The pointer runs from 10520 down to -9480, past the second finger at 280. The gap
            // closes and then opens again, so only the range is checked and no final value.
            input.Pointer -= new Vector2(400f, 0f);
            run.Step();
            Assert.InRange(pinch.MyCam.FieldOfView, 40f, 80f);
        }
    }

    [Theory]
    [InlineData(100f, 40f, 0f)]    // left of the middle band
    [InlineData(1100f, 40f, 0f)]   // right third
    [InlineData(640f, 40f, 0f)]    // purely sideways: no turn
    [InlineData(640f, 40f, 30f)]   // both ways: it turns
    public void OrbitCamera_TurnsOnlyForDragsInTheMiddleThatMoveBothWays(float startX, float dx, float dy)
    {
        using var run = new TestRuntime();
        run.Runtime.Screen.Width = 1280;
        run.Runtime.Screen.Height = 720;
        var input = run.Runtime.AddModule(new RigInput(run.Runtime));
        CameraFixtures.Camera("Main").Tag = Camera.MainCameraTag;
        var ship = new GameObject("Ship");
        var rig = new GameObject("Orbit").AddComponent<OrbitCamera>();
        rig.ship = ship;
        run.Step();

        input.Down = true;
        // The height stays at the middle of the 720 pixel window, so of the starting point only x
        // differs between the cases.
        input.Pointer = new Vector2(startX, 360f);
        run.Step();
        input.Pointer = new Vector2(startX + dx, 360f + dy);
        run.Step(10);

        // Only the last case meets both conditions. The rig starts at 180, so an unchanged angle
        // means that the drag was ignored.
        if (dy != 0f && startX == 640f)
        {
            Assert.NotEqual(180f, rig.CameraAngle);
        }
        else
        {
            Assert.Equal(180f, rig.CameraAngle);
        }
    }
}
