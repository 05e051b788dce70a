namespace Kerbside.Engine.Motion;

public enum SceneFadePhase
{
    /// <summary>Darkening the old scene.</summary>
    In,
    /// <summary>Opaque; the new scene has been asked for and arrives at the end of this frame.</summary>
    Loading,
    /// <summary>Clearing over the new scene.</summary>
    Out,
    Finished,
}
