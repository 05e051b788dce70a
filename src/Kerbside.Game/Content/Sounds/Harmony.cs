namespace Kerbside.Game.Content.Sounds;

/// <summary>Chord names to voiced MIDI notes, kept in one register so changes move by small steps.</summary>
internal static class Harmony
{
    public static int[] Chord(string name) => name switch
    {
        "D" => [62, 66, 69],
        "A" => [61, 64, 69],
        "Bm" => [62, 66, 71],
        "G" => [62, 67, 71],
        "F#m" => [61, 66, 69],
        "Em" => [64, 67, 71],
        "Am" => [60, 64, 69],
        "F" => [60, 65, 69],
        "C" => [60, 64, 67],
        "G/B" => [59, 62, 67],
        "E" => [59, 64, 68],
        _ => throw new ArgumentException($"No voicing for chord {name}.", nameof(name)),
    };

    /// <summary>The chord's root in the bass register (around the second octave).</summary>
    public static int BassRoot(string name) => name switch
    {
        "D" => 38,
        "A" => 33,
        "Bm" => 35,
        "G" => 31 + 12,
        "F#m" => 42,
        "Em" => 40,
        "Am" => 33 + 12,
        "F" => 41,
        "C" => 36,
        "G/B" => 35,
        "E" => 40,
        _ => throw new ArgumentException($"No bass for chord {name}.", nameof(name)),
    };
}
