using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ui.Kit;

/// <summary>The colour vision a palette is made for.</summary>
public enum PaletteKind
{
    Normal,
    Deuteranopia,
    Protanopia,
    Tritanopia,
}

/// <summary>What a colour says, so that each palette can keep the meanings apart.</summary>
public enum Meaning
{
    /// <summary>The parking bay and its marks.</summary>
    Bay,

    /// <summary>Done, claimed, chosen, go.</summary>
    Good,

    /// <summary>A hit, a fail, a warning.</summary>
    Hit,

    /// <summary>Not yet open.</summary>
    Locked,

    /// <summary>A reward to take.</summary>
    Reward,

    /// <summary>Close to a hit: the step between good and hit on the parking aid's scale.</summary>
    Caution,
}

public static partial class Palette
{
    // Rows by kind, columns by meaning. Red and green fall together for the first two kinds, so
    // good turns blue, a hit a dark vermilion, caution a light yellow and a reward a pink that stays
    // apart from the grey of a lock; blue and yellow fall together for the third, so the bay turns
    // magenta, good a teal and a reward a purple that keeps clear of the red of a hit. Each pair a
    // screen can put side by side stays apart as that kind of eye sees it (the bay and caution never
    // meet: one is on the ground, the other on the sensor picture).
    private static readonly Color[,] _meanings =
    {
        { Color.FromHex("#FFD23F"), Color.FromHex("#2FBF71"), Color.FromHex("#FF5A5F"), Color.FromHex("#8A93A6"), Color.FromHex("#7B5CFF"), Color.FromHex("#FFA000") },
        { Color.FromHex("#FFD23F"), Color.FromHex("#3FA7FF"), Color.FromHex("#D55E00"), Color.FromHex("#5C6370"), Color.FromHex("#CC79A7"), Color.FromHex("#F0E442") },
        { Color.FromHex("#FFD23F"), Color.FromHex("#3FA7FF"), Color.FromHex("#D55E00"), Color.FromHex("#5C6370"), Color.FromHex("#CC79A7"), Color.FromHex("#F0E442") },
        { Color.FromHex("#FF4FB8"), Color.FromHex("#14A89A"), Color.FromHex("#C62828"), Color.FromHex("#5C6370"), Color.FromHex("#9C27B0"), Color.FromHex("#FFC531") },
    };

    /// <summary>The palette every screen and the world read their meaning colours from; set from the player's choice.</summary>
    public static PaletteKind Kind { get; set; }

    /// <summary>The colour that says <paramref name="meaning"/> in the chosen palette.</summary>
    public static Color For(Meaning meaning) => For(Kind, meaning);

    public static Color For(PaletteKind kind, Meaning meaning) => _meanings[(int)kind, (int)meaning];
}
