/*
 * Tests that rehearsing a scene uploads what it needs before it is shown, without any of it
 * appearing on screen. The test counts uploads in a plain scene, rehearses the next one while
 * capturing each frame, and counts again. It then checks that the captures show only the plain
 * colour, loads the scene for real and demands that the counts no longer move. The static mesh,
 * texture and sprite link the two builds, since both use the same objects.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Ui;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SceneWarmupTests : IDisposable
{
    // Shared by every runtime, as the game's baked meshes and sprites are, so the rehearsal's
    // uploads are the real scene's.
    private static readonly Mesh _mesh = MeshBuilderBox();
    private static readonly Texture _picture = Checks();
    /// <summary>
    /// Checks is called again, so the sprite has a texture of its own, separate from the one on the
    /// boxes.
    /// </summary>
    private static readonly Sprite _sprite = new(Checks());

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void RehearsedScene_IsReadyOnTheGpu_BeforeItsFirstFrame_AndNeverShows()
    {
        var scenes = new SceneList().Add("Before", BuildBefore).Add("Next", BuildNext);
        using var runtime = new Runtime(new RuntimeOptions { Headless = false, Scenes = scenes });
        using var host = new WindowHost(new HostOptions { Width = 640, Height = 360, AdsProfile = "off" });
        host.Attach(runtime);
        runtime.Scenes.LoadNow("Before");
        host.RunFrame(runtime);
        // Taken after a frame of the plain scene, so whatever that scene needs is not credited to
        // the rehearsal.
        var before = Uploads();

        var rehearsal = SceneRehearsal.StartFor(runtime, "Next");
        var shots = new List<string>();
        // The limit of 600 frames keeps a rehearsal that never finishes from hanging the test; the
        // assert after the loop then reports it.
        for (var i = 0; i < 600 && !rehearsal.IsDone; i++)
        {
            var path = _dir.File($"warm{i}.png");
            // Each frame is captured, because something that flashed up for a single frame would
            // be missed by one shot at the end.
            host.ScreenCapture.RequestCapture(path, ok => Assert.True(ok));
            host.RunFrame(runtime);
            shots.Add(path);
        }

        Assert.True(rehearsal.IsDone, "the warm-up never let the rehearsal go");
        var warmed = Uploads();
        // Framebuffers are left out here, as this check only needs the other three to rise; the
        // equality checks at the end cover all four.
        Assert.True(warmed.Meshes > before.Meshes && warmed.Pictures > before.Pictures && warmed.Fonts > before.Fonts, $"{before} -> {warmed}");
        foreach (var shot in shots)
        {
            AssertPlain(shot);
        }

        rehearsal.Finish();
        runtime.Scenes.Load("Next");
        host.RunFrame(runtime);
        Assert.Equal("Next", runtime.Scenes.ActiveName);
        var built = Uploads();
        host.RunFrame(runtime);
        // A second frame must add nothing to the first.
        Assert.Equal(built, Uploads());
        // The real scene's build and first frame must not upload anything beyond what the
        // rehearsal did.
        Assert.Equal(warmed, built);
    }

    /// <summary>
    /// Tuples compare by value, so one Assert.Equal checks all four counts and a failure prints
    /// them all.
    /// </summary>
    private static (int Meshes, int Pictures, int Fonts, int Framebuffers) Uploads() =>
        (GpuMeshes.Uploads, GpuTextures.Uploads, Fonts.Regular.AtlasCount + Fonts.Bold.AtlasCount, GlFramebuffers.Made);

    // Every pixel the colour of the scene on show: nothing of the rehearsal drawn under it remains.
    private static void AssertPlain(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Every fourth pixel each way is enough to find anything of visible size: 160 x 90 =
            // 14400 reads for each shot.
            for (var y = 0; y < image.Height; y += 4)
            {
                for (var x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Each channel may be off by at most 2. The next scene's red clear colour, for
                    // one, would miss the red channel by 239.
                    Assert.True(Math.Abs(c.R - 16) < 3 && Math.Abs(c.G - 32) < 3 && Math.Abs(c.B - 58) < 3, $"{Path.GetFileName(path)} ({x}, {y}) is {c}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Like the loading screen: no camera, so the window's own clear is all the world shows.
    private static void BuildBefore() => new GameObject("Nothing").AddComponent<Canvas>();

    private static void BuildNext()
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 8);
        camera.SkyColor = new Rendering.Color(1f, 0.9f, 0.2f);
        camera.ClearColor = new Rendering.Color(1f, 0f, 0f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.9f, 0);
        for (var i = 0; i < 3; i++)
        {
            var box = new GameObject("Box").AddComponent<MeshRenderer>();
            box.Mesh = _mesh;
            box.Material = new Material(Rendering.Color.White) { Texture = _picture };
            box.Transform.Position = new Vector3((i * 2) - 2, 0.5f, 0);
        }

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = new GameObject("Picture", canvas.Transform).AddComponent<Image>();
        image.Sprite = _sprite;
        image.RectTransform.Stretch();
        var label = new GameObject("Label", canvas.Transform).AddComponent<Text>();
        // This is the only text in either scene, so the rise in the font count that the test
        // demands has to come from it.
        label.Value = "Ready";
        label.FontSize = 71;
        label.RectTransform.Stretch();
    }

    private static Mesh MeshBuilderBox() => MeshShapes.RoundedBox(0.1f, 2).ToMesh("warm-box", shared: true);

    /// <summary>
    /// Makes a board of 8-pixel squares. Integer division gives the square's column and row, and an
    /// even sum is white: (0, 0) is white, (8, 0) sums to 1 and is green, (8, 8) sums to 2 and is
    /// white again.
    /// </summary>
    private static Texture Checks()
    {
        var t = new Texture(64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? Rendering.Color.White : new Rendering.Color(0f, 0.5f, 0f));
            }
        }

        return t;
    }
}
