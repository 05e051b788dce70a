namespace Kerbside.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Starts the main clip from its beginning, cutting off the one already sounding. Does nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        var mixer = Mixer;
        lock (mixer.Gate)
        {
            mixer.StopSource(this, mainOnly: true);
            IsPaused = false;
            MainVoice = mixer.Start(this, _clip, main: true, 1f);
        }

        Module.Record(this, _clip, oneShot: false, _volume);
    }

    /// <summary>Plays <paramref name="clip"/> over whatever this source is sounding, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 4f) : 1f;
        var mixer = Mixer;
        lock (mixer.Gate)
        {
            if (mixer.Start(this, clip, main: false, scale) != null)
            {
                OneShotCount++;
            }
        }

        Module.Record(this, clip, oneShot: true, _volume * scale);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (MainVoice != null || OneShotCount > 0)
        {
            StopVoices(mainOnly: false);
        }
    }

    /// <summary>Holds the main clip and one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (MainVoice != null || OneShotCount > 0)
        {
            IsPaused = true;
        }
    }

    public void UnPause() => IsPaused = false;

    private void StopVoices(bool mainOnly)
    {
        var mixer = Mixer;
        lock (mixer.Gate)
        {
            mixer.StopSource(this, mainOnly);
        }
    }
}
