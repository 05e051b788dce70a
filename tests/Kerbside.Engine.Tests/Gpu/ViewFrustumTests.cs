using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Gpu;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking down -Z, 60° high at 16:9, seeing from 0.1 to 100.
    private static readonly Matrix4x4 _viewProj = Camera.Perspective(60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, -10f, 1f, -1f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, 10f, 1f, -1f, 1f, false)] // behind the eye
    [InlineData(-40f, 0f, -10f, 1f, -1f, 1f, false)] // far off to the left
    [InlineData(-10.8f, 0f, -10f, 1f, -1f, 1f, true)] // straddling the left edge
    [InlineData(0f, 0f, -102f, 1f, -1f, 1f, false)] // beyond the far plane
    [InlineData(0f, -5f, -10f, 0.5f, 0.33f, 1f, false)] // low in the picture, upper band
    [InlineData(0f, 4.5f, -10f, 0.5f, 0.33f, 1f, true)] // high in the picture, upper band
    [InlineData(0f, 1.9f, -10f, 0.5f, 0.33f, 1f, true)] // across the band's lower edge
    public void Shows_KeepsWhatCanShowAndDropsWhatCannot(float x, float y, float z, float half, float bottom, float top, bool shows) =>
        Assert.Equal(shows, new ViewFrustum(_viewProj, bottom, top).Shows(new Vector3(x, y, z), new Vector3(half)));

    [Fact]
    public void Shows_NeverDropsABoxWithAPointInsideTheBand()
    {
        // A turned camera, a band in the middle of its picture, and many boxes round it.
        var view = Matrix4x4.CreateLookAt(new Vector3(3f, 4f, 8f), new Vector3(0f, 0.5f, 0f), Vector3.UnitY);
        var viewProj = view * Camera.Perspective(40f, 21f / 9f, 0.1f, 120f);
        var frustum = new ViewFrustum(viewProj, -0.2f, 0.35f);
        var random = new Random(7);
        for (var n = 0; n < 3000; n++)
        {
            var centre = new Vector3((random.NextSingle() * 60f) - 30f, (random.NextSingle() * 20f) - 5f, (random.NextSingle() * 60f) - 30f);
            var extent = new Vector3(random.NextSingle() * 3f, random.NextSingle() * 3f, random.NextSingle() * 3f);
            if (AnyPointInside(viewProj, centre, extent, -0.2f, 0.35f))
            {
                Assert.True(frustum.Shows(centre, extent), $"box at {centre} half {extent} dropped");
            }
        }
    }

    private static bool AnyPointInside(Matrix4x4 viewProj, Vector3 centre, Vector3 extent, float bottom, float top)
    {
        for (var i = 0; i < 27; i++)
        {
            var p = centre + (extent * new Vector3((i % 3) - 1, (i / 3 % 3) - 1, (i / 9) - 1));
            var c = Vector4.Transform(new Vector4(p, 1f), viewProj);
            if (c.W > 0f && MathF.Abs(c.X) <= c.W && c.Y >= bottom * c.W && c.Y <= top * c.W && MathF.Abs(c.Z) <= c.W)
            {
                return true;
            }
        }

        return false;
    }
}
