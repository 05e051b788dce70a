using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Extras;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>The driver's outfit as saved: one item of each set, put on without a sound or a burst when a figure is made.</summary>
public static class DriverOutfit
{
    /// <summary>Dresses the figure in the saved items; a saved number the set does not have wears the first, with one log line.</summary>
    public static void Wear(TutorialMngerScpt outfits) => Show(outfits.dresses, outfits.hair, outfits.bag);

    /// <summary>Shows the saved item of each set, one set each of dresses, hair and bags, and hides the rest.</summary>
    public static void Show(GameObject?[] dresses, GameObject?[] hair, GameObject?[] bags)
    {
        TutorialMngerScpt.ShowOnly(dresses, Chosen(Keys.DriverDress, dresses.Length));
        TutorialMngerScpt.ShowOnly(hair, Chosen(Keys.DriverHair, hair.Length));
        TutorialMngerScpt.ShowOnly(bags, Chosen(Keys.DriverBag, bags.Length));
    }

    /// <summary>The saved item of a set of <paramref name="count"/>, 0 where the saved number is out of it.</summary>
    public static int Chosen(IntKey key, int count)
    {
        var i = key.Get();
        if (count == 0 || (i >= 0 && i < count))
        {
            return count == 0 ? 0 : i;
        }

        Log.Warning($"Driver: \"{key.Name}\" holds {i}, not one of the {count} items; the first is worn.");
        return 0;
    }
}
