namespace Kerbside.Engine.Audio;

/// <summary>
/// No device: the frame moves the mix on by as many frames as the frame's real time covers. Clips
/// still end, loop and hold exactly as they would on a sound card, but samples are only made (and
/// their peak noted, then thrown away) while someone listens; otherwise every voice just advances.
/// </summary>
internal sealed class NullAudioBackend : AudioBackend
{
    private const int ChunkFrames = 2048;

    private readonly AudioMixer _mixer;
    private readonly Func<bool> _listening;
    private float[]? _scratch;
    private double _carry;

    public NullAudioBackend(AudioMixer mixer, Func<bool> listening)
    {
        _mixer = mixer;
        _listening = listening;
    }

    public override void Advance(float unscaledDelta)
    {
        _carry += unscaledDelta * (double)AudioMixer.SampleRate;
        var frames = (long)_carry;
        _carry -= frames;
        var listening = _listening();
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, ChunkFrames);
            if (listening)
            {
                _scratch ??= new float[ChunkFrames * 2];
                _mixer.Render(_scratch.AsSpan(0, n * 2));
            }
            else
            {
                _mixer.Skip(n);
            }

            frames -= n;
        }
    }

    public override void Dispose()
    {
    }
}
