using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Scenes;
using Kerbside.Game.Content;

namespace Kerbside;

/// <summary>Opens the window host; kept apart so the headless path never touches the window code.</summary>
internal static class WindowLauncher
{
    /// <summary>
    /// Runs the game in a window (or the gallery with <c>--gallery DIR</c>). Returns false with an exit
    /// code when the run ends without the game having run: no display, or a gallery picture not saved.
    /// </summary>
    public static bool Run(Runtime runtime, HostOptions options, string firstScene, TextWriter output, out int exitCode)
    {
        exitCode = 0;

        // Opening the window takes a good part of a second; the first scene is rehearsed meanwhile.
        var rehearsal = options.GalleryDirectory == null ? SceneRehearsal.Start(runtime.Scenes.List, firstScene, ContentSetup.Register) : null;
        WindowHost host;
        try
        {
            host = new WindowHost(options);
            StartupTimes.Mark("window open");
        }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"kerbside: {e.Message}");
            exitCode = 2;
            return false;
        }
        finally
        {
            rehearsal?.Finish();
            StartupTimes.Mark("first scene rehearsed");
        }

        // The rehearsal's whole scene is garbage now, and the start-up's scratch with it. One full
        // collection that hands the freed memory back (about 15 ms, once) keeps that from sitting
        // under everything the window's driver is about to add for the first drawn frame.
        if (rehearsal != null)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        using (host)
        {
            if (options.GalleryDirectory != null)
            {
                exitCode = host.RunGallery(runtime, options.GalleryDirectory);
                return exitCode == 0;
            }

            host.Attach(runtime);
            runtime.Scenes.LoadNow(firstScene);
            StartupTimes.Mark("first scene built");
            host.Run(runtime, options.Frames);
            return true;
        }
    }
}
