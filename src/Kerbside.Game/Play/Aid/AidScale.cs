using Kerbside.Engine.Rendering;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// How near is near, for every part of the parking aid: under a metre takes care, under half a
/// metre is nearly a hit. The sensor picture and the guide lines read their colours from here, in
/// the player's palette.
/// </summary>
public static class AidScale
{
    /// <summary>Metres under which a reading takes care, and under which it is nearly a hit.</summary>
    public const float Caution = 1.0f;
    public const float Danger = 0.5f;

    public static Meaning MeaningOf(float metres) => metres switch
    {
        < Danger => Meaning.Hit,
        < Caution => Meaning.Caution,
        _ => Meaning.Good,
    };

    public static Color Colour(float metres) => Palette.For(MeaningOf(metres));

    public static Color Colour(float metres, PaletteKind kind) => Palette.For(kind, MeaningOf(metres));
}
