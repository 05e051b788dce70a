/*
 * Takes the program from its arguments to an exit code in stages, each able to end the run early.
 * Run parses the options and answers help and version, Unusable opens the log and the gallery
 * folder, Prepare reads the script and swaps in the content cache, and RunGame builds the runtime
 * and drives it headless or in a window. Bad options or unusable paths give 2, a bad script or
 * unknown scene 1; otherwise the window run or the script decides, with 0 as the default.
 */
using System.Reflection;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Hosts.Automation;
using Kerbside.Engine.Persistence;
using Kerbside.Game;

namespace Kerbside;

/// <summary>Reads the command line, builds the runtime, picks a host and runs the game.</summary>
public static class Launcher
{
    /// <summary>The data folder's subfolder where generated pictures and sounds are kept between runs.</summary>
    public const string ContentCacheFolder = "cache";

    /// <summary>Beside the executable: the pictures and sounds made when it was built (see the project's bake step).</summary>
    public const string BakedContentFolder = "Content/Kept";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        StartupTimes.Mark("main entered");
        var options = HostOptions.Parse(args, out var error);
        if (error != null)
        {
            output.WriteLine($"kerbside: {error}");
            output.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            foreach (var line in HostOptions.Help())
            {
                output.WriteLine(line);
            }

            return 0;
        }

        if (options.ShowVersion)
        {
            output.WriteLine($"kerbside {Version}");
            return 0;
        }

        // Comes after help and version, so neither of those opens a log file or makes a folder.
        if (Unusable(options) is { } problem)
        {
            output.WriteLine($"kerbside: {problem}");
            return 2;
        }

        try
        {
            return Prepare(options, output);
        }
        finally
        {
            // Reached on a normal return and on an exception alike, so the log file is let go
            // however the game ends.
            StartupTimes.Mark("run ended");
            Log.SetFile(null);
        }
    }

    /// <summary>The build's version, without the source revision the SDK appends.</summary>
    public static string Version
    {
        get
        {
            // With "1.2.0+abc" the plus is at 5 and "1.2.0" is returned; without a plus the text
            // stays whole, and without the attribute it is "0".
            var v = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
            var plus = v.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? v : v[..plus];
        }
    }

    /// <summary>Opens the log file and makes the gallery folder; why not, when either cannot be.</summary>
    private static string? Unusable(HostOptions options)
    {
        try
        {
            Log.SetFile(options.LogFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the log file '{options.LogFile}': {e.Message}";
        }

        if (options.GalleryDirectory != null)
        {
            try
            {
                Directory.CreateDirectory(options.GalleryDirectory);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // The log is already open here and Run has not yet entered its try block, so its
                // finally would not detach it.
                Log.SetFile(null);
                return $"cannot make the gallery folder '{options.GalleryDirectory}': {e.Message}";
            }
        }

        return null;
    }

    private static int Prepare(HostOptions options, TextWriter output)
    {
        // Parsed before the runtime exists, so a script that cannot be read ends the run with 1
        // and nothing built.
        List<ScriptCommand>? script = null;
        if (options.Script != null)
        {
            try
            {
                script = ScriptParser.ParseFile(options.Script);
            }
            catch (ScriptFailure failure)
            {
                output.WriteLine(failure.Report);
                return 1;
            }
        }

        var dataDirectory = DataFolder.Resolve(options.DataDirectory);
        // The cache is shared by the whole process, so the earlier one is held here to be put
        // back.
        var earlierCache = ContentCache.Shared;
        ContentCache.Shared = new ContentCache(Path.Combine(dataDirectory, ContentCacheFolder), Path.Combine(AppContext.BaseDirectory, BakedContentFolder));
        try
        {
            return RunGame(options, dataDirectory, script, output);
        }
        finally
        {
            // Runs inside one process (the script tests) each keep to their own data folder.
            ContentCache.Shared = earlierCache;
        }
    }

    private static int RunGame(HostOptions options, string dataDirectory, List<ScriptCommand>? script, TextWriter output)
    {
        // Disposed on every return below, which is before Prepare puts the earlier cache back.
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            Scenes = GameSetup.Scenes(),
            Headless = options.Headless,
            PromoServer = options.PromoServer ?? Game.Popups.PromoServer.BuildAddress,
        });
        GameSetup.Register(runtime);
        StartupTimes.Mark("runtime built");

        // Without a scene option "0" is resolved like any given name, and before a host is chosen,
        // so a wrong name never opens a window.
        var first = options.Scene ?? "0";
        if (runtime.Scenes.List.Resolve(first) == null)
        {
            output.WriteLine($"kerbside: there is no scene '{first}' in the scene list");
            return 1;
        }

        ScriptRunner? runner = null;
        if (script != null)
        {
            // Added before either host loads the first scene.
            runner = runtime.AddModule(new ScriptRunner(runtime, script, output));
        }

        if (options.Headless)
        {
            HeadlessHost.Attach(runtime, options);
            runtime.Scenes.LoadNow(first);
            StartupTimes.Mark("first scene built");
            HeadlessHost.Run(runtime, options.Frames);
        }
        else
        {
            // False carries its own exit code, such as 2 when no window opens; a gallery saved in
            // full returns true and falls through to the last line.
            if (!WindowLauncher.Run(runtime, options, first, output, out var code))
            {
                return code;
            }
        }

        return runner?.ExitCode ?? 0;
    }
}
