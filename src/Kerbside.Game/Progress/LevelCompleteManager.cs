using Kerbside.Engine.Core;

namespace Kerbside.Game.Progress;

/// <summary>The level complete screen; activating its object opens it.</summary>
public sealed class LevelCompleteManager : Behaviour
{
}
