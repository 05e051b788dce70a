using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Gpu;

public sealed class SkyBandsTests
{
    // The sky meets the haze on the very row where the far level ground vanishes, whatever the
    // camera's pitch and field of view, so the fogged ground and the sky there are one colour.
    [Theory]
    [InlineData(0f, 60f, 0f)]
    [InlineData(-12f, 40f, 0f)]
    [InlineData(8f, 40f, 0f)]
    [InlineData(-25f, 70f, 0f)]
    [InlineData(-10f, 40f, 0.3f)]
    public void TheHorizonRow_IsWhereTheFarLevelGroundMeetsTheSky(float pitch, float fieldOfView, float lensShift)
    {
        using var test = new TestRuntime();
        test.Runtime.Screen.Width = 1280;
        test.Runtime.Screen.Height = 720;
        var eye = new GameObject("Eye");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.LensShift = new Vector2(0f, lensShift);
        eye.Transform.Position = new Vector3(0, 1.8f, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);

        var far = camera.WorldToScreenPoint(new Vector3(0, 1.8f, -100000f));
        var (high, horizon) = SkyBands.Rows(eye.Transform.Forward, fieldOfView, lensShift);

        Assert.Equal(far.Y / 720f, horizon, 3);
        Assert.True(high < horizon, $"the high sky row {high} is not above the horizon {horizon}");
    }

    [Fact]
    public void LookingStraightDown_PutsBothRowsAboveThePicture_SoItIsAllHaze()
    {
        var (high, horizon) = SkyBands.Rows(-Vector3.UnitY, 60f);
        Assert.True(horizon < 0f && high <= horizon && float.IsFinite(high), $"{high} {horizon}");
    }
}
