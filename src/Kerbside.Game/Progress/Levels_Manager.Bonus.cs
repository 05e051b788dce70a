using Kerbside.Engine.Scenes;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Progress;

public sealed partial class Levels_Manager
{
    /// <summary>The bonus tile's name; it sits among the level buttons and is not one of them.</summary>
    public const string BonusTileName = nameof(BonusPressed);

    /// <summary>The last tile: the bonus levels from the promotion server.</summary>
    public void BonusPressed() => SceneLoader.Load(SceneNames.BonusLoading);
}
