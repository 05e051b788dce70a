using System.Globalization;
using System.Text;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// Turns the values into the preference file's JSON. Keys are sorted so that the same values always
/// give the same bytes. Finite floats are written as their shortest exact decimal text; the others
/// (infinities, NaNs with their payload) as "0x" and the eight hex digits of their bits.
/// </summary>
internal static class PreferenceWriter
{
    public const int FormatVersion = 1;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new string[values.Count];
        var n = 0;
        foreach (var key in values.Keys)
        {
            keys[n++] = key;
        }

        Array.Sort(keys, StringComparer.Ordinal);
        var sb = new StringBuilder(64 + (values.Count * 32));
        sb.Append("{\n  \"format\": ").Append(FormatVersion.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        WriteSection(sb, "int", PreferenceKind.Int, keys, values);
        sb.Append(",\n");
        WriteSection(sb, "float", PreferenceKind.Float, keys, values);
        sb.Append(",\n");
        WriteSection(sb, "string", PreferenceKind.String, keys, values);
        sb.Append("\n}\n");
        return _utf8.GetBytes(sb.ToString());
    }

    private static void WriteSection(StringBuilder sb, string name, PreferenceKind kind, string[] keys, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        sb.Append("  \"").Append(name).Append("\": {");
        var first = true;
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }

            sb.Append(first ? "\n    " : ",\n    ");
            first = false;
            AppendQuoted(sb, key);
            sb.Append(": ");
            switch (kind)
            {
                case PreferenceKind.Int:
                    sb.Append(value.IntValue.ToString(CultureInfo.InvariantCulture));
                    break;
                case PreferenceKind.Float:
                    AppendFloat(sb, value.FloatValue);
                    break;
                default:
                    AppendQuoted(sb, value.StringValue);
                    break;
            }
        }

        sb.Append(first ? "}" : "\n  }");
    }

    private static void AppendFloat(StringBuilder sb, float value)
    {
        if (float.IsFinite(value))
        {
            sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
            return;
        }

        sb.Append("\"0x").Append(BitConverter.SingleToUInt32Bits(value).ToString("X8", CultureInfo.InvariantCulture)).Append('"');
    }

    /// <summary>
    /// JSON string escaping that keeps every UTF-16 unit: a surrogate without its partner has no
    /// UTF-8 form, so it is written as a \u escape rather than replaced.
    /// </summary>
    private static void AppendQuoted(StringBuilder sb, string text)
    {
        sb.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    continue;
                case '\\':
                    sb.Append("\\\\");
                    continue;
                case '\n':
                    sb.Append("\\n");
                    continue;
                case '\r':
                    sb.Append("\\r");
                    continue;
                case '\t':
                    sb.Append("\\t");
                    continue;
            }

            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
            }
            else if (c < ' ' || char.IsSurrogate(c))
            {
                sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }

        sb.Append('"');
    }
}
