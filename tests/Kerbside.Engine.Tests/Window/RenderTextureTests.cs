/*
 * Tests that a camera with a TargetTexture draws into it, and that a UI Image then shows the
 * result upright beside the main view. The scene is built once and captured to a PNG, and three
 * pixels are read back: one from the main view on the left and two from the mirror on the right.
 * Plain, widely different colours let each pixel tell which camera drew it and which way up.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RenderTextureTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void SecondCamera_DrawsIntoATexture_ThatAnImageShowsTheRightWayUp()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        using var host = new WindowHost(new HostOptions { Width = 640, Height = 360, AdsProfile = "off" });
        host.Attach(runtime);
        using (Objects.Build())
        {
            var main = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            main.ClearColor = new Rendering.Color(0.5f, 0.5f, 0.5f);

            // The mirror sees red sky over a blue wall whose top edge is level with its eye, far
            // off to the side where the main camera does not look.
            var mirrorTexture = new RenderTexture(320, 180);
            var mirror = new GameObject("MirrorCamera").AddComponent<Camera>();
            mirror.Transform.Position = new Vector3(100f, 0f, 0f);
            mirror.ClearColor = new Rendering.Color(1f, 0f, 0f);
            // With a target set, this camera's red and blue belong in the texture only; the grey
            // pixel checked on the left shows that they did not reach the main view.
            mirror.TargetTexture = mirrorTexture;
            var wall = new GameObject("Wall").AddComponent<MeshRenderer>();
            wall.Material = new Material(new Rendering.Color(0f, 0f, 1f)) { Unlit = true };
            // The top edge is at y = -5 + 10 / 2 = 0, the mirror camera's own height, so the edge
            // falls halfway up its picture.
            wall.Transform.Position = new Vector3(100f, -5f, -20f);
            wall.Transform.LocalScale = new Vector3(200f, 10f, 1f);

            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var image = new GameObject("Mirror", canvas.Transform).AddComponent<Image>();
            image.Sprite = new Sprite(mirrorTexture);
            // The left inset leaves the image the right half of the window, so x = 480 reads the
            // mirror and x = 160 the main view.
            image.RectTransform.Stretch(left: 960);
        }

        var path = _dir.File("mirror.png");
        Assert.True(WindowShot.Capture(runtime, host, path));

        var picture = Raylib.LoadImage(path);
        try
        {
            var left = Raylib.GetImageColor(picture, 160, 180);
            var top = Raylib.GetImageColor(picture, 480, 40);
            var bottom = Raylib.GetImageColor(picture, 480, 320);
            // The grey of 0.5 comes out near 128 of 255; the margin of 12 absorbs rounding.
            Assert.True(Math.Abs(left.R - 128) < 12 && Math.Abs(left.B - 128) < 12, $"main view {left}");
            // Image rows count from the top, so a mirror shown upside down would have blue here
            // and red below, failing both checks.
            Assert.True(top.R > 200 && top.B < 60, $"mirror top {top}");
            Assert.True(bottom.B > 200 && bottom.R < 60, $"mirror bottom {bottom}");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assert throws.
            Raylib.UnloadImage(picture);
        }
    }
}
