using Kerbside.Engine.Audio;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// The sensors' beep and steady tone, synthesised in stereo at a few places across the field so a
/// beep sounds from the side its obstacle is on. Made once a process: they are a few kilobytes.
/// </summary>
public static class BeepClips
{
    /// <summary>Places across the field, from fully left to fully right.</summary>
    public const int Places = 5;

    private const int Rate = 44100;
    private const float Pitch = 2000f;

    private static readonly Lazy<AudioClip[]> BeepSet = new(() => Make("ParkingBeep", 0.07f, beep: true));
    private static readonly Lazy<AudioClip[]> ToneSet = new(() => Make("ParkingTone", 0.25f, beep: false));

    public static AudioClip Beep(float side) => BeepSet.Value[Place(side)];

    public static AudioClip Tone(float side) => ToneSet.Value[Place(side)];

    /// <summary>The place nearest to <paramref name="side"/> (-1 left .. 1 right).</summary>
    public static int Place(float side) => (int)MathF.Round((Math.Clamp(side, -1f, 1f) + 1f) / 2f * (Places - 1));

    private static AudioClip[] Make(string name, float seconds, bool beep)
    {
        var clips = new AudioClip[Places];
        var frames = (int)(seconds * Rate);
        for (var p = 0; p < Places; p++)
        {
            // Equal-power panning keeps a beep as loud in the middle as at either side.
            var pan = (p / (float)(Places - 1) * MathF.PI) / 2f;
            var left = MathF.Cos(pan);
            var right = MathF.Sin(pan);
            var samples = new float[frames * 2];
            for (var i = 0; i < frames; i++)
            {
                var t = i / (float)Rate;
                // The tone loops: a whole number of cycles and no envelope, so its seam is silent.
                var envelope = beep ? MathF.Min(1f, MathF.Min(t, seconds - t) / 0.006f) : 1f;
                var v = 0.45f * envelope * MathF.Sin(2f * MathF.PI * Pitch * t);
                samples[2 * i] = v * left;
                samples[(2 * i) + 1] = v * right;
            }

            clips[p] = new AudioClip($"{name}{p}", samples, Rate, channels: 2);
        }

        return clips;
    }
}
