/*
 * Tests that GPU copies of meshes and textures go once the scene that made them is left, while
 * shared ones stay. The test draws a level, moves to an empty scene, forces garbage collection and
 * runs more frames, then compares the held counts with those taken in the level. Loading the level
 * again must bring the counts back to exactly the same numbers.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Scenes;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class GpuSweepTests
{
    /// <summary>
    /// Static fields keep this mesh and the picture below reachable after the level is left, so the
    /// collection cannot take them.
    /// </summary>
    private static readonly Mesh _kept = MeshShapes.RoundedBox(0.1f, 2).ToMesh("sweep-kept", shared: true);
    private static readonly Texture _keptPicture = new(4, 4);

    [WindowFact]
    public void LeavingALevel_FreesTheGpuCopiesOfWhatOnlyItMade_AndKeepsWhatIsShared()
    {
        var scenes = new SceneList().Add("Level", BuildLevel).Add("Empty", BuildEmpty);
        using var runtime = new Runtime(new RuntimeOptions { Headless = false, Scenes = scenes });
        using var host = new WindowHost(new HostOptions { Width = 320, Height = 180, AdsProfile = "off" });
        host.Attach(runtime);

        runtime.Scenes.LoadNow("Level");
        host.RunFrame(runtime);
        // Read after a drawn frame, so that the level's copies are already in the counts.
        var inLevel = (GpuMeshes.Held, GpuTextures.Held);

        runtime.Scenes.LoadNow("Empty");
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame(runtime);
        }

        // The first collection finds the dead objects, the wait lets their finalizers run, and the
        // second takes what those finalizers still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The counts are read only after many more frames, so copies may be let go on a later
        // frame and not during the collection itself.
        for (var i = 0; i < 130; i++)
        {
            host.RunFrame(runtime);
        }

        // The level's own five boxes and five pictures are gone; the shared box stays and draws again.
        Assert.Equal(inLevel.Item1 - 5, GpuMeshes.Held);
        Assert.Equal(inLevel.Item2 - 5, GpuTextures.Held);
        runtime.Scenes.LoadNow("Level");
        host.RunFrame(runtime);
        Assert.Equal(inLevel, (GpuMeshes.Held, GpuTextures.Held));
    }

    private static void BuildLevel()
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 12);
        new GameObject("Sun").AddComponent<Light>();
        Place(_kept, _keptPicture, -6f);
        for (var i = 0; i < 5; i++)
        {
            // Each mesh and texture is made inside the call and referenced only by its box, so
            // nothing in the test keeps it alive. The boxes stand at x = -4, -2, 0, 2 and 4,
            // beside the shared one at -6.
            Place(MeshShapes.RoundedBox(0.1f, 2).ToMesh($"own{i}", shared: false), new Texture(8, 8), (i * 2) - 4);
        }
    }

    // The next scene, with a camera of its own, as every scene after a level has.
    private static void BuildEmpty() => new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    private static void Place(Mesh mesh, Texture picture, float x)
    {
        var box = new GameObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = mesh;
        box.Material = new Material(Color.White) { Texture = picture };
        box.Transform.Position = new Vector3(x, 0.5f, 0);
    }
}
