using Kerbside.Engine.Audio;

namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// The driving tune: an upbeat loop in A minor at 124 beats a minute, sixteen bars. A riff over
/// Am-F-C-G with four-on-the-floor drums and an octave bass, then a soaring second half that
/// climbs to the dominant (E) and drops back into the riff.
/// </summary>
internal static class DrivingTune
{
    private static readonly string[] _chords =
    [
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "F", "G", "Am", "Am", "F", "G", "E", "E",
    ];

    private static readonly (int Bar, double Beat, int Note, double Length)[] _riff =
    [
        (0, 0, 76, 0.5), (0, 0.75, 76, 0.25), (0, 1, 74, 0.5), (0, 1.5, 72, 0.5), (0, 2, 74, 0.75), (0, 2.75, 72, 0.25), (0, 3, 69, 1),
        (1, 0, 72, 0.5), (1, 0.75, 72, 0.25), (1, 1, 74, 0.5), (1, 1.5, 76, 0.5), (1, 2, 77, 1), (1, 3, 76, 0.5), (1, 3.5, 74, 0.5),
        (2, 0, 76, 0.5), (2, 0.75, 76, 0.25), (2, 1, 79, 0.5), (2, 1.5, 76, 0.5), (2, 2, 74, 0.75), (2, 2.75, 72, 0.25), (2, 3, 72, 1),
        (3, 0, 71, 0.5), (3, 0.5, 72, 0.5), (3, 1, 74, 1.5), (3, 2.5, 71, 0.5), (3, 3, 67, 1),
    ];

    private static readonly (int Bar, double Beat, int Note, double Length)[] _ending =
    [
        (7, 0, 74, 0.5), (7, 0.5, 76, 0.5), (7, 1, 79, 1), (7, 2, 81, 0.5), (7, 2.5, 79, 0.5), (7, 3, 76, 1),
        (8, 0, 81, 1.5), (8, 1.5, 79, 0.5), (8, 2, 77, 1), (8, 3, 76, 1),
        (9, 0, 79, 1.5), (9, 1.5, 77, 0.5), (9, 2, 76, 1), (9, 3, 74, 1),
        (10, 0, 76, 1), (10, 1, 72, 0.5), (10, 1.5, 76, 0.5), (10, 2, 81, 2),
        (11, 0, 84, 0.5), (11, 0.5, 83, 0.5), (11, 1, 81, 0.5), (11, 1.5, 79, 0.5), (11, 2, 76, 2),
        (12, 0, 77, 1), (12, 1, 81, 1), (12, 2, 84, 1.5), (12, 3.5, 81, 0.5),
        (13, 0, 83, 1), (13, 1, 79, 1), (13, 2, 74, 1), (13, 3, 79, 1),
        (14, 0, 80, 2), (14, 2, 76, 1), (14, 3, 71, 1),
        (15, 0, 76, 1), (15, 1, 74, 0.5), (15, 1.5, 71, 0.5), (15, 2, 68, 1), (15, 3, 71, 1),
    ];

    public static AudioClip Create(string name)
    {
        var song = new Song(124, bars: 16);
        var seed = 500;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var at = bar * 4.0;
            var lift = bar >= 8;
            var chord = Harmony.Chord(_chords[bar]);
            var root = Harmony.BassRoot(_chords[bar]);

            // Four on the floor, claps on two and four, sixteenth hats with an open hat on each off-beat.
            for (var beat = 0; beat < 4; beat++)
            {
                song.Add(Drums.Kick(0.95f, seed++), at + beat, 0f);
                song.Add(Drums.Hat(0.22f, open: true, seed++), at + beat + 0.5, 0.25f);
                foreach (var s in new[] { 0.0, 0.25, 0.75 })
                {
                    song.Add(Drums.Hat(s == 0.75 ? 0.2f : 0.12f, open: false, seed++), at + beat + s, -0.3f);
                }
            }

            song.Add(Drums.Clap(0.55f, seed++), at + 1, 0f, reverb: 0.25f);
            song.Add(Drums.Clap(0.55f, seed++), at + 3, 0f, reverb: 0.25f);
            song.Add(Drums.Snare(0.3f, seed++), at + 1, 0f);
            song.Add(Drums.Snare(0.3f, seed++), at + 3, 0f);
            if (bar % 4 == 3)
            {
                for (var s = 0; s < 4; s++)
                {
                    song.Add(Drums.Snare(0.2f + (s * 0.08f), seed++), at + 3 + (s * 0.25), 0.1f, reverb: 0.2f);
                }
            }

            // Octave bass on eighths, ducking under the kick.
            for (var e = 0; e < 8; e++)
            {
                song.Add(Synths.Bass(root + (e % 2 == 1 ? 12 : 0), song.Seconds(0.42), 0.45f, 1.0), at + (e * 0.5), 0f, pumped: true);
            }

            // Chord stabs on a syncopated sixteenth pattern.
            foreach (var (s, len) in new[] { (0, 1.5), (3, 1.5), (6, 1.5), (10, 1.5), (12, 2.5) })
            {
                foreach (var note in chord)
                {
                    song.Add(Synths.Pad(note, song.Seconds(len * 0.25), 0.11f, 0.004, 0.12, 2600), at + (s * 0.25), -0.35f, pumped: true, reverb: 0.3f);
                }
            }

            // The second half adds a plucked arpeggio on sixteenths and a held pad.
            if (lift)
            {
                for (var s = 0; s < 16; s++)
                {
                    var note = chord[(s * 2) % chord.Length] + (s % 4 == 3 ? 24 : 12);
                    song.Add(Synths.Pluck(note, song.Seconds(0.2), 0.22f, seed++), at + (s * 0.25), 0.5f, echo: 0.15f);
                }

                foreach (var note in chord)
                {
                    song.Add(Synths.Pad(note - 12, song.Seconds(3.8), 0.06f, 0.25, 0.4, 1400), at, 0.1f, pumped: true, reverb: 0.4f);
                }
            }
        }

        // The riff runs twice over the first eight bars (its last bar turns up into the second half).
        for (var round = 0; round < 2; round++)
        {
            foreach (var (bar, beat, note, len) in _riff)
            {
                if (round == 1 && bar == 3)
                {
                    continue;
                }

                song.Add(Synths.Lead(note, song.Seconds(len) * 0.85, 0.19f, 4200), ((bar + (round * 4)) * 4) + beat, -0.05f, reverb: 0.25f, echo: 0.2f);
            }
        }

        foreach (var (bar, beat, note, len) in _ending)
        {
            song.Add(Synths.Lead(note, song.Seconds(len) * 0.9, 0.2f, 4200), (bar * 4) + beat, -0.05f, reverb: 0.3f, echo: 0.25f);
        }

        return song.Finish(name, pump: 0.45f, reverbLevel: 0.8f, echoLevel: 0.45f, peak: 0.72f);
    }
}
