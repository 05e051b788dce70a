/*
 * Checks that DriverOutfit.Wear leaves just the dress with the saved number active, and that a
 * number outside the set gives the first dress and one warning.
 */
using Kerbside.Engine.Core;
using Kerbside.Game.Extras;
using Kerbside.Game.State;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Tests.Workshop;

public sealed class DriverOutfitTests
{
    /// <summary>
    /// Three dresses make 0 to 2 valid, so 3 and -1 lie just past either end.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(-1, 0, 1)]
    public void Wear_PutsOnTheSavedItem_AndTheFirstWithOneLineForANumberTheSetLacks(int saved, int worn, int warnings)
    {
        using var runtime = new TestRuntime();
        using var log = new LogCapture("Driver");
        var figure = new GameObject("Figure").AddComponent<TutorialMngerScpt>();
        figure.dresses = [new GameObject("A"), new GameObject("B"), new GameObject("C")];
        Keys.DriverDress.Set(saved);

        DriverOutfit.Wear(figure);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == worn, figure.dresses[i]!.ActiveSelf);
        }

        Assert.Equal(warnings, log.Warnings.Count);
    }
}
