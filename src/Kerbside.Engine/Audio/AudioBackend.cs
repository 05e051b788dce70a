namespace Kerbside.Engine.Audio;

/// <summary>Where the mix goes: the sound device, or nowhere (the headless host and tests).</summary>
internal abstract class AudioBackend : IDisposable
{
    /// <summary>Called once a frame with the frame's real seconds.</summary>
    public abstract void Advance(float unscaledDelta);

    public abstract void Dispose();
}
