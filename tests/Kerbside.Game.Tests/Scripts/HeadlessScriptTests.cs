/*
 * Runs the game's command line inside the test process through Launcher.Run and judges it by exit
 * code and captured output. The script and preference tests go through Launch, which adds the
 * headless options, while the others call Launcher.Run themselves to control the arguments. Exit
 * code 0 is a pass, 1 a failed script or an unknown scene, 2 an option that cannot be used. Data
 * folders come from NewDataDir, so saved preferences do not leak between tests, and Dispose
 * removes them.
 */
using Kerbside.Engine.Hosts.Automation;

namespace Kerbside.Game.Tests.Scripts;

/// <summary>
/// Every script under tests/scripts runs through the real command line in the headless host and must
/// pass; every script under tests/scripts/failing must fail on the line its first comment names.
/// </summary>
public sealed class HeadlessScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this list holds the folders
    /// of one case only.
    /// </summary>
    private readonly List<TempFolder> _folders = [];

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            folder.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(ScriptFiles.Passing), MemberType = typeof(ScriptFiles))]
    public void Script_Passes(string name)
    {
        var (code, output) = Launch(Path.Combine(ScriptFiles.Folder, name));
        Assert.True(code == 0, $"{name} exited {code}:\n{output}");
    }

    [Theory]
    [MemberData(nameof(ScriptFiles.Failing), MemberType = typeof(ScriptFiles))]
    public void Script_FailsWithFileAndLine(string name)
    {
        var path = Path.Combine(ScriptFiles.Folder, "failing", name);
        var first = File.ReadLines(path).First();
        var line = System.Text.RegularExpressions.Regex.Match(first, @"line (\d+)").Groups[1].Value;

        var (code, output) = Launch(path);

        Assert.Equal(1, code);
        Assert.Contains($"{path}:{line}: expected", output);
    }

    [Fact]
    public void Preference_WrittenInOneRun_IsReadBackInTheNext()
    {
        // Both launches get this folder; leaving it out would give the second run a fresh one with
        // no saved values. The quoted name also covers a value with a space.
        var data = NewDataDir();
        var write = WriteScript("set-pref int Cash 37", "set-pref string PlayerName \"Ada Lovelace\"");
        var read = WriteScript("expect-pref Cash 37", "expect-pref PlayerName \"Ada Lovelace\"");

        Assert.Equal(0, Launch(write, data).Code);
        var (code, output) = Launch(read, data);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Some rows hold values out of range: 99999999999 is above the 32-bit limit of 2147483647, and
    /// -5 is below the minimum of 0. The folder /etc/passwd/x cannot be made because /etc/passwd is
    /// a file on Unix-like systems.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, 2, "unknown option --bogus")]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, 1, "there is no scene 'Nowhere'")]
    [InlineData(new[] { "--headless", "--size", "12" }, 2, "--size takes WIDTHxHEIGHT")]
    [InlineData(new[] { "--headless", "--ads", "bogus" }, 2, "there is no ads profile 'bogus'")]
    [InlineData(new[] { "--headless", "--seed", "99999999999" }, 2, "--seed takes a whole number")]
    [InlineData(new[] { "--headless", "--frames", "99999999999999999999" }, 2, "--frames takes a whole number")]
    [InlineData(new[] { "--headless", "--frames", "-5" }, 2, "--frames takes a whole number from 0")]
    [InlineData(new[] { "--headless", "--data-dir", "" }, 2, "--data-dir needs a folder")]
    [InlineData(new[] { "--headless", "--log", "" }, 2, "--log needs a file name")]
    [InlineData(new[] { "--headless", "--log", "/" }, 2, "--log needs a file, found the folder '/'")]
    [InlineData(new[] { "--headless", "--log", "/no/such/folder/run.log" }, 2, "the folder '/no/such/folder' does not exist")]
    [InlineData(new[] { "--headless", "--gallery", "/etc/passwd/x" }, 2, "cannot make the gallery folder '/etc/passwd/x'")]
    [InlineData(new[] { "--headless", "--size", "32767x32767" }, 2, "--size takes WIDTHxHEIGHT, from 160x120 to 8192x8192")]
    [InlineData(new[] { "--headless", "--promo-server", "file:///etc" }, 2, "--promo-server takes an http or https address")]
    public void BadCommandLine_SaysWhatIsWrong(string[] args, int expectedCode, string message)
    {
        var output = new StringWriter();
        // The row's arguments come first, so a bad --data-dir or --frames must be reported even
        // though a valid one follows.
        var code = Launcher.Run([.. args, "--data-dir", NewDataDir(), "--frames", "5"], output);

        Assert.Equal(expectedCode, code);
        Assert.Contains(message, output.ToString());
    }

    [Fact]
    public void PrintRect_Banner_GivesTheShownStripInsideTheWindow()
    {
        var script = WriteScript("load-scene _Menu", "wait 4", "print-rect Banner");
        var output = new StringWriter();
        var code = Launcher.Run(["--headless", "--ads", "instant", "--size", "800x600", "--data-dir", NewDataDir(), "--script", script], output);

        Assert.True(code == 0, output.ToString());
        // Picks the one output line made of four whole numbers; Single throws if there is none or
        // more than one.
        var line = output.ToString().Split('\n').Single(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d+ \d+ \d+ \d+\s*$"));
        // The numbers are x, y, width and height: with 240 550 320 50, 240 + 320 = 560 is within
        // 800 and 550 + 50 = 600 just fits.
        var r = line.Split(' ').Select(int.Parse).ToArray();
        Assert.True(r[2] > 0 && r[3] > 0 && r[0] + r[2] <= 800 && r[1] + r[3] <= 600, line);
    }

    [Fact]
    public void Help_PrintsTheUsageAndEveryScriptCommand_AndExitsZero()
    {
        var output = new StringWriter();
        var code = Launcher.Run(["--help"], output);

        var text = output.ToString();
        Assert.Equal(0, code);
        Assert.StartsWith("kerbside [--headless]", text);
        // Each synopsis must stand after two spaces and be followed by one, so a command missing
        // from the help text fails here.
        Assert.All(ScriptCommands.All, k => Assert.Contains($"  {k.Synopsis} ", text));
        Assert.DoesNotContain("[info]", text);
    }

    [Fact]
    public void Version_PrintsTheVersion_AndExitsZero()
    {
        var output = new StringWriter();
        var code = Launcher.Run(["--headless", "--version"], output);

        Assert.Equal(0, code);
        Assert.Matches(@"^kerbside \d+\.\d+\.\d+\s*$", output.ToString());
    }

    private (int Code, string Output) Launch(string script, string? dataDir = null)
    {
        var output = new StringWriter();
        var code = Launcher.Run(
            ["--headless", "--data-dir", dataDir ?? NewDataDir(), "--script", script, "--frames", "36000"], output);
        return (code, output.ToString());
    }

    private string WriteScript(params string[] lines)
    {
        var path = Path.Combine(NewDataDir(), "script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    private string NewDataDir()
    {
        var folder = new TempFolder();
        _folders.Add(folder);
        return folder.Path;
    }
}
