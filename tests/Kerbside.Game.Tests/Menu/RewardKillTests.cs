/*
 * Starts the game as a separate headless process driven by a script file, then reads the
 * preferences it left on disk. KillAfter ends the process as soon as the script logs its marker,
 * so a value that was only in memory is lost and the test fails. Run lets a script play to its end
 * and expects exit code 0, which also carries the script's own expect lines. The runs of one test
 * share a data folder, so a later run starts from what the earlier one saved.
 */
using System.Diagnostics;
using System.Globalization;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Menu;

namespace Kerbside.Game.Tests.Menu;

/// <summary>
/// Rewards written to disk the moment they are paid: the game is killed right after a claim or a
/// spin's result, and the next run finds them, neither lost nor offered twice.
/// </summary>
public sealed class RewardKillTests : IDisposable
{
    /// <summary>
    /// Script logs this as its last act before idling, and KillAfter watches the output for it.
    /// </summary>
    private const string Done = "REWARD-PAID";

    // The pre-menu loader brings the menu up and its fade brings it up again a second later.
    private const string MenuSettled = "wait 2";
    /// <summary>
    /// xUnit builds a new instance for every test case, so each begins with no saved data.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly List<TempFolder> _scripts = [];

    public void Dispose()
    {
        _data.Dispose();
        foreach (var folder in _scripts)
        {
            folder.Dispose();
        }
    }

    [Fact]
    public void DailyClaim_SurvivesAKill_IsNotOfferedAgainTheSameDay_AndTheNextDayComesAfter25Hours()
    {
        // Taken before the game starts, so the stored claim time must lie between this and the
        // time of the check.
        var before = DailyReward.NowSeconds;
        KillAfter(Script("click consentGiven", "wait-until-scene _Menu 7", MenuSettled, "wait-until-active DailyRewardPanel 2", "click claimButton"));

        var prefs = new Preferences(_data.Path);
        // A new player's 200 coins plus 100 for the first day. The next day's 300 brings it to the
        // 600 expected in the last run.
        Assert.Equal(300, prefs.GetInt("Cash"));
        Assert.Equal(1, prefs.GetInt("RewardDay"));
        Assert.InRange(long.Parse(prefs.GetString("LastClaim"), CultureInfo.InvariantCulture), before, DailyReward.NowSeconds);

        Run("click consentGiven", "wait-until-scene _Menu 7", MenuSettled, "expect-active DailyRewardPanel false", "expect-active DailyRewardButton/Dot false");

        prefs = new Preferences(_data.Path);
        // Moves the claim back 25 hours instead of waiting, and must be saved before the next
        // process starts, as that one reads the file.
        prefs.SetString("LastClaim", (DailyReward.NowSeconds - (25 * 3600)).ToString(CultureInfo.InvariantCulture));
        prefs.Save();
        Run("click consentGiven", "wait-until-scene _Menu 7", MenuSettled, "wait-until-active DailyRewardPanel 2", "click claimButton", "expect-pref Cash 600", "expect-pref RewardDay 2");
    }

    /// <summary>
    /// The seed varies the turn. The test doesn't need to know which sector a seed gives, because
    /// the game prints the angle it rested at.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void FirstFreeTurn_PaysTheRestingSector_AndSurvivesAKillAtTheResult(int seed)
    {
        var output = KillAfter(
            Script("set-pref string LastClaim 4102444800", "load-scene _Menu", "wait 0.3", "click FortuneWheelButton", "click TurnButton", "expect-pref FreeSpin 1", "expect-pref Cash 200", "wait-until-active RewardPanel 6", "print-field FortuneWheelManager _startAngle"),
            "--seed",
            seed.ToString(CultureInfo.InvariantCulture));

        var line = output.Split('\n').Single(l => l.StartsWith("FortuneWheelManager._startAngle = ", StringComparison.Ordinal));
        // The part after the equals sign keeps its leading space, which float.Parse accepts: "
        // -120" gives -120.
        var award = WheelAward.For((int)float.Parse(line.Split('=')[1], CultureInfo.InvariantCulture));
        var prefs = new Preferences(_data.Path);
        Assert.Equal(200 + award.Coins, prefs.GetInt("Cash"));
        Assert.Equal(award.FreeTurn ? 0 : 1, prefs.GetInt("FreeSpin"));
    }

    private string Script(params string[] lines)
    {
        var folder = new TempFolder();
        _scripts.Add(folder);
        var path = Path.Combine(folder.Path, "script.txt");
        // The long wait keeps the game running after the marker, so that it is the kill that ends
        // it and not an orderly exit, which might save on the way out.
        File.WriteAllLines(path, [.. lines, "log " + Done, "wait 120"]);
        return path;
    }

    // A whole run in a process of its own, as a player starting the game again.
    private void Run(params string[] lines)
    {
        var path = Script(lines);
        // Overwrites the file that Script wrote, dropping the marker and the long wait, so this
        // run ends by itself.
        File.WriteAllLines(path, lines);
        using var child = Process.Start(Start(path))!;
        // Both streams are drained while the game runs; a full pipe would block the child and look
        // like a hang.
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        var exited = child.WaitForExit(TimeSpan.FromSeconds(60));
        if (!exited)
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        // If the time ran out, the exit code isn't looked at, since the killed process's code says
        // nothing about the script.
        Assert.True(exited && child.ExitCode == 0, $"the run failed:\n{stdout.Result}\n{stderr.Result}");
    }

    private ProcessStartInfo Start(string script, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "kerbside.dll"));
        foreach (var a in (string[])["--headless", "--ads", "none", "--data-dir", _data.Path, "--script", script, .. args])
        {
            start.ArgumentList.Add(a);
        }

        return start;
    }

    // Runs the game in a process of its own and kills it as soon as the script says it is done.
    private string KillAfter(string script, params string[] args)
    {
        using var child = Process.Start(Start(script, args))!;
        var stderr = child.StandardError.ReadToEndAsync();
        var seen = new System.Text.StringBuilder();
        // ReadLine blocks, so it runs on a task and the wait below can give up after 60 s. If the
        // game exits early, the output ends and the result is false.
        var done = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                seen.AppendLine(line);
                if (line.Contains(Done, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        });
        var finished = done.Wait(TimeSpan.FromSeconds(60)) && done.Result;
        // Killed before the assert, so a run that never reached its marker leaves no process
        // behind either.
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        Assert.True(finished, $"the game did not get there:\n{seen}\n{stderr.Result}");
        return seen.ToString();
    }
}
