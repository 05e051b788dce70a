using Kerbside.Engine.Core;

namespace Kerbside.Game.Extras;

/// <summary>A score a choice carries.</summary>
public sealed class ChoiceScoringScpt : Behaviour
{
    public int score;
    public bool locked;

    public int GetScore() => score;
}
