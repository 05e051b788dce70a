using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Progress;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Progress;

/// <summary>
/// The garage's rows round the car: the lock and price stand under the space the table is fitted
/// into, never on it, and a wide, short window gives the strip's row to the car.
/// </summary>
public sealed class GarageLayoutTests
{
    [Theory]
    [InlineData(800, 600, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void Garage_KeepsTheChipsUnderTheCarSpace_AndMovesTheStripDownOnlyWhenWide(int width, int height, bool wide)
    {
        using var game = new GameRuntime(SceneNames.VehicleSelection);
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.StepSeconds(1);
        // The second car is locked and dearer than a new player's coins: the lock and the message show.
        Objects.FindFirst<_ParkingGameManager>()!.Next();
        game.StepSeconds(1);

        var space = Rect("CarSpace");
        foreach (var chip in new[] { "Lock", "NotEnoughCash" })
        {
            Assert.True(Rect(chip).Y >= space.Y + space.Height, $"{chip} {Rect(chip)} reaches into the car's space {space}");
        }

        var strip = Rect("VehicleStrip");
        var bottomRow = Rect("DriverButtonPressed");
        var inBottomRow = strip.Y + (strip.Height * 0.5f) > bottomRow.Y;
        Assert.Equal(wide, inBottomRow);
        Assert.True(strip.Y >= Rect("NotEnoughCash").Y + Rect("NotEnoughCash").Height, $"the strip {strip} rises into the chips' row");
    }

    private static UiRect Rect(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
}
