/*
 * Damages, deletes or blocks preference files on disk and checks what the next load recovers, what
 * it keeps aside and what it logs. The fallback order under test is the main file, its backup,
 * then the copies of earlier runs from newest to oldest. Each new Preferences on the same folder
 * stands for another start of the program, so a second load shows whether the first one left the
 * disk in order. Damage makes the bad contents, and KeptAside finds the renamed file.
 */
using System.Text.RegularExpressions;
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Tests.Persistence;

public class PreferencesRecoveryTests
{
    private const string Main = "preferences.json";
    private const string Backup = "preferences.json.bak";
    private const int RunCopiesKept = 5;

    [Theory]
    [InlineData("truncated")]
    [InlineData("last brace missing")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("invalid UTF-8")]
    [InlineData("content after the end")]
    [InlineData("not an object")]
    [InlineData("no format")]
    [InlineData("unknown format")]
    [InlineData("text in an int")]
    [InlineData("int out of range")]
    [InlineData("key in two sections")]
    [InlineData("unknown field")]
    public void DamagedFile_IsKeptAside_AndTheLastGoodCopyIsUsed(string damage)
    {
        using var folder = new TempFolder();
        var good = new Preferences(folder.Path);
        good.SetInt("Cash", 200);
        good.SetString("Name", "Ann");
        good.Save();
        // One save is enough to leave both the main file and its backup. Only the main file is
        // damaged here, so the values have to come from the backup.
        var damaged = Damage(damage, File.ReadAllBytes(folder.File(Main)));
        File.WriteAllBytes(folder.File(Main), damaged);

        using var log = new LogCapture(folder.Path);
        var recovered = new Preferences(folder.Path);

        Assert.Equal(200, recovered.GetInt("Cash"));
        Assert.Equal("Ann", recovered.GetString("Name"));
        var kept = KeptAside(folder, Main);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        var error = Assert.Single(log.Errors);
        // The trailing space ends the path, so a longer name that merely begins with it, such as
        // the backup's, does not satisfy the check.
        Assert.Contains(folder.File(Main) + " ", error);
        Assert.Contains(kept, error);
        Assert.Contains(folder.File(Backup), error);

        // The second load must be silent, which it can only be if the first one put a good main
        // file back.
        using var quiet = new LogCapture(folder.Path);
        Assert.Equal(200, new Preferences(folder.Path).GetInt("Cash"));
        Assert.Empty(quiet.Errors);
        Assert.Empty(quiet.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedFile_WithNoGoodCopy_StartsEmpty_AndKeepsEveryDamagedFile(bool backupDamagedToo)
    {
        using var folder = new TempFolder();
        // Cut off in the middle of the JSON. The 2 is readable, but no value may be salvaged from
        // a file that does not parse.
        File.WriteAllText(folder.File(Main), "{\"format\": 1, \"int\": {\"Cash\": 2");
        if (backupDamagedToo)
        {
            File.WriteAllText(folder.File(Backup), "not json");
        }

        using var log = new LogCapture(folder.Path);
        var prefs = new Preferences(folder.Path);

        Assert.False(prefs.HasKey("Cash"));
        // One error covers the whole recovery and names each file that was kept, even when both
        // were damaged.
        var error = Assert.Single(log.Errors);
        Assert.Contains(KeptAside(folder, Main), error);
        if (backupDamagedToo)
        {
            var keptBackup = KeptAside(folder, Backup);
            Assert.Equal("not json", File.ReadAllText(keptBackup));
            Assert.Contains(keptBackup, error);
        }

        prefs.SetInt("Cash", 200);
        prefs.Save();
        Assert.Equal(200, new Preferences(folder.Path).GetInt("Cash"));
    }

    [Fact]
    public void MissingFile_IsRestoredFromTheLastGoodCopy()
    {
        using var folder = new TempFolder();
        var first = new Preferences(folder.Path);
        first.SetInt("Cash", 450);
        first.Save();
        File.Delete(folder.File(Main));

        using var log = new LogCapture(folder.Path);
        Assert.Equal(450, new Preferences(folder.Path).GetInt("Cash"));

        // A missing file with a good backup is a warning and not an error. The main file is back
        // after the load alone, without a call to Save.
        Assert.Single(log.Warnings);
        Assert.True(File.Exists(folder.File(Main)));
    }

    [Fact]
    public void MainFileCopyAndTwoNewestRunsDamaged_TheThirdNewestRunIsLoaded()
    {
        using var folder = new TempFolder();
        string[] runs = ["20260101-080000-000", "20260102-080000-000", "20260103-080000-000", "20260104-080000-000"];
        for (var i = 0; i < runs.Length; i++)
        {
            // The two oldest runs are valid and hold 10 and 20; the two newest are cut off. Going
            // from newest to oldest, runs[3] and runs[2] are refused and runs[1] gives 20.
            var text = i < 2 ? $"{{\"format\": 1, \"int\": {{\"Cash\": {(i + 1) * 10}}}}}" : "{\"format\": 1, \"int\": {\"Ca";
            File.WriteAllText(folder.File(Run(runs[i])), text);
        }

        File.WriteAllText(folder.File(Main), "not json");
        File.WriteAllText(folder.File(Backup), "");

        using var log = new LogCapture(folder.Path);
        var recovered = new Preferences(folder.Path);

        Assert.Equal(20, recovered.GetInt("Cash"));
        var error = Assert.Single(log.Errors);
        Assert.Contains($"started from the copy of an earlier run {folder.File(Run(runs[1]))}.", error);
        Assert.Contains(KeptAside(folder, Backup), error);
        Assert.Contains(KeptAside(folder, Run(runs[3])), error);
        Assert.Contains(KeptAside(folder, Run(runs[2])), error);
        Assert.Empty(log.Warnings);
        // Loading again gives the same value, so the recovered state has reached the disk and is
        // not only in memory.
        Assert.Equal(20, new Preferences(folder.Path).GetInt("Cash"));
    }

    [Fact]
    public void EachRunKeepsACopyOfANewState_AndOnlyTheFiveNewestStay()
    {
        using var folder = new TempFolder();
        for (var day = 1; day <= 5; day++)
        {
            // Five copies already fill the limit, so the one added for the new state makes six and
            // the oldest, day 1, has to go.
            File.WriteAllText(folder.File(Run($"2026010{day}-080000-000")), $"{{\"format\": 1, \"int\": {{\"Cash\": {day}}}}}");
        }

        var prefs = new Preferences(folder.Path);
        prefs.SetInt("Cash", 99);
        prefs.Save();
        Assert.Equal(99, new Preferences(folder.Path).GetInt("Cash"));
        Assert.Equal(99, new Preferences(folder.Path).GetInt("Cash"));

        var copies = folder.Names().Where(n => n.StartsWith(Main + ".run-", StringComparison.Ordinal)).ToArray();
        Assert.Equal(RunCopiesKept, copies.Length);
        Assert.DoesNotContain(Run("20260101-080000-000"), copies);
        // Takes the last name as the newest copy, which relies on Names listing the files in
        // ascending order.
        Assert.Equal(File.ReadAllBytes(folder.File(Main)), File.ReadAllBytes(folder.File(copies[^1])));
    }

    private static string Run(string stamp) => $"{Main}.run-{stamp}";

    [Fact]
    public void FailedSave_IsLogged_AndKeepsTheValuesInMemoryAndThePreviousFile()
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("Cash", 1);
        prefs.Save();
        // A folder where the temporary file must go makes the write fail, even for root.
        var blocker = folder.File(Main + ".tmp");
        Directory.CreateDirectory(blocker);
        prefs.SetInt("Cash", 2);

        using var log = new LogCapture(folder.Path);
        prefs.Save();

        // The error names the preferences file the user would look for, although it was the
        // temporary file that could not be written.
        Assert.Contains(folder.File(Main), Assert.Single(log.Errors));
        Assert.Equal(2, prefs.GetInt("Cash"));
        // A fresh load still reads 1, so the failed save did not touch the earlier file.
        Assert.Equal(1, new Preferences(folder.Path).GetInt("Cash"));

        Directory.Delete(blocker);
        // No value is set again before this call, so the change from the failed save must still be
        // pending for 2 to be written.
        prefs.Save();
        Assert.Equal(2, new Preferences(folder.Path).GetInt("Cash"));
    }

    /// <summary>
    /// The pattern is anchored at both ends, so looking for the main file does not also match a
    /// kept backup or run copy. Assert.Single fails on two matches as well as on none.
    /// </summary>
    private static string KeptAside(TempFolder folder, string name)
    {
        var pattern = new Regex("^" + Regex.Escape(name) + @"\.corrupt-\d{8}-\d{6}$");
        return folder.File(Assert.Single(folder.Names(), pattern.IsMatch));
    }

    /// <summary>
    /// Some cases cut or extend the good bytes and others replace them. In the UTF-8 case 0xC3
    /// opens a two-byte character but 0x28 cannot continue one. 3000000000 is past the int maximum
    /// of 2147483647. The later cases are valid JSON, so only checks on format, types and sections
    /// can refuse them. An unknown label throws, so a misspelt case cannot pass unnoticed.
    /// </summary>
    private static byte[] Damage(string damage, byte[] good) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "last brace missing" => good[..^2],
        "empty" => [],
        "garbage" => Garbage(good.Length),
        "invalid UTF-8" => [.. "{\"format\": 1, \"string\": {\"Name\": \""u8, 0xC3, 0x28, .. "\"}}"u8],
        "content after the end" => [.. good, .. "{}"u8],
        "not an object" => "[1, 2, 3]"u8.ToArray(),
        "no format" => "{\"int\": {\"Cash\": 1}}"u8.ToArray(),
        "unknown format" => "{\"format\": 2, \"int\": {\"Cash\": 1}}"u8.ToArray(),
        "text in an int" => "{\"format\": 1, \"int\": {\"Cash\": \"lots\"}}"u8.ToArray(),
        "int out of range" => "{\"format\": 1, \"int\": {\"Cash\": 3000000000}}"u8.ToArray(),
        "key in two sections" => "{\"format\": 1, \"int\": {\"Cash\": 1}, \"string\": {\"Cash\": \"1\"}}"u8.ToArray(),
        "unknown field" => "{\"format\": 1, \"ints\": {\"Cash\": 1}}"u8.ToArray(),
        _ => throw new ArgumentException(damage),
    };

    /// <summary>
    /// The fixed seed gives the same bytes on each run for a given length, so a failure can be
    /// repeated.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
