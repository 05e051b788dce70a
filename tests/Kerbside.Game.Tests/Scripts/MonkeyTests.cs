/*
 * Starts the game once per registered scene with a one-line monkey script and passes when the run
 * exits with 0 and reports that the monkey finished.
 */
using Kerbside.Game.Scenes;

namespace Kerbside.Game.Tests.Scripts;

/// <summary>A few seconds of random play from every scene, through the real command line: no exception, no error line.</summary>
public sealed class MonkeyTests
{
    public static TheoryData<string> SceneNames()
    {
        var names = new TheoryData<string>();
        // Names come from the game's own scene list, so a scene added there is tested without a
        // change here.
        foreach (var entry in GameScenes.Create().Entries)
        {
            names.Add(entry.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void AFewSecondsOfRandomPlay_FromEveryScene_FindNoFault(string scene)
    {
        using var data = new TempFolder();
        var script = Path.Combine(data.Path, "monkey.txt");
        File.WriteAllText(script, "monkey 6\n");
        var output = new StringWriter();

        var code = Launcher.Run(["--headless", "--ads", "instant", "--scene", scene, "--seed", "3", "--data-dir", data.Path, "--script", script, "--frames", "3600"], output);

        // Asks for the closing message as well as code 0, so a run that ends before the monkey is
        // done cannot pass.
        Assert.True(code == 0 && output.ToString().Contains("monkey: done after", StringComparison.Ordinal), output.ToString());
    }
}
