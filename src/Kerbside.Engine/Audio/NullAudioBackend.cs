namespace Kerbside.Engine.Audio;

/// <summary>
/// No device: the frame pulls the mix itself, as many frames as the frame's real time covers, and
/// throws the samples away after noting their peak. Clips still end, loop and hold exactly as
/// they would on a sound card.
/// </summary>
internal sealed class NullAudioBackend : AudioBackend
{
    private const int ChunkFrames = 2048;

    private readonly AudioMixer _mixer;
    private readonly float[] _scratch = new float[ChunkFrames * 2];
    private double _carry;

    public NullAudioBackend(AudioMixer mixer) => _mixer = mixer;

    public override void Advance(float unscaledDelta)
    {
        _carry += unscaledDelta * (double)AudioMixer.SampleRate;
        var frames = (long)_carry;
        _carry -= frames;
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, ChunkFrames);
            _mixer.Render(_scratch.AsSpan(0, n * 2));
            frames -= n;
        }
    }

    public override void Dispose()
    {
    }
}
