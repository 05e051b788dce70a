namespace Kerbside.Engine.Audio;

/// <summary>One clip sounding in the mixer: a source's main clip, one of its one-shots, or a tail fading out after a stop.</summary>
internal sealed class Voice
{
    public AudioSource? Source;

    public AudioClip? Clip;

    /// <summary>Read position in clip frames; fractional because pitch and sample rate resample.</summary>
    public double Position;

    /// <summary>The one-shot's own volume scale; 1 for a main clip.</summary>
    public float VolumeScale = 1f;

    /// <summary>Gain used at the end of the last block, ramped towards the new gain so changes do not click.</summary>
    public float LastGain;

    /// <summary>Clip frames advanced per output frame: sample-rate ratio times pitch.</summary>
    public double Step = 1;

    public bool IsMain;

    /// <summary>Frames of fade left after a stop; 0 while the voice plays normally.</summary>
    public int FadeLeft;

    public bool InUse => Clip != null;

    public void Clear()
    {
        Source = null;
        Clip = null;
        Position = 0;
        VolumeScale = 1f;
        LastGain = 0f;
        Step = 1;
        IsMain = false;
        FadeLeft = 0;
    }
}
