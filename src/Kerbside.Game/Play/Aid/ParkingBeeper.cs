using Kerbside.Engine.Audio;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// Plays the sensors' beeps through one audio source: a beep each time the pattern's interval has
/// passed, or the looping steady tone, each from the side the nearest obstacle is on.
/// </summary>
public sealed class ParkingBeeper
{
    private readonly AudioSource _source;
    private float _sinceBeep = float.PositiveInfinity;
    private bool _toneOn;

    public ParkingBeeper(AudioSource source)
    {
        _source = source;
        _source.PlayOnEnable = false;
        _source.Loop = true;
    }

    /// <summary>Seconds between beeps now; 0 while the steady tone sounds, infinity while silent.</summary>
    public float Interval { get; private set; } = float.PositiveInfinity;

    public bool Steady => Interval == 0f;

    /// <summary>Beeps played since the level began; scripts and tests count them.</summary>
    public int Beeps { get; private set; }

    public void Sound(float distance, float side, float delta)
    {
        Interval = BeepPattern.Interval(distance);
        if (Steady)
        {
            var tone = BeepClips.Tone(side);
            if (_source.Clip != tone || !_toneOn)
            {
                _source.Clip = tone;
                _source.Play();
                _toneOn = true;
            }

            return;
        }

        StopTone();
        if (float.IsPositiveInfinity(Interval))
        {
            _sinceBeep = float.PositiveInfinity;
            return;
        }

        // The first beep sounds as soon as an obstacle comes into range, the next once the interval has passed.
        _sinceBeep += delta;
        if (_sinceBeep >= Interval)
        {
            _sinceBeep = 0f;
            Beeps++;
            _source.PlayOneShot(BeepClips.Beep(side));
        }
    }

    public void Silence()
    {
        Interval = float.PositiveInfinity;
        _sinceBeep = float.PositiveInfinity;
        StopTone();
    }

    private void StopTone()
    {
        // Stopping the source would cut a beep still ringing too, so only a tone that is on is stopped.
        if (_toneOn)
        {
            _source.Stop();
            _toneOn = false;
        }
    }
}
