/*
 * Holds a preference value beside the tag telling which of its three slots counts; the Of
 * overloads set both together.
 */
namespace Kerbside.Engine.Persistence;

/// <summary>One stored value: a key holds exactly one of the three kinds.</summary>
internal readonly struct PreferenceValue
{
    /// <summary>
    /// Private, so tag and slot cannot disagree. A default value skips it and reads as Int 0 with a
    /// null StringValue.
    /// </summary>
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public PreferenceKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string StringValue { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
