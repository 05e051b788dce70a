/*
 * Parses preference bytes into a caller's dictionary in one forward pass. TryRead turns a refusal
 * into false with a reason; ReadRoot walks the top-level fields and hands each section to
 * ReadSection, which reads typed values through ReadInt, ReadFloat or ReadString. One JSON reader
 * is shared by reference, and the value helpers expect it to stand on the token they read. Entries
 * go straight into the dictionary, so those added before a failure stay there for the caller to
 * clear.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kerbside.Engine.Persistence;

/// <summary>
/// Reads the preference file strictly: anything that is not exactly what
/// <see cref="PreferenceWriter"/> writes (truncated, unknown fields, wrong value types, a key twice)
/// is refused with a reason, so that a damaged file is never half-used.
/// </summary>
internal static class PreferenceReader
{
    /// <summary>
    /// Throws on invalid bytes instead of putting in replacement characters, so a damaged key or
    /// string fails the load rather than changing quietly.
    /// </summary>
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Fills <paramref name="into"/> (which must be empty); on failure its content is undefined.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into, out string error)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            ReadRoot(ref reader, into);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
        }
        catch (FormatException e)
        {
            // The helpers below refuse content by throwing FormatException, which ends up here as
            // the reason.
            error = e.Message;
        }
        catch (DecoderFallbackException)
        {
            error = "text is not valid UTF-8";
        }

        return false;
    }

    /// <summary>
    /// The reader is a mutable struct: passed by value, a helper would advance its own copy and the
    /// caller would stay behind.
    /// </summary>
    private static void ReadRoot(ref Utf8JsonReader reader, Dictionary<string, PreferenceValue> into)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException("the file is not a JSON object");
        }

        var sawFormat = false;
        var seenSections = 0;
        // Each turn takes a name and its value. A section leaves the reader on its own closing
        // brace, so the next call reaches the following name or the root's end.
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var name = ReadText(ref reader);
            Next(ref reader);
            switch (name)
            {
                case "format":
                    // The token type is tested first because TryGetInt32 throws
                    // InvalidOperationException on a non-number, which TryRead does not catch.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var version) || version != PreferenceWriter.FormatVersion)
                    {
                        throw new FormatException("unknown \"format\"");
                    }

                    sawFormat = true;
                    break;
                case "int":
                    ReadSection(ref reader, PreferenceKind.Int, ref seenSections, into);
                    break;
                case "float":
                    ReadSection(ref reader, PreferenceKind.Float, ref seenSections, into);
                    break;
                case "string":
                    ReadSection(ref reader, PreferenceKind.String, ref seenSections, into);
                    break;
                default:
                    throw new FormatException($"unexpected field \"{name}\"");
            }
        }

        // Fields may come in any order, so this can only be checked after the whole object; an
        // absent section just adds no values.
        if (!sawFormat)
        {
            throw new FormatException("no \"format\" field");
        }

        if (reader.Read())
        {
            throw new FormatException("content after the end");
        }
    }

    private static void ReadSection(ref Utf8JsonReader reader, PreferenceKind kind, ref int seenSections, Dictionary<string, PreferenceValue> into)
    {
        var section = SectionName(kind);
        // One bit per section: Int 1, Float 2, String 4. After int and float the mask is 3, so a
        // second float finds 3 & 2 set and is refused.
        var bit = 1 << (int)kind;
        if ((seenSections & bit) != 0)
        {
            throw new FormatException($"\"{section}\" appears twice");
        }

        seenSections |= bit;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException($"\"{section}\" is not an object");
        }

        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var key = ReadText(ref reader);
            Next(ref reader);
            var value = kind switch
            {
                PreferenceKind.Int => PreferenceValue.Of(ReadInt(ref reader, key)),
                PreferenceKind.Float => PreferenceValue.Of(ReadFloat(ref reader, key)),
                _ => PreferenceValue.Of(ReadString(ref reader, key)),
            };
            // All sections fill the same dictionary, so a key under both "int" and "float" is
            // refused too, which keeps one kind per key.
            if (!into.TryAdd(key, value))
            {
                throw new FormatException($"key \"{key}\" appears twice");
            }
        }
    }

    private static int ReadInt(ref Utf8JsonReader reader, string key)
    {
        // Fractions and overflow fail here: 1.5 and 2147483648 are both refused.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
        {
            return value;
        }

        throw new FormatException($"int \"{key}\" is not a 32-bit whole number");
    }

    private static float ReadFloat(ref Utf8JsonReader reader, string key)
    {
        // Parses the raw UTF-8 digits directly; the invariant culture keeps the dot as decimal
        // sign on every system.
        if (reader.TokenType == JsonTokenType.Number
            && float.TryParse(reader.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        if (reader.TokenType == JsonTokenType.String)
        {
            var text = ReadText(ref reader);
            // Ten characters are "0x" plus eight hex digits, the full 32 bits. "0x7F800000"
            // becomes positive infinity, and copying bits keeps a NaN's payload.
            if (text.Length == 10 && text.StartsWith("0x", StringComparison.Ordinal)
                && uint.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            {
                return BitConverter.UInt32BitsToSingle(bits);
            }
        }

        throw new FormatException($"float \"{key}\" is not a number");
    }

    private static string ReadString(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return ReadText(ref reader);
        }

        throw new FormatException($"string \"{key}\" is not text");
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        // Read returns false once the input is used up; callers here still need a token, so that
        // is an error.
        if (!reader.Read())
        {
            throw new FormatException("the file ends early");
        }

        return reader.TokenType;
    }

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// The text of a property name or string. Escapes are undone here rather than by the JSON
    /// reader, which refuses a lone surrogate; the writer uses those for keys that contain one.
    /// </summary>
    private static string ReadText(ref Utf8JsonReader reader)
    {
        // ValueSpan holds the bytes between the quotes with escapes still in place.
        var raw = _utf8.GetString(reader.ValueSpan);
        return reader.ValueIsEscaped ? Unescape(raw) : raw;
    }

    private static string Unescape(string raw)
    {
        var sb = new StringBuilder(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }

            // Steps from the backslash to the character that names the escape.
            if (++i >= raw.Length)
            {
                throw new FormatException("broken escape in text");
            }

            switch (raw[i])
            {
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (i + 4 >= raw.Length
                        || !ushort.TryParse(raw.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                    {
                        throw new FormatException("broken escape in text");
                    }

                    // Appends one UTF-16 unit unchecked: two escapes in a row can form a surrogate
                    // pair, and a lone surrogate survives as it is.
                    sb.Append((char)unit);
                    i += 4;
                    break;
                // A quote, backslash or slash stands for itself; the JSON reader has already
                // rejected unknown escapes.
                default: sb.Append(raw[i]); break;
            }
        }

        return sb.ToString();
    }
}
