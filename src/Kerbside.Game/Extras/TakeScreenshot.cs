using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Extras;

/// <summary>
/// F9 saves the screen as "screenshot" + N + ".png", N the next number no file has yet: in the
/// working folder when it can be written, else in the data folder's "screenshots". Kept for the
/// whole run, so the count goes on across scenes.
/// </summary>
public sealed class TakeScreenshot : Behaviour
{
    public const string FolderName = "screenshots";

    public int screenshotCount;

    /// <summary>Where the pictures go; chosen at the first picture unless set.</summary>
    public string? Folder;

    /// <summary>Runs when the object is made: the first one of the run stays, later copies go.</summary>
    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    /// <summary>Runs every frame.</summary>
    protected override void OnFrame()
    {
        if (GameInput.GetKeyDown(Key.F9))
        {
            Capture();
        }
    }

    /// <summary>Takes the next free name and asks for the frame to be saved there; returns the path.</summary>
    public string Capture()
    {
        var folder = Folder ??= FolderFor(Environment.CurrentDirectory, Runtime.Current.Options.DataDirectory);
        string path;
        do
        {
            screenshotCount++;
            path = Path.Combine(folder, "screenshot" + screenshotCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
        }
        while (File.Exists(path));

        if (!ScreenCapture.Request(path, ok => Log.Info(ok ? "Screenshot saved to " + path : "Screenshot could not be saved to " + path)))
        {
            Log.Info("Screenshot " + path + " skipped: nothing is drawn in the headless host");
        }

        return path;
    }

    /// <summary>The working folder when a file can be made there (or there is no data folder), else the data folder's "screenshots".</summary>
    public static string FolderFor(string working, string? data)
    {
        if (CanWrite(working) || data == null)
        {
            return working;
        }

        return Path.Combine(data, FolderName);
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ".screenshot-probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
