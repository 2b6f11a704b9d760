/*
 * Reads and writes the gradients of stored skins, with colour keys and alpha keys as two separate
 * arrays. Read begins with the keys of a new ColorGradient, replaces each array the text holds,
 * and hands both to SetKeys together once the object has ended. ReadColorKeys and ReadAlphaKeys
 * walk their arrays key by key, while StoredJson steps through the members of a key. Write
 * produces the members that Read looks for, so the two must change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>
/// A gradient as {"colorKeys": [{"color", "time"}], "alphaKeys": [{"alpha", "time"}], "mode"},
/// mode 0 blending and 1 fixed. Members the text lacks keep a new gradient's content.
/// </summary>
internal sealed class StoredGradientConverter : JsonConverter<ColorGradient>
{
    /// <summary>
    /// Called directly rather than through the options, so a key's colour has the same form as a
    /// skin's plain colour; it holds no state, so one instance can be shared.
    /// </summary>
    private static readonly StoredColorConverter Colors = new();

    public override ColorGradient? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        StoredJson.ExpectObject(ref reader, "A gradient");
        var gradient = new ColorGradient();
        // These copies serve when the text lacks an array: text with only "colorKeys" still passes
        // the new gradient's alpha keys to SetKeys.
        var colorKeys = gradient.ColorKeys.ToArray();
        var alphaKeys = gradient.AlphaKeys.ToArray();
        while (StoredJson.NextMember(ref reader, out var member))
        {
            switch (member)
            {
                case "colorKeys": colorKeys = ReadColorKeys(ref reader, options); break;
                case "alphaKeys": alphaKeys = ReadAlphaKeys(ref reader); break;
                case "mode": gradient.Blend = ReadMode(ref reader); break;
                default: reader.Skip(); break;
            }
        }

        gradient.SetKeys(colorKeys, alphaKeys);
        return gradient;
    }

    public override void Write(Utf8JsonWriter writer, ColorGradient value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("colorKeys");
        foreach (var key in value.ColorKeys)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("color");
            Colors.Write(writer, key.Color, options);
            StoredJson.WriteFloat(writer, "time", key.Time);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteStartArray("alphaKeys");
        foreach (var key in value.AlphaKeys)
        {
            writer.WriteStartObject();
            StoredJson.WriteFloat(writer, "alpha", key.Alpha);
            StoredJson.WriteFloat(writer, "time", key.Time);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteNumber("mode", (int)value.Blend);
        writer.WriteEndObject();
    }

    private static ColorKey[] ReadColorKeys(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        ExpectArray(ref reader, "A gradient's colour keys");
        var keys = new List<ColorKey>();
        // The first Read steps from the opening bracket to the first key, or straight to the
        // closing bracket, where the loop leaves the reader for the next NextMember. An empty
        // array gives no keys, which differs from a missing member.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            StoredJson.ExpectObject(ref reader, "A colour key");
            // The key starts as white at time 0 and its members replace the parts they name:
            // {"time": 0.5} gives white at 0.5, while {"color": {}} gives four zero channels,
            // since the colour converter has defaults of its own.
            var key = new ColorKey(Color.White, 0f);
            while (StoredJson.NextMember(ref reader, out var member))
            {
                switch (member)
                {
                    case "color": key = key with { Color = Colors.Read(ref reader, typeof(Color), options) }; break;
                    case "time": key = key with { Time = StoredJson.ReadFloat(ref reader, "A key's time") }; break;
                    default: reader.Skip(); break;
                }
            }

            keys.Add(key);
        }

        return [.. keys];
    }

    private static AlphaKey[] ReadAlphaKeys(ref Utf8JsonReader reader)
    {
        ExpectArray(ref reader, "A gradient's alpha keys");
        var keys = new List<AlphaKey>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            StoredJson.ExpectObject(ref reader, "An alpha key");
            // A key without an alpha gets 1, and one without a time sits at 0: {"alpha": 0.25}
            // gives alpha 0.25 at time 0.
            var key = new AlphaKey(1f, 0f);
            while (StoredJson.NextMember(ref reader, out var member))
            {
                switch (member)
                {
                    case "alpha": key = key with { Alpha = StoredJson.ReadFloat(ref reader, "A key's alpha") }; break;
                    case "time": key = key with { Time = StoredJson.ReadFloat(ref reader, "A key's time") }; break;
                    default: reader.Skip(); break;
                }
            }

            keys.Add(key);
        }

        return [.. keys];
    }

    /// <summary>
    /// An undefined number is refused rather than cast, so a mode of 2 makes the whole skin
    /// unreadable.
    /// </summary>
    private static GradientBlend ReadMode(ref Utf8JsonReader reader)
    {
        var mode = StoredJson.ReadInt(ref reader, "A gradient's mode");
        return Enum.IsDefined((GradientBlend)mode)
            ? (GradientBlend)mode
            : throw new JsonException($"A gradient's mode is 0 (blend) or 1 (fixed), found {mode}.");
    }

    private static void ExpectArray(ref Utf8JsonReader reader, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"{what} are a JSON array.");
        }
    }
}
