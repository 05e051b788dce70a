/*
 * Tests that vehicle state reached through statics belongs to the current Runtime, and that the
 * camera cycle visits each mode. Creating a Runtime makes it the current one, so MobileControls
 * and VehicleServices.Current answer for the newest until MakeCurrent is called.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleServicesTests
{
    [Fact]
    public void MobileControls_BelongToEachRuntime()
    {
        using var first = new Runtime();
        MobileControls.MobileControlMode = MobileControls.SteeringWheel;
        MobileControls.TiltSensitivity = 2f;
        Assert.Equal(1, MobileControls.InputKind);

        // The second runtime starts with the default mode, although nothing reset the value set
        // under the first.
        using var second = new Runtime();
        Assert.Equal(MobileControls.TouchButtons, MobileControls.MobileControlMode);

        first.MakeCurrent();
        Assert.Equal(MobileControls.SteeringWheel, MobileControls.MobileControlMode);
        Assert.Equal(2f, MobileControls.TiltSensitivity);
    }

    [Fact]
    public void VehicleCamera_NextView_CyclesEveryModeAndComesBackToTheChase()
    {
        using var runtime = new Runtime();
        var camera = new GameObject("Camera").AddComponent<VehicleCamera>();
        var services = VehicleServices.Current;
        Assert.Same(camera, services.ActiveCamera);

        services.SetCameraMode(VehicleCamera.TopDown);
        Assert.Equal(5, camera.Mode);

        var seen = new HashSet<int>();
        for (var i = 0; i < VehicleCamera.ModeCount; i++)
        {
            services.NextCamera();
            seen.Add(camera.Mode);
        }

        // ModeCount steps that give ModeCount different modes and end on the starting one prove
        // that none is skipped or repeated.
        Assert.Equal(VehicleCamera.ModeCount, seen.Count);
        Assert.Equal(VehicleCamera.TopDown, camera.Mode);
        services.NextCamera();
        Assert.Equal(VehicleCamera.Chase, camera.Mode);

        Objects.DestroyNow(camera.GameObject);
        Assert.Null(services.ActiveCamera);
        // There is no assert here: the call only has to return without throwing when no camera is
        // left.
        services.NextCamera();
    }
}
