using System.Diagnostics;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Game.Tests.Scripts;

/// <summary>
/// The executable's window path: the first scene in a real window, pictured by a script. The game
/// runs as its own process, as a player starts it, so that the window's process-wide state stays
/// out of the tests that run side by side here.
/// </summary>
public sealed class WindowLaunchTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "kerbside-tests", Guid.NewGuid().ToString("N"));

    public WindowLaunchTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Window_ShowsTheFirstScene_AndTheScriptPicturesItAtTheAskedSize()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // Without a display the game must say so and stop, not crash or pretend it ran.
            var (quietCode, quietOutput) = Launch("--frames", "5");
            Assert.Equal(2, quietCode);
            Assert.Contains("could not be opened", quietOutput);
            return;
        }

        var shot = Path.Combine(_dir, "shots", "first.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["frames 20", $"screenshot {shot}", "quit"]);

        var (code, output) = Launch("--script", script, "--size", "800x600", "--ads", "off");
        if (code != 0 && output.Contains("Failed to open display", StringComparison.Ordinal))
        {
            // A virtual display shared by runs started side by side can go away under us; that says
            // nothing about the game, so try once more.
            (code, output) = Launch("--script", script, "--size", "800x600", "--ads", "off");
        }

        Assert.True(code == 0, output);
        var picture = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(800, picture.Width);
            Assert.Equal(600, picture.Height);
            var first = Raylib.GetImageColor(picture, 0, 0);
            var differing = 0;
            for (var y = 0; y < 600; y += 20)
            {
                for (var x = 0; x < 800; x += 20)
                {
                    var c = Raylib.GetImageColor(picture, x, y);
                    differing += c.R != first.R || c.G != first.G || c.B != first.B ? 1 : 0;
                }
            }

            Assert.True(differing > 20, $"the picture is nearly one flat colour ({differing} samples differ)");
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    [Fact]
    public void Window_StaysPausedUnderAnInterstitial_AndNoAppOpenAdvertFollowsIt()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var script = Path.Combine(ScriptFiles.Folder, "window", "ads-interstitial-pause.txt");
        var (code, output) = Launch("--script", script, "--size", "800x600", "--ads", "instant");
        if (code != 0 && output.Contains("Failed to open display", StringComparison.Ordinal))
        {
            (code, output) = Launch("--script", script, "--size", "800x600", "--ads", "instant");
        }

        Assert.True(code == 0, output);
        Assert.DoesNotContain("showing App open", output, StringComparison.Ordinal);
    }

    private (int Code, string Output) Launch(params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "kerbside.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_dir);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not finish within a minute\n" + stdout);
        }

        return (process.ExitCode, stdout + stderr.Result);
    }
}
