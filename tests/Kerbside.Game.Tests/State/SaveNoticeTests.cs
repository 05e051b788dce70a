/*
 * Follows the failure notice through a run of failed and successful saves on a real folder. A
 * directory in the place of the temporary file makes saving fail, and removing it lets saving work
 * again. The notice belongs to the change from working to failing, so the order of the saves is
 * the substance of the test.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.State;

public class SaveNoticeTests
{
    [Fact]
    public void AFailedSave_ShowsTheNoticeOnce_AndTheNextSaveTriesAgain()
    {
        using var folder = new TempFolder();
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder.Path });
        new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        var card = SaveNotice.instance!.Card!;
        Assert.False(card.ActiveSelf);

        // A folder where the save writes its temporary file: every save fails as on a full disk.
        var blocker = Directory.CreateDirectory(folder.File("preferences.json.tmp"));
        PreferenceStore.SetInt("Cash", 500);
        PreferenceStore.Save();

        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("Progress could not be saved", card.GetComponentInChildren<Text>()!.Value);
        Step(runtime, SaveNotice.ShownSeconds + 0.5);
        Assert.False(card.ActiveSelf);

        // The second failure in a row stays silent, and the file still holds the 200 coins of the
        // first run.
        PreferenceStore.SetInt("Cash", 600);
        PreferenceStore.Save();
        Assert.False(card.ActiveSelf);
        Assert.Equal(200, new Preferences(folder.Path).GetInt("Cash"));

        blocker.Delete();
        // Nothing is set before this save: the 600 was kept in memory through the failure and is
        // written now.
        PreferenceStore.Save();
        Assert.Equal(600, new Preferences(folder.Path).GetInt("Cash"));
        Assert.False(card.ActiveSelf);

        // A failure after a save that worked is news again.
        blocker.Create();
        PreferenceStore.SetInt("Cash", 700);
        PreferenceStore.Save();
        Assert.True(card.ActiveSelf);
    }

    /// <summary>
    /// Advances whole frames until at least the given time has passed, so the half second the
    /// caller adds covers rounding to frames.
    /// </summary>
    private static void Step(Runtime runtime, double seconds)
    {
        for (var t = 0.0; t < seconds; t += PlayRuntime.Frame)
        {
            runtime.RunFrame(PlayRuntime.Frame);
        }
    }
}
