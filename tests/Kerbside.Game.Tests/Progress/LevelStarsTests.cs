using Kerbside.Engine.Core;
using Kerbside.Game.Progress;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Progress;

public class LevelStarsTests
{
    [Theory]
    [InlineData(0, 10f, 25f, 3)]
    [InlineData(0, 25f, 25f, 3)]
    [InlineData(0, 25.1f, 25f, 2)]
    [InlineData(1, 10f, 25f, 2)]
    [InlineData(3, 60f, 25f, 1)]
    [InlineData(0, 10f, 0f, 2)] // a level without a par time has no time star
    [InlineData(0, -1f, 25f, 2)] // no time measured: no time star
    public void Earned_OneForCompleting_OneWithoutAHit_OneWithinPar(int hits, float seconds, float par, int stars) =>
        Assert.Equal(stars, LevelStars.Earned(hits, seconds, par));

    [Fact]
    public void Best_IsKept_AndSavedAtOnce()
    {
        using var data = new TempFolder();
        using (new Runtime(new RuntimeOptions { DataDirectory = data.Path }))
        {
            Assert.Equal(2, LevelStars.Keep(5, 2));
            Assert.Equal(2, LevelStars.Keep(5, 1));
            Assert.Equal(3, LevelStars.Keep(5, 3));
        }

        using (new Runtime(new RuntimeOptions { DataDirectory = data.Path }))
        {
            Assert.Equal(3, Keys.LevelStars(5).Get());
            Assert.Equal(0, LevelStars.Best(6));
        }
    }

    /// <summary>
    /// The first level on the gas pedal alone: quick and clean, three stars, which survive a
    /// restart; a later run that dawdles past the par time earns two and keeps the three.
    /// </summary>
    [Fact]
    public void QuickCleanRun_GivesThreeStars_ThatASlowerRunLaterKeeps()
    {
        using var data = new TempFolder();

        Play(data.Path, dawdle: 0, earned: 3);
        Play(data.Path, dawdle: 30, earned: 2);
    }

    /// <summary>Plays the first level in the headless game, after waiting <paramref name="dawdle"/> seconds; the script checks the stars.</summary>
    private static void Play(string dataDir, int dawdle, int earned)
    {
        using var scripts = new TempFolder();
        var script = scripts.File("stars.txt");
        File.WriteAllLines(script,
        [
            "set-pref int level 0",
            "load-scene _Parking",
            $"wait {dawdle + 1}",
            "hold gasbutton1 14",
            "expect-field Game_Manager isCompleted true",
            $"expect-field LevelCompleteManager EarnedStars {earned}",
            "expect-pref level0Stars 3",
        ]);
        var output = new StringWriter();
        var code = Launcher.Run(["--headless", "--data-dir", dataDir, "--script", script, "--frames", "5000"], output);

        Assert.True(code == 0, $"waiting {dawdle} s:\n{output}");
    }
}
