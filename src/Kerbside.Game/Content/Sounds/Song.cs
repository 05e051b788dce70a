using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// A looping piece being written: a fixed number of bars at one tempo, and the buses that notes are
/// mixed into. Every write wraps round the end of the loop, so a note or a reverb tail that rings
/// past the last bar is heard at the start of the next time round, and the loop has no seam.
/// </summary>
internal sealed class Song
{
    public const int Rate = 44100;

    public Song(double bpm, int bars, int beatsPerBar = 4)
        : this(bpm, bars * beatsPerBar * 60.0 / bpm)
    {
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    /// <summary>A short piece of <paramref name="seconds"/> (a jingle), not a whole number of bars.</summary>
    public Song(double bpm, double seconds)
    {
        Bpm = bpm;
        BeatsPerBar = 4;
        Frames = (int)Math.Round(seconds * Rate);
        Dry = new float[Frames * 2];
        Pumped = new float[Frames * 2];
        Reverb = new float[Frames];
        Echo = new float[Frames];
    }

    public double Bpm { get; }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public int Frames { get; }

    /// <summary>Stereo bus heard as written (drums, lead).</summary>
    public float[] Dry { get; }

    /// <summary>Stereo bus that ducks under each kick (bass and chords), which gives dance music its breathing.</summary>
    public float[] Pumped { get; }

    /// <summary>Mono send into the room reverb.</summary>
    public float[] Reverb { get; }

    /// <summary>Mono send into the ping-pong echo.</summary>
    public float[] Echo { get; }

    public double SecondsPerBeat => 60.0 / Bpm;

    public int FrameAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * Rate);

    public double Seconds(double beats) => beats * SecondsPerBeat;

    /// <summary>Adds a rendered mono note at <paramref name="beat"/>, panned (-1 left .. 1 right), with sends.</summary>
    public void Add(float[] note, double beat, float pan, bool pumped = false, float reverb = 0f, float echo = 0f)
    {
        var bus = pumped ? Pumped : Dry;
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = MathF.Cos(angle) * MathF.Sqrt(2f);
        var right = MathF.Sin(angle) * MathF.Sqrt(2f);
        var start = FrameAt(beat);
        for (var i = 0; i < note.Length; i++)
        {
            var f = (start + i) % Frames;
            var s = note[i];
            bus[2 * f] += s * left;
            bus[(2 * f) + 1] += s * right;
            Reverb[f] += s * reverb;
            Echo[f] += s * echo;
        }
    }

    /// <summary>
    /// Mixes the buses down to the finished loop: the pumped bus ducked on every beat by
    /// <paramref name="pump"/>, the room and the echo run round the loop, the whole brought to
    /// <paramref name="peak"/>.
    /// </summary>
    public AudioClip Finish(string name, float pump, float reverbLevel, float echoLevel, float peak, bool loop = true)
    {
        var room = LoopEffects.Room(Reverb, Rate, loop);
        var echo = LoopEffects.PingPong(Echo, FrameAt(0.75), 0.38f, Rate, loop);
        var output = new float[Frames * 2];
        var beatFrames = SecondsPerBeat * Rate;
        for (var i = 0; i < Frames; i++)
        {
            var sinceBeat = (i % beatFrames) / Rate;
            var duck = 1f - (pump * (float)Math.Exp(-sinceBeat / 0.11));
            for (var c = 0; c < 2; c++)
            {
                var k = (2 * i) + c;
                output[k] = Dry[k] + (Pumped[k] * duck) + (room[k] * reverbLevel) + (echo[k] * echoLevel);
            }
        }

        Pcm.RemoveDc(output, 2);
        Pcm.Normalize(output, 1f);
        for (var i = 0; i < output.Length; i++)
        {
            // A gentle bus saturation glues the parts and tames the few loudest drum hits.
            output[i] = MathF.Tanh(1.4f * output[i]);
        }

        if (!loop)
        {
            // A one-shot's last notes and echoes fade out before the clip ends.
            var length = Frames / (double)Rate;
            for (var i = 0; i < Frames; i++)
            {
                var fade = Envelope.Edges(i / (double)Rate, length, 0.08);
                output[2 * i] *= fade;
                output[(2 * i) + 1] *= fade;
            }
        }

        Pcm.Normalize(output, peak);
        return new AudioClip(name, output, Rate, channels: 2);
    }
}
