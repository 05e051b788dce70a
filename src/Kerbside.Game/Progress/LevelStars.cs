using Kerbside.Engine.Persistence;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>
/// A completed level's stars: one for completing it, one for doing so without a hit, one for
/// parking within the level's par time. The best a level was ever completed with is kept.
/// </summary>
public static class LevelStars
{
    public const int Most = 3;

    /// <summary>The stars of a completion with <paramref name="hits"/> after <paramref name="seconds"/>; a par of 0 gives no time star.</summary>
    public static int Earned(int hits, float seconds, float par) =>
        1 + (hits == 0 ? 1 : 0) + (par > 0f && seconds >= 0f && seconds <= par ? 1 : 0);

    /// <summary>The level's best, 0 to 3 (a stored value out of range reads as the nearest).</summary>
    public static int Best(int level) => Math.Clamp(Keys.LevelStars(level).Get(), 0, Most);

    /// <summary>Keeps <paramref name="stars"/> when they beat the level's best, saved at once; returns the best.</summary>
    public static int Keep(int level, int stars)
    {
        var best = Best(level);
        if (stars <= best)
        {
            return best;
        }

        Keys.LevelStars(level).Set(stars);
        PreferenceStore.Save();
        return stars;
    }
}
