/*
 * Exercises finishing a level by standing in the end zone, and the level locks that a completion
 * changes. The zone tests move the vehicle with Park, which holds it at a point for a number of
 * frames: entering the zone sets a flag on the manager, the flag fills an image, and the level
 * completes when the image is full and the vehicle is inside. The last two tests skip the zone and
 * call ParticlesExplosion directly. Outcomes are read from the screens, the stored locks and the
 * count of shown results.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Play;

public class EndZoneTests
{
    private static readonly Vector3 _zone = new(0f, 0f, -20f);
    private static readonly Vector3 _outside = new(-20f, 0f, 0f);

    /// <summary>
    /// Builds a scene whose level holds one trigger box tagged as the end point. Its child marker
    /// starts inactive, so a test can see the zone switch it on.
    /// </summary>
    private static PlayScene ParkingZone(int levels = 1, Action? prefs = null) => PlayScene.Create(levels, prefs: prefs, level: root =>
    {
        var zone = PlayScene.Box("EndPoint", root.Transform, _zone, new Vector3(4f, 2f, 6f), PlayTags.EndPoint, trigger: true);
        new GameObject("ZoneMarker", zone.Transform).SetActive(false);
    });

    [Fact]
    public void StandingInTheZone_FillsTheImage_ThenOpensTheNextLevelAndCompletesOnce()
    {
        using var s = ParkingZone();

        // After the vehicle has taken up the level it was started on.
        s.Park(_outside, 250);
        s.Park(_zone, 60);
        Assert.True(s.Manager.EndPointSliderBool);
        Assert.True(GameObject.Find("ZoneMarker")!.ActiveSelf);
        Assert.True(s.Completing.GameObject.ActiveSelf);
        // Sixty frames are about a second, and the image needs about one and two third seconds, so
        // it stands near 0.6 and the level must still be open.
        Assert.InRange(s.Completing.FillAmount, 0.5f, 0.7f);
        Assert.False(s.CompleteScreen.ActiveSelf);

        s.Park(_zone, 90);
        Assert.True(s.CarManager.isOnce);
        Assert.True(s.CompleteScreen.ActiveSelf);
        Assert.Equal(0, Keys.LevelLocked(1).Get());
        Assert.Equal(1, PreferenceStore.GetInt("AdsShownUser"));

        // Staying in the zone must not complete the level again, which would raise the count to 2.
        s.Park(_zone, 120);
        Assert.Equal(1, PreferenceStore.GetInt("AdsShownUser"));
    }

    [Fact]
    public void ZoneReachedInTheFirstSeconds_OpensTheLevelAfterThePlayedOne()
    {
        using var s = ParkingZone(levels: 5, prefs: () => Keys.Level.Set(3));
        var level1 = Keys.LevelLocked(1).Get();

        // There is no wait outside first, so the zone is entered before the vehicle has taken up
        // its level. The stored level 3 must still be the one completed, which opens lock 4. Lock
        // 1 is what completing level 0 opens, so it has to keep its value.
        s.Park(_zone, 110);
        Assert.True(s.CarManager.isOnce);
        Assert.Equal(0, Keys.LevelLocked(4).Get());
        Assert.Equal(level1, Keys.LevelLocked(1).Get());
    }

    [Fact]
    public void ZoneReachedBehindTheFailScreen_OpensNothing_UntilMoreLivesLetTheLevelComplete()
    {
        using var s = ParkingZone(levels: 3);
        s.Park(_outside, 250);
        s.Manager.LevelFailed();
        s.Park(_outside, 30);
        var locked = Keys.LevelLocked(1).Get();

        // The same 150 frames complete the level in the first test, so only the fail screen holds
        // it back here.
        s.Park(_zone, 150);
        Assert.False(s.CarManager.isOnce);
        Assert.Equal(locked, Keys.LevelLocked(1).Get());

        s.Manager.giveMoreLives();
        // Half a second is too short to fill the image from empty, so this completion rests on the
        // time already spent in the zone.
        s.Park(_zone, 30);
        Assert.Equal(0, Keys.LevelLocked(1).Get());
        Assert.True(s.CompleteScreen.ActiveSelf);
    }

    [Fact]
    public void LeavingBeforeTheImageIsFull_CompletesOnlyOnceTheVehicleIsBackInside()
    {
        using var s = ParkingZone();
        var controls = new GameObject("MobileButtons").AddComponent<MobileButtons>();
        var brake = new GameObject("brakeButton1", GameObject.Find("Canvas")!.Transform).AddComponent<TouchButton>();
        controls.brakeButton = brake;
        s.Park(_outside, 250);
        s.Park(_zone, 60);
        // Entering the zone presses the brake for the player, and leaving must release it again,
        // or the car could not drive on.
        Assert.True(brake.Pressed);

        s.Park(_outside, 120);
        Assert.False(brake.Pressed);

        // The flag stays set, so the image fills up all the same.
        Assert.Equal(1f, s.Completing.FillAmount);
        Assert.False(s.Completing.GameObject.ActiveSelf);
        Assert.False(s.CarManager.isOnce);
        Assert.False(s.CompleteScreen.ActiveSelf);

        // The image is already full, so a short return is enough to complete.
        s.Park(_zone, 30);
        Assert.True(s.CarManager.isOnce);
        Assert.True(s.CompleteScreen.ActiveSelf);
    }

    // Locks of the five levels after the completed one, first-run values unless preset.
    [Theory]
    [InlineData(0, 1, -1, new[] { 0, 1, 1, 1, 2 })]
    [InlineData(0, 2, -1, new[] { 0, 1, 1, 1, 2 })] // a second completion changes nothing
    [InlineData(3, 1, -1, new[] { 0, 1, 1, 1, 2 })]
    [InlineData(0, 1, 2, new[] { 0, 0, 1, 1, 2 })] // an open level stays open
    public void Completion_OpensTheNextLevel_AndOffersTheThreeAfterItOnlyWhenNotYetOffered(int level, int times, int openBefore, int[] after)
    {
        // An openBefore of -1 presets nothing. With 2, lock 2 starts at 0 and must still be 0
        // afterwards, which is the second entry of the expected array.
        using var s = PlayScene.Create(prefs: () =>
        {
            if (openBefore >= 0)
            {
                Keys.LevelLocked(openBefore).Set(0);
            }
        });
        s.Run.Step();
        s.CarManager.currentlevel = level;
        for (var n = 0; n < times; n++)
        {
            s.CarManager.ParticlesExplosion();
        }

        var locks = new int[5];
        for (var k = 0; k < 5; k++)
        {
            // Entry k is the lock of level + 1 + k, so level 3 reads locks 4 to 8.
            locks[k] = Keys.LevelLocked(level + 1 + k).Get();
        }

        Assert.Equal(after, locks);
        Assert.False(s.Completing.GameObject.ActiveSelf);
    }

    // A stored level beyond the key table (up to the largest number) or below it plays and completes
    // within the table, rather than composing the key of a level past the largest number.
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-3)]
    public void Completion_OfAStoredLevelOutsideTheKeyTable_OpensOnlyLevelsInsideIt(int stored)
    {
        using var s = PlayScene.Create(prefs: () => PreferenceStore.SetInt("level", stored));
        s.Run.StepSeconds(2.5);

        s.CarManager.ParticlesExplosion();
        s.Run.StepSeconds(0.5);

        Assert.True(s.CompleteScreen.ActiveSelf);
        Assert.Equal(4, s.CarManager.TotalDamages);
    }
}
