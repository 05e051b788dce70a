namespace Kerbside.Game.Content;

/// <summary>The fields level objects take besides their place, with the values the loader accepts.</summary>
public static class LevelFields
{
    public static readonly LevelField<float> Length = Number("length", 0.05f, LevelLoader.MaxExtent);

    public static readonly LevelField<float> Width = Number("width", 0.05f, LevelLoader.MaxExtent);

    public static readonly LevelField<float> Height = Number("height", 0.01f, 50f);

    /// <summary>A slope's steepness, in degrees.</summary>
    public static readonly LevelField<float> Angle = Number("angle", 0f, 30f);

    /// <summary>How far a moving part travels, in metres.</summary>
    public static readonly LevelField<float> Travel = Number("travel", -100f, 100f);

    /// <summary>The length of a raised deck, in metres.</summary>
    public static readonly LevelField<float> Deck = Number("deck", 0f, 100f);

    /// <summary>A colour as #RRGGBB; no colour (null) leaves the choice to the builder.</summary>
    public static readonly LevelField<string?> Color = new("color", LevelLoader.Colour);

    private static LevelField<float> Number(string name, float min, float max) =>
        new(name, (file, where, value) => LevelLoader.Number(file, value, where, min, max));
}
