using Kerbside.Engine.Core;

namespace Kerbside.Game.Extras;

/// <summary>A marker a scene may place on a scrolling surface; it does nothing itself.</summary>
public sealed class ScrollTexture : Behaviour
{
}
