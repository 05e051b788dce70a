/*
 * Checks how a level tile looks in each lock state, and how the garage turns vehicle tuning into
 * bar lengths. The tile test builds a tile by hand, sets the two inputs that the level selection
 * controls, and steps a frame so that the tile works out its own face. The garage test needs no
 * runtime, because GarageVehicles computes its figures from the tunings passed in.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Progress;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Progress;

public class LevelTileTests
{
    /// <summary>
    /// Interactable and offer shown, as the level selection leaves them, and what the tile then
    /// shows; an open tile also shows the level's best stars (two, saved earlier).
    /// </summary>
    [Theory]
    [InlineData(true, false, "open", true, false, false)]
    [InlineData(false, true, "offered", false, true, true)]
    [InlineData(false, false, "locked", false, true, false)]
    [InlineData(true, true, "open", true, false, false)]
    public void Tile_ShowsEachLockStateItsOwnWay(bool interactable, bool offer, string face, bool number, bool locked, bool videoAsks)
    {
        using var runtime = new ProgressRuntime();
        var root = new GameObject("levels_0");
        RectTransform.Require(root);
        var image = root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        var tile = root.AddComponent<LevelTile>();
        tile.button = button;
        tile.Face = image;
        tile.Number = ProgressRuntime.NewObject("Number", root.Transform);
        tile.Offer = ProgressRuntime.NewObject("VideoOffer", root.Transform);
        tile.Lock = ProgressRuntime.NewObject("Lock", root.Transform);
        tile.SmallNumber = ProgressRuntime.NewObject("SmallNumber", root.Transform);
        var badge = ProgressRuntime.NewObject("videoWatched_0", tile.Offer.Transform);
        RectTransform.Require(badge);
        tile.VideoButton = badge.AddComponent<Button>();
        tile.Stars = ProgressRuntime.NewObject("Stars", root.Transform).AddComponent<StarRow>();
        tile.Stars.Stars = [.. Enumerable.Range(0, 3).Select(i => ProgressRuntime.NewObject("Star_" + i, tile.Stars.Transform).AddComponent<Image>())];
        // Level and saved stars are set before the first step, so the tile already finds them when
        // it first updates.
        tile.Level = 7;
        Keys.LevelStars(7).Set(2);

        // Only these two values are set; colour, number, lock and stars must follow from them. If
        // both are true, the tile counts as open.
        button.Interactable = interactable;
        tile.Offer.SetActive(offer);
        runtime.Step();

        // The colours belong to the tile and cannot stand in an attribute, so the rows name a face
        // and this table looks it up.
        var colours = new Dictionary<string, Engine.Rendering.Color>
        {
            ["open"] = tile.OpenColour,
            ["offered"] = tile.OfferedColour,
            ["locked"] = tile.LockedColour,
        };
        Assert.Equal(colours[face], image.Color);
        Assert.Equal(number, tile.Number.ActiveSelf);
        Assert.Equal(locked, tile.Lock.ActiveSelf);
        Assert.Equal(locked, tile.SmallNumber.ActiveSelf);
        Assert.Equal(videoAsks, tile.VideoButton.Interactable && tile.Offer.ActiveSelf);
        Assert.Equal(number, tile.Stars.GameObject.ActiveSelf);
        // The row keeps its two stars even while a locked tile hides it. Counting from zero, index
        // 1 is the last lit star and index 2 the first unlit one.
        Assert.Equal(2, tile.Stars.Shown);
        Assert.Equal(tile.Stars.Lit, tile.Stars.Stars[1].Color);
        Assert.Equal(tile.Stars.Unlit, tile.Stars.Stars[2].Color);
    }

    [Fact]
    public void GarageFigures_SpreadAcrossTheLineUp_FastestAndNimblestFillTheirBars()
    {
        // Only top speed and steering differ. The slower car's 60 gives a bar of 0.3, not an empty
        // one, and the faster car's 120 fills it. Acceleration is the same for both, which leaves
        // no spread to measure, and gives 0.65, halfway between 0.3 and 1.
        var slow = VehicleTuning.Reference with { TopSpeed = 60, MaxSteerAngle = 25 };
        var fast = VehicleTuning.Reference with { TopSpeed = 120, MaxSteerAngle = 35 };
        var all = GarageVehicles.From(["Slow", "Fast"], [slow, fast]);

        // The order of the input is kept, and names come out in capitals.
        Assert.Equal("SLOW", all[0].Name);
        Assert.Equal(0.3f, all[0].Speed, 3);
        Assert.Equal(1f, all[1].Speed, 3);
        Assert.Equal(1f, all[1].Handling, 3);
        Assert.Equal(0.65f, all[0].Acceleration, 3);
        Assert.Equal(7, GarageVehicles.All.Count);
    }
}
