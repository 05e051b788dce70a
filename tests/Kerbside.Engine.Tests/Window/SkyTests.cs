/*
 * Tests the sky's place behind the scene at each quality level. One scene is built, with a green
 * wall far off in the middle and open sky around it, and the same runtime and host then capture it
 * again after each change of Graphics.Quality. Three pixels of each capture decide the result: the
 * centre, and two near the left corners.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SkyTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // The sky is the picture's background: it fills every pixel no surface covers, high sky above,
    // haze below the horizon, and covers none, not even a surface close to the far plane, both in the
    // window and in the stretched pictures of the lowest qualities.
    [WindowFact]
    public void Sky_FillsWhatNoSurfaceCovers_AndNeverCoversAFarSurface()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        using var host = new WindowHost(new HostOptions { Width = 320, Height = 240 });
        host.Attach(runtime);
        using (Objects.Build())
        {
            var cam = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
            var camera = cam.AddComponent<Camera>();
            // Pure red above and pure blue below, with a green wall, mean that a pixel's strongest
            // channel names what was drawn there.
            camera.SkyColor = new Rendering.Color(1, 0, 0);
            camera.ClearColor = new Rendering.Color(0, 0, 1);
            // The wall must come out in its own plain green, so fog must not tint it at this
            // distance.
            camera.FogStart = 0;
            camera.FogEnd = 0;
            cam.Transform.Position = Vector3.Zero;
            cam.Transform.LookAt(new Vector3(0, 0, -1));
            var wall = new GameObject("FarWall").AddComponent<MeshRenderer>();
            wall.Mesh = Mesh.Box();
            wall.Material = new Material(new Rendering.Color(0, 1, 0)) { Unlit = true };
            // Placed by the camera's own Far, so the wall stays just inside the limit if that
            // default changes: with a Far of 1000 it would stand at z = -950. It is wide enough to
            // cover the centre pixel and narrow enough to leave the corners to the sky.
            wall.Transform.Position = new Vector3(0, 0, -0.95f * camera.Far);
            wall.Transform.LocalScale = new Vector3(120, 120, 1);
        }

        // The bound is inclusive, so Highest is tested too; stepping with ++ relies on the levels
        // having consecutive values.
        for (var q = QualityLevel.Lowest; q <= QualityLevel.Highest; q++)
        {
            Graphics.Quality = q;
            var path = _dir.File($"sky{q}.png");
            Assert.True(WindowShot.Capture(runtime, host, path));
            var image = Raylib.LoadImage(path);
            try
            {
                // In the 320 x 240 picture this is the exact middle, where the camera looks
                // straight at the wall. Rows count from the top, so y = 4 is high sky and y = 235
                // is below the horizon.
                var centre = Raylib.GetImageColor(image, 160, 120);
                var top = Raylib.GetImageColor(image, 4, 4);
                var bottom = Raylib.GetImageColor(image, 4, 235);
                // The message names the quality, since one loop covers them all and the first
                // failure ends it.
                Assert.True(centre.G > 200 && centre.R < 40 && centre.B < 40, $"quality {q}: the far wall shows as {centre}");
                Assert.True(top.R > 200 && top.B < 40, $"quality {q}: the sky's top is {top}");
                Assert.True(bottom.B > 200 && bottom.R < 40, $"quality {q}: the sky's foot is {bottom}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
