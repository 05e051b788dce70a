/*
 * Performs one player action per case in the game's real scenes and then opens the preferences
 * file a second time to see the result. The fresh Preferences object is the point: the running
 * store would show the value even if nothing had been saved. No case saves or steps between the
 * action and the reading.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.Progress;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.State;

/// <summary>Actions whose result must be in the file at once, read back from the disk right after.</summary>
public class SavedOnDiskTests
{
    [Theory]
    [InlineData("consent refusal")]
    [InlineData("garage purchase")]
    [InlineData("level complete payment")]
    public void TheActionsResult_IsInTheFileAtOnce(string action)
    {
        using var folder = new TempFolder();
        using var runtime = new Runtime(new RuntimeOptions { Scenes = GameSetup.Scenes(), DataDirectory = folder.Path });
        GameSetup.Register(runtime);

        switch (action)
        {
            case "consent refusal":
                Enter(runtime, SceneNames.Consent);
                Objects.FindFirst<_PrivacyManager>()!.consentNotGiven();
                var consent = new Preferences(folder.Path);
                // A refusal is stored as 0, which is also what a missing key reads as, so the
                // key's presence has to be checked on its own.
                Assert.True(consent.HasKey("consentGiven"), "the refusal was not stored");
                Assert.Equal(0, consent.GetInt("consentGiven"));
                break;

            case "garage purchase":
                Enter(runtime, SceneNames.VehicleSelection);
                // Set after the scene is entered. The purchase takes 1200 of it, which leaves the
                // 3800 expected below.
                PreferenceStore.SetInt("Cash", 5000);
                var garage = Objects.FindFirst<_ParkingGameManager>()!;
                // Moves the selection on from vehicle 0 to vehicle 1, the one whose lock is
                // checked.
                garage.Next();
                garage.PurchaseVehicle();
                var bought = new Preferences(folder.Path);
                Assert.Equal(10, bought.GetInt("Vehicle1Locked"));
                Assert.Equal(3800, bought.GetInt("Cash"));
                break;

            case "level complete payment":
                Enter(runtime, SceneNames.Parking);
                // The screen is inactive when the level starts, so the search has to include
                // inactive objects. Activating it is what pays and saves.
                Objects.FindFirst<LevelCompleteManager>(includeInactive: true)!.GameObject.SetActive(true);
                Assert.Equal(400, new Preferences(folder.Path).GetInt("Cash"));
                break;
        }
    }

    /// <summary>
    /// The frame after the load lets the scene's objects start before a case acts on them.
    /// </summary>
    private static void Enter(Runtime runtime, string scene)
    {
        runtime.Scenes.LoadNow(scene);
        runtime.RunFrame(PlayRuntime.Frame);
    }
}
