namespace Kerbside.Engine.Motion;

/// <summary>How a move spreads over its duration; "In" starts slow, "Out" ends slow.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
    OutElastic,
    OutBounce,
    /// <summary>Holds the start value until the end, then jumps.</summary>
    Step,
}
