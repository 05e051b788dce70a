/*
 * Checks that a first run cut off at its first save leaves a complete set of defaults on disk.
 * KillAfterFirstSave starts this same assembly as a child process, waits for its first line and
 * kills it; the test then reads the folder the child wrote.
 */
using System.Diagnostics;
using Kerbside.Engine.Persistence;

namespace Kerbside.Game.Tests.State;

public class FirstRunKillTests
{
    [Fact]
    public void FirstRunKilledRightAfterItsFirstSave_FindsEveryDefaultBesideTheMarker()
    {
        using var folder = new TempFolder();
        KillAfterFirstSave(folder.Path);

        var prefs = new Preferences(folder.Path);
        // A later run that finds this marker writes no defaults, so a file holding the marker
        // without the rest would never be completed.
        Assert.True(prefs.HasKey("settingsDone193"));
        Assert.Equal(200, prefs.GetInt("Cash"));
        Assert.Equal(0, prefs.GetInt("level0Locked"));
        Assert.Equal(2, prefs.GetInt("level100Locked"));
        Assert.Equal(100, prefs.GetInt("level100Reward"));
        Assert.Equal(1.0f, prefs.GetFloat("soundVolume"));
    }

    private static void KillAfterFirstSave(string dataDir)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(FirstRunKillTests).Assembly.Location);
        start.ArgumentList.Add(FirstRunChild.Verb);
        start.ArgumentList.Add(dataDir);

        using var child = Process.Start(start)!;
        // Drained in the background, since a child that fills an unread error pipe would block.
        // The text is used only in the failure message.
        var stderr = child.StandardError.ReadToEndAsync();
        var firstLine = child.StandardOutput.ReadLineAsync();
        var answered = firstLine.Wait(TimeSpan.FromSeconds(30));
        // After reporting a save the child waits for input, so it is still inside that save's
        // handler here. Killing comes before the assertions so that a failed one leaves no process
        // behind.
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        Assert.True(answered, "the first-run child did not save within 30 s");
        Assert.True(firstLine.Result == FirstRunChild.SavedLine, $"the first-run child said '{firstLine.Result}': {stderr.Result}");
    }
}
