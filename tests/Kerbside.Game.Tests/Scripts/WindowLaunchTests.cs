using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Game.Tests.Scripts;

/// <summary>The executable's window path: the first scene in a real window, pictured by a script.</summary>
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
            // Without a display the launcher must say so and stop, not pretend it ran.
            var quiet = new StringWriter();
            Assert.Equal(2, Launcher.Run(["--data-dir", _dir, "--frames", "5"], quiet));
            return;
        }

        var shot = Path.Combine(_dir, "shots", "first.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["frames 20", $"screenshot {shot}", "quit"]);
        var output = new StringWriter();

        var code = Launcher.Run(["--data-dir", _dir, "--script", script, "--size", "800x600", "--ads", "off"], output);

        Assert.True(code == 0, output.ToString());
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
}
