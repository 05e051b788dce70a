namespace Kerbside.Engine.Motion;

/// <summary>What a <see cref="TweenAnimation"/> moves.</summary>
public enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
