using Kerbside.Engine.Core;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

/// <summary>The level the player chose, as the level-play components read it.</summary>
public static class PlayLevel
{
    /// <summary>"level", 0-based. A negative value cannot name a level or compose its keys, so it plays level 0.</summary>
    public static int Read()
    {
        var level = Keys.Level.Get();
        if (level >= 0)
        {
            return level;
        }

        Log.Warning($"Saved level {level} is not a level number; playing level 0.");
        return 0;
    }
}
