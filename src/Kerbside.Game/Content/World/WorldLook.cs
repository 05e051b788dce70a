using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The colours and materials of the parking world. Baked meshes carry their colours per vertex and
/// share the white <see cref="Painted"/> material, so one hit material can flash any of them.
/// </summary>
public static class WorldLook
{
    /// <summary>
    /// A warm mid grey, light enough that a black or navy car keeps its shape on it and shadows read,
    /// dark enough for the white lines and yellow arrows to stand out.
    /// </summary>
    public static readonly Color AsphaltColor = Color.FromHex("#67635C");
    public static readonly Color LinePaint = Color.FromHex("#F2F2EE");
    public static readonly Color ArrowPaint = Color.FromHex("#F5C830");
    public static readonly Color ConeOrange = Color.FromHex("#FF7A1A");
    public static readonly Color BandWhite = Color.FromHex("#F7F8FB");
    public static readonly Color SafetyYellow = Color.FromHex("#FFC531");
    public static readonly Color SafetyBlack = Color.FromHex("#22252B");
    public static readonly Color KerbRed = Color.FromHex("#D8413F");
    public static readonly Color KerbWhite = Color.FromHex("#EDEDE8");
    public static readonly Color ConcreteColor = Color.FromHex("#A7A9A6");
    public static readonly Color ConcreteDark = Color.FromHex("#8C8E8B");
    public static readonly Color SteelGrey = Color.FromHex("#5E646D");
    public static readonly Color Rubber = Color.FromHex("#1E2024");
    public static readonly Color GlassTint = Color.FromHex("#2C3C4E");
    public static readonly Color TrunkBrown = Color.FromHex("#6B4A2F");
    public static readonly Color LeafGreen = Color.FromHex("#3F8F4F");
    public static readonly Color LeafDark = Color.FromHex("#2F7342");
    public static readonly Color LampWarm = Color.FromHex("#FFE7A8");
    public static readonly Color ZoneYellow = Color.FromHex("#FFD23F");

    /// <summary>The bay's colour in the player's palette (the zone yellow unless that would not stand out).</summary>
    public static Color Bay => Ui.Kit.Palette.For(Ui.Kit.Meaning.Bay);
    public static readonly Color CheckpointCyan = Color.FromHex("#3FD8FF");

    /// <summary>Muted colours for parked cars, picked by position so a row is not all one colour.</summary>
    public static readonly Color[] ParkedCarColors =
    [
        Color.FromHex("#7C8A99"), Color.FromHex("#9E5B52"), Color.FromHex("#C9C4B8"), Color.FromHex("#4F6B5A"),
        Color.FromHex("#3E4C66"), Color.FromHex("#B8A46E"), Color.FromHex("#6E6A74"), Color.FromHex("#8FA3A8"),
    ];

    /// <summary>White base for vertex-coloured meshes.</summary>
    public static Material Painted { get; } = new(Color.White) { Name = "painted" };

    /// <summary>For <see cref="World.AsphaltSurface"/>: its shaded corners average out at <see cref="AsphaltColor"/>.</summary>
    public static Material AsphaltSurface { get; } = new(new Color(
        AsphaltColor.R / World.AsphaltSurface.MeanShade,
        AsphaltColor.G / World.AsphaltSurface.MeanShade,
        AsphaltColor.B / World.AsphaltSurface.MeanShade)) { Name = "asphalt" };

    public static Material Grass { get; } = new(Color.FromHex("#6E9E52")) { Name = "grass" };

    public static Material Pavement { get; } = new(Color.FromHex("#B9B6AE")) { Name = "pavement" };

    public static Material Concrete { get; } = new(ConcreteColor) { Name = "concrete" };

    public static Material CheckpointGlow { get; } = new(CheckpointCyan.WithAlpha(0.12f)) { Name = "checkpoint", Transparent = true, Unlit = true };

    /// <summary>The checkpoint arch's lights: lit cyan whatever the sun does.</summary>
    public static Material CheckpointLamp { get; } = new(CheckpointCyan) { Name = "checkpoint-lamp", Unlit = true };
}
