namespace Kerbside.Engine.Motion;

public enum AnimatorParameterKind
{
    Bool,
    /// <summary>A bool that a transition using it clears again.</summary>
    Trigger,
    Int,
    Float,
}

/// <summary>A named value that transitions test; every animator of a controller starts from the default.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, double DefaultValue);
