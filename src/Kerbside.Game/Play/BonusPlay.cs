using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Game.Content;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Play;

/// <summary>
/// A bonus level from the downloaded bundle, played in "_Parking" in place of the chosen level: its
/// own hit limit, paid like any level, opening no other level. It lasts while the player stays in
/// the level (restarts and replays included) and ends when any other screen loads.
/// </summary>
public static class BonusPlay
{
    /// <summary>Hits a bonus level allows, whatever the saved limits say.</summary>
    public const int HitLimit = 4;

    [ThreadStatic]
    private static Template? _template;

    [ThreadStatic]
    private static LevelData? _level;

    [ThreadStatic]
    private static Runtime? _runtime;

    public static bool IsActive => _template != null && _runtime == Runtime.Current;

    /// <summary>The bonus level's template while one is being played.</summary>
    public static Template? Template => IsActive ? _template : null;

    /// <summary>The bonus level's layout while one is being played.</summary>
    public static LevelData? Level => IsActive ? _level : null;

    public static void Begin(LevelData level)
    {
        End();
        _template = LevelBuilder.CreateTemplate(level, 0);
        _level = level;
        _runtime = Runtime.Current;
        _runtime.Scenes.Loaded += OnLoaded;
    }

    public static void End()
    {
        if (_runtime != null)
        {
            _runtime.Scenes.Loaded -= OnLoaded;
        }

        _template = null;
        _level = null;
        _runtime = null;
    }

    private static void OnLoaded(SceneEntry scene)
    {
        if (scene.Name is not (SceneNames.Parking or SceneNames.Loading))
        {
            End();
        }
    }
}
