/*
 * Checks how a screenshot gets its number and its folder. The first test plays an F9 press through
 * the runtime and reads the result from the component and the log; the second calls FolderFor
 * directly.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Game.Extras;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Extras;

public class TakeScreenshotTests
{
    [Fact]
    public void F9_TakesTheFirstNumberNoFileHas_AndTheCountStaysThere()
    {
        using var folder = new TempFolder();
        // Empty files are enough, because only the names count: 1 and 2 are taken, so the next
        // picture is 3.
        File.WriteAllBytes(Path.Combine(folder.Path, "screenshot1.png"), []);
        File.WriteAllBytes(Path.Combine(folder.Path, "screenshot2.png"), []);
        using var runtime = new TestRuntime();
        var shots = new GameObject("TakeScreenshot").AddComponent<TakeScreenshot>();
        shots.Folder = folder.Path;
        using var log = new LogCapture(folder.Path);
        var keys = runtime.Runtime.AddModule(new HeldKeys(runtime.Runtime));

        keys.Press(Key.F9);
        runtime.Step();
        keys.Release(Key.F9);
        // A further step after the release shows that the count stays at 3 and no second picture
        // is logged.
        runtime.Step();

        Assert.Equal(3, shots.screenshotCount);
        Assert.Contains(Path.Combine(folder.Path, "screenshot3.png"), Assert.Single(log.Infos));
    }

    [Fact]
    public void AWorkingFolderThatCannotBeWritten_SendsThePicturesToTheDataFolder()
    {
        using var data = new TempFolder();
        var missing = Path.Combine(data.Path, "no-such-folder");

        Assert.Equal(Path.Combine(data.Path, "screenshots"), TakeScreenshot.FolderFor(missing, data.Path));
        // A folder that can be written is returned as it is, and the data folder is ignored.
        Assert.Equal(data.Path, TakeScreenshot.FolderFor(data.Path, Path.Combine(data.Path, "other")));
    }
}
