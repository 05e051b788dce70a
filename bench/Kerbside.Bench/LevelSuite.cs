/*
 * Measures the level library in two passes: first parsing the level files as one set, then taking
 * each template in turn. In the second pass a throwaway runtime times building, and a second one
 * holds a single standing copy that is counted, given a vehicle, settled and then timed frame by
 * frame.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Bench;

/// <summary>
/// What each level costs: reading its file, building its tree, how many objects and renderers it
/// makes, and a physics-and-behaviour frame with the first vehicle standing on it. The steady frame
/// must not allocate.
/// </summary>
public static class LevelSuite
{
    public static void Run(Figures f)
    {
        // The files are read up front so that the parse figure holds no disk time.
        var texts = new List<(string File, string Text)>();
        for (var n = 0; n < LevelLibrary.Count; n++)
        {
            var file = LevelLoader.FileName(n);
            texts.Add((file, File.ReadAllText(Path.Combine(LevelLoader.DefaultFolder, file))));
        }

        f.Report("levels.parse_all.time", Figures.Microseconds(() => texts.ForEach(t => LevelLoader.Parse(t.File, t.Text)), batch: 5, runs: 9, warmup: 3), "us");

        for (var n = 0; n < LevelLibrary.Count; n++)
        {
            var template = LevelLibrary.Templates[n];
            using (var build = new Runtime())
            {
                // Destroying inside the timed call keeps copies from piling up between samples;
                // the figure is therefore build plus teardown.
                f.Report($"levels.{n}.build.time", Figures.Microseconds(() => Objects.DestroyNow(template.Instantiate()), batch: 3, runs: 9, warmup: 2), "us");
            }

            using var runtime = new Runtime();
            var root = template.Instantiate();
            var renderers = new List<MeshRenderer>();
            root.GetComponentsInChildren(renderers, includeInactive: true);
            var transforms = new List<Transform>();
            root.GetComponentsInChildren(transforms, includeInactive: true);
            f.Report($"levels.{n}.objects", transforms.Count, "count");
            f.Report($"levels.{n}.renderers", renderers.Count, "count");

            // The root's first child supplies the vehicle's start pose, so the order of children
            // in a level matters here.
            var start = root.Transform.GetChild(0);
            VehicleCatalog.Templates[0].Instantiate(start.Position, start.Rotation);
            // 120 frames of 1/60 s give the vehicle two simulated seconds to settle before
            // anything is timed.
            for (var i = 0; i < 120; i++)
            {
                runtime.RunFrame(1f / 60f);
            }

            f.Report($"levels.{n}.frame.time", Figures.Microseconds(() => runtime.RunFrame(1f / 60f), batch: 60, runs: 9, warmup: 30), "us");
            f.Report($"levels.{n}.frame.alloc", Figures.BytesPerCall(() => runtime.RunFrame(1f / 60f), calls: 300, warmup: 60), "B/frame");
        }
    }
}
