using Kerbside.Engine.Audio;

namespace Kerbside.Game.Content.Sounds;

/// <summary>
/// The menu tune: a bright, easy-going pop loop in D major at 116 beats a minute, sixteen bars.
/// Eight bars of verse (I-V-vi-IV), eight of a lifted chorus, then a turnaround into the top.
/// </summary>
internal static class MenuTune
{
    // One chord per bar; the last bar turns round on the dominant halfway through.
    private static readonly string[] _chords =
    [
        "D", "A", "Bm", "G", "D", "A", "G", "A",
        "G", "A", "F#m", "Bm", "G", "A", "D", "D",
    ];

    // The melody: bar, beat in the bar, MIDI note, length in beats.
    private static readonly (int Bar, double Beat, int Note, double Length)[] _melody =
    [
        (0, 0, 74, 1), (0, 1, 76, 0.5), (0, 1.5, 78, 1.5), (0, 3, 76, 0.5), (0, 3.5, 74, 0.5),
        (1, 0, 73, 1.5), (1, 1.5, 69, 0.5), (1, 2, 71, 0.5), (1, 2.5, 73, 1.5),
        (2, 0, 74, 1), (2, 1, 73, 0.5), (2, 1.5, 71, 1.5), (2, 3, 66, 1),
        (3, 0, 67, 0.5), (3, 0.5, 69, 0.5), (3, 1, 71, 1), (3, 2, 74, 2),
        (4, 0, 78, 1), (4, 1, 76, 0.5), (4, 1.5, 74, 1), (4, 2.5, 76, 0.5), (4, 3, 78, 1),
        (5, 0, 81, 1.5), (5, 1.5, 78, 0.5), (5, 2, 76, 2),
        (6, 0, 74, 0.5), (6, 0.5, 76, 0.5), (6, 1, 78, 1), (6, 2, 79, 1), (6, 3, 78, 0.5), (6, 3.5, 76, 0.5),
        (7, 0, 76, 2), (7, 2, 73, 1), (7, 3, 69, 1),
        (8, 0, 79, 1.5), (8, 1.5, 78, 0.5), (8, 2, 79, 0.5), (8, 2.5, 81, 1.5),
        (9, 0, 81, 0.5), (9, 0.5, 79, 0.5), (9, 1, 78, 1), (9, 2, 76, 1), (9, 3, 73, 1),
        (10, 0, 78, 1.5), (10, 1.5, 76, 0.5), (10, 2, 73, 1), (10, 3, 69, 1),
        (11, 0, 71, 0.5), (11, 0.5, 73, 0.5), (11, 1, 74, 1), (11, 2, 78, 2),
        (12, 0, 79, 1), (12, 1, 81, 1), (12, 2, 83, 1.5), (12, 3.5, 81, 0.5),
        (13, 0, 81, 1), (13, 1, 79, 0.5), (13, 1.5, 78, 0.5), (13, 2, 76, 1), (13, 3, 79, 1),
        (14, 0, 78, 2), (14, 2, 76, 1), (14, 3, 74, 1),
        (15, 0, 74, 2), (15, 3, 69, 0.5), (15, 3.5, 73, 0.5),
    ];

    public static AudioClip Create(string name)
    {
        var song = new Song(116, bars: 16);
        var seed = 100;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var at = bar * 4.0;
            var chorus = bar >= 8;
            var chord = Harmony.Chord(_chords[bar]);
            var root = Harmony.BassRoot(_chords[bar]);
            var turnaround = bar == 15;

            // Keys: a skipping 3+3+2 rhythm of chord stabs.
            foreach (var (beat, len) in new[] { (0.0, 1.3), (1.5, 1.3), (3.0, 0.8) })
            {
                var c = turnaround && beat >= 2 ? Harmony.Chord("A") : chord;
                foreach (var note in c)
                {
                    song.Add(Synths.Keys(note, song.Seconds(len), 0.16f), at + beat, pan: -0.25f, reverb: 0.35f);
                }
            }

            // Bass: root and octave bouncing on eighths.
            var pattern = new (double Beat, int Offset, double Len)[] { (0, 0, 0.45), (1, 0, 0.45), (1.5, 12, 0.3), (2, 0, 0.45), (3, 0, 0.45), (3.5, 7, 0.3) };
            foreach (var (beat, offset, len) in pattern)
            {
                var r = turnaround && beat >= 2 ? Harmony.BassRoot("A") : root;
                song.Add(Synths.Bass(r + offset, song.Seconds(len), 0.42f, 0.6), at + beat, pan: 0f);
            }

            // Drums: kick on one and three (with a push into three in the chorus), clap on two and four.
            song.Add(Drums.Kick(0.9f, seed++), at, 0f);
            song.Add(Drums.Kick(0.8f, seed++), at + 2, 0f);
            if (chorus)
            {
                song.Add(Drums.Kick(0.55f, seed++), at + 1.5, 0f);
            }

            song.Add(Drums.Clap(0.5f, seed++), at + 1, 0.05f, reverb: 0.3f);
            song.Add(Drums.Clap(0.5f, seed++), at + 3, 0.05f, reverb: 0.3f);
            for (var e = 0; e < 8; e++)
            {
                var open = e == 7 && bar % 2 == 1;
                var accent = e % 2 == 1 ? 0.3f : 0.18f;
                song.Add(Drums.Hat(accent, open, seed++), at + (e * 0.5), 0.3f);
            }

            if (bar % 8 == 7)
            {
                foreach (var b in new[] { 3.25, 3.5, 3.75 })
                {
                    song.Add(Drums.Snare(0.25f + (float)(b - 3) * 0.4f, seed++), at + b, -0.1f, reverb: 0.2f);
                }
            }

            // Chorus sparkle: glockenspiel arpeggio an octave above the chord.
            if (chorus)
            {
                for (var e = 0; e < 8; e++)
                {
                    var note = chord[e % chord.Length] + 12 + (e >= 4 ? 12 : 0);
                    song.Add(Synths.Bell(note, 0.1f, 0.6), at + (e * 0.5), pan: 0.45f, reverb: 0.4f);
                }
            }
        }

        foreach (var (bar, beat, note, len) in _melody)
        {
            song.Add(Synths.Lead(note, song.Seconds(len) * 0.92, 0.2f, 3600), (bar * 4) + beat, pan: 0.05f, reverb: 0.3f, echo: 0.25f);
        }

        return song.Finish(name, pump: 0.15f, reverbLevel: 0.9f, echoLevel: 0.5f, peak: 0.72f);
    }
}
