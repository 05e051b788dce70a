namespace Kerbside.Engine.Motion;

/// <summary>One keyframe: a value at a time in seconds; <paramref name="Ease"/> shapes the way into it from the previous key.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear);
