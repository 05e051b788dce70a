/*
 * Tests that the window host draws a lit scene and that captures of it have the right size and
 * content. Both tests build the same boxes, ground and sun through BuildLitBoxes, capture to a PNG
 * and load it back. They judge the picture by its number of distinct colours, which shows that
 * something shaded was drawn without tying the test to exact pixels.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Image = Raylib_cs.Image;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void Screenshot_HasTheWindowSize_AndShowsALitScene()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        using var host = new WindowHost(new HostOptions { Width = 640, Height = 360 });
        host.Attach(runtime);
        using (Objects.Build())
        {
            BuildLitBoxes();
        }

        // The test does not create the nested folder itself, so a successful save also shows that
        // the path was made ready for writing.
        var path = _dir.File(Path.Combine("nested", "shot.png"));
        var saved = WindowShot.Capture(runtime, host, path);

        Assert.True(saved);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(640, image.Width);
            Assert.Equal(360, image.Height);
            var colours = DistinctColours(image);
            // A blank picture would have one colour, and five flat boxes, a flat ground and a
            // plain background only seven, so passing 20 takes shading.
            Assert.True(colours > 20, $"the picture has only {colours} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void EveryQualityLevel_DrawsTheScene_WithoutGlErrors()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        using var host = new WindowHost(new HostOptions { Width = 320, Height = 240 });
        host.Attach(runtime);
        using (Objects.Build())
        {
            BuildLitBoxes();
        }

        for (var q = QualityLevel.Lowest; q <= QualityLevel.Highest; q++)
        {
            // The quality changes while the runtime and host stay alive, so each turn also tests
            // switching from the level before.
            Graphics.Quality = q;
            var path = _dir.File($"q{q}.png");
            Assert.True(WindowShot.Capture(runtime, host, path));
            var image = Raylib.LoadImage(path);
            var colours = DistinctColours(image);
            // Unloaded before the assert, so a low count does not leave the image in native
            // memory.
            Raylib.UnloadImage(image);
            Assert.True(colours > 20, $"quality {q} drew only {colours} colours");
        }
    }

    private static void BuildLitBoxes()
    {
        var cam = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 4, 8);
        cam.Transform.LookAt(Vector3.Zero);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0.5f, -0.7f, -0.5f)), Vector3.UnitY);
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Mesh.Plane();
        ground.Transform.LocalScale = new Vector3(30, 1, 30);
        for (var i = 0; i < 5; i++)
        {
            var box = new GameObject($"Box_{i}").AddComponent<MeshRenderer>();
            // The colour runs from (0, 0.5, 1) on the first box to (0.8, 0.5, 0.2) on the last, so
            // each box adds shades of its own to the count.
            box.Material = new Material(new Rendering.Color(0.2f * i, 0.5f, 1 - (0.2f * i)));
            box.Transform.Position = new Vector3(-4 + (i * 2), 0.5f, 0);
        }
    }

    /// <summary>
    /// Counts the different colours on a grid of every third pixel, which for 640 x 360 is 214 x
    /// 120 = 25680 samples. A colour seen only between the grid points is missed, so the result is
    /// a lower bound.
    /// </summary>
    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Packs the three bytes into one int, so that equal colours give equal keys: (1,
                // 2, 3) becomes 65536 + 512 + 3 = 66051. Alpha is left out, so it cannot make two
                // equal colours count twice.
                seen.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }

        return seen.Count;
    }
}
