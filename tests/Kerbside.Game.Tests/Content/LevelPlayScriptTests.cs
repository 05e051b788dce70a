namespace Kerbside.Game.Tests.Content;

/// <summary>
/// Levels played through the real level-play scene in the headless host, with the game's own
/// damage counter, end zone and lift: the ones that need no steering are driven on the gas pedal.
/// </summary>
public class LevelPlayScriptTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    [InlineData(7, 6)]
    [InlineData(7, 5)]
    public void GasPedalAlone_CompletesTheLevel_WithoutAHit(int level, int vehicle)
    {
        var script = Path.Combine(Path.GetTempPath(), $"kerbside-content-{Guid.NewGuid():N}.txt");
        var data = Path.Combine(Path.GetTempPath(), $"kerbside-content-{Guid.NewGuid():N}");
        File.WriteAllLines(script,
        [
            $"set-pref int level {level}",
            $"set-pref int Vehicle {vehicle}",
            "load-scene _Parking",
            "wait 1",
            "hold gasbutton1 14",
            "expect-field Car_Manager Damages 0",
            "expect-field Game_Manager isCompleted true",
        ]);
        try
        {
            var output = new StringWriter();
            var code = Launcher.Run(["--headless", "--data-dir", data, "--script", script, "--frames", "3000"], output);

            Assert.True(code == 0, $"level {level}, vehicle {vehicle}:\n{output}");
        }
        finally
        {
            File.Delete(script);
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
