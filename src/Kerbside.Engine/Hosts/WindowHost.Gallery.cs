using Kerbside.Engine.Core;

namespace Kerbside.Engine.Hosts;

public sealed partial class WindowHost
{
    /// <summary>Frames each gallery entry runs before its picture is taken, so that it has settled.</summary>
    public const int GalleryFrames = 12;

    /// <summary>
    /// Opens the window, shows every gallery entry in turn and saves DIR/NAME.png of each. With no
    /// entries registered, every scene of the scene list is an entry. Returns 0 when every picture was
    /// saved, 1 otherwise.
    /// </summary>
    public static int RunGallery(HostOptions options, Runtime runtime, string dir)
    {
        using var host = new WindowHost(options);
        return host.RunGallery(runtime, dir);
    }

    /// <summary>The gallery in this (already open) window; attaches <paramref name="runtime"/>.</summary>
    public int RunGallery(Runtime runtime, string dir)
    {
        var entries = new List<(string Name, Action<Runtime> Show)>(Gallery.Entries);
        if (entries.Count == 0)
        {
            foreach (var scene in runtime.Scenes.List.Entries)
            {
                var name = scene.Name;
                entries.Add((name, rt => rt.Scenes.LoadNow(name)));
            }
        }

        Attach(runtime);
        var capture = runtime.GetModule<WindowDrawing>()!;
        var failures = 0;
        foreach (var (name, show) in entries)
        {
            try
            {
                show(runtime);
                for (var i = 0; i < GalleryFrames && !runtime.QuitRequested; i++)
                {
                    RunFrame(runtime);
                }

                bool? saved = null;
                var path = Path.Combine(dir, name + ".png");
                capture.RequestCapture(path, ok => saved = ok);
                for (var i = 0; i < 3 && saved == null; i++)
                {
                    RunFrame(runtime);
                }

                if (saved != true)
                {
                    failures++;
                }
                else
                {
                    Log.Info($"Gallery: {path}");
                }
            }
            catch (Exception e)
            {
                Log.Error($"Gallery entry '{name}' failed: {e.Message}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }
}
