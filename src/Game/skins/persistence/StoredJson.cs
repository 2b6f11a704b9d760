/*
 * Gives the converters of stored skins their shared steps over a Utf8JsonReader. ExpectObject
 * checks the opening brace, NextMember moves from value to value until the closing brace, and the
 * ReadFloat, ReadInt and ReadString methods take the value the reader stands on without moving it.
 * A token of the wrong kind throws a JsonException whose message names the value and the kind
 * found.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarvic.Core;

/// <summary>
/// Member-by-member reading and writing for the converters of stored skins. Numbers that are
/// not finite are written as their names ("NaN"), so any colour a skin holds can be saved.
/// </summary>
internal static class StoredJson
{
    public static void ExpectObject(ref Utf8JsonReader reader, string what)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"{what} is a JSON object, found {Describe(reader.TokenType)}.");
        }
    }

    /// <summary>Moves to the value of the object's next member; false at the end of the object.</summary>
    public static bool NextMember(ref Utf8JsonReader reader, out string name)
    {
        // The reader must stand on the opening brace or on the last token of the previous value.
        // In {"r": 1} the first call stops on the 1 with the name "r"; the second meets the
        // closing brace and returns false.
        reader.Read();
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = "";
            return false;
        }

        name = reader.GetString()!;
        reader.Read();
        return true;
    }

    /// <summary>
    /// Strings pass only when they name a number that is not finite: "NaN" is read, while "0.5" in
    /// quotes is refused although it parses.
    /// </summary>
    public static float ReadFloat(ref Utf8JsonReader reader, string what) => reader.TokenType switch
    {
        JsonTokenType.Number => reader.GetSingle(),
        JsonTokenType.String when float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named) => named,
        _ => throw new JsonException($"{what} is a number, found {Describe(reader.TokenType)}."),
    };

    /// <summary>
    /// TryGetInt32 also fails on 1.5, 12.0 and 2147483648, so these are refused, not rounded or
    /// wrapped.
    /// </summary>
    public static int ReadInt(ref Utf8JsonReader reader, string what) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
            ? value
            : throw new JsonException($"{what} is a 32-bit whole number, found {Describe(reader.TokenType)}.");

    public static string? ReadString(ref Utf8JsonReader reader, string what) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw new JsonException($"{what} is a string, found {Describe(reader.TokenType)}."),
    };

    /// <summary>
    /// Utf8JsonWriter.WriteNumber throws on NaN and the infinities, so these go out as strings. The
    /// invariant culture fixes their names to those ReadFloat parses.
    /// </summary>
    public static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
