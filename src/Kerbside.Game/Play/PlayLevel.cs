using Kerbside.Engine.Core;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

/// <summary>The level the player chose, as the level-play components read it.</summary>
public static class PlayLevel
{
    /// <summary>
    /// "level", 0-based, within the levels that have keys. A value outside them cannot be a level
    /// the game offered, and the keys composed from it (the next levels to open, the hit limit)
    /// would not exist or not even be numbers, so it plays the nearest level that has them.
    /// </summary>
    public static int Read()
    {
        var level = Keys.Level.Get();
        if (level is >= 0 and <= FirstRunDefaults.LastLevelKey)
        {
            return level;
        }

        var played = Math.Clamp(level, 0, FirstRunDefaults.LastLevelKey);
        Log.Warning($"Saved level {level} is not a level number; playing level {played}.");
        return played;
    }
}
