using Kerbside.Engine.Core;

namespace Kerbside.Game.Progress;

/// <summary>The level fail screen; activating its object opens it.</summary>
public sealed class LevelFailManager : Behaviour
{
}
