namespace Kerbside.Engine.Motion;

/// <summary>A call, by method name, to the behaviours of the animated object when the clip passes a time.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);
