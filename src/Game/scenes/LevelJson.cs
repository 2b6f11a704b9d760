/*
 * Builds the one set of JSON options that level files are read and written with. Four private
 * converters are added to a copy of the content defaults, and the serializer calls them wherever a
 * value of their type turns up. Both vector converters read through one shared array reader, so
 * they refuse the same things. Malformed values raise a JsonException that says what form was
 * expected. What the converters write is in a form they also read.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;

/// <summary>How level files are read: the content's strict rules plus vectors as arrays, colours as "#RRGGBB[AA]" and shapes by name.</summary>
public static class LevelJson
{
    public static JsonSerializerOptions Options { get; } = MakeOptions();

    private static JsonSerializerOptions MakeOptions()
    {
        // The copy leaves the content's shared defaults untouched; adding converters straight to
        // those would change how other content is read.
        var options = new JsonSerializerOptions(ContentCatalog.DefaultJsonOptions);
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new ShapeConverter());
        // One instance serves every caller, so it is locked: a later attempt to change it throws.
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where the
    /// serializer requires a converter to stop.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, int count, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"{what} is an array of {count} numbers, such as {Example(count)}.");
        }

        var numbers = new float[count];
        var read = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before storing, so a third number in a 2D vector throws here and
            // never runs past the array. Nested arrays, strings and nulls are refused too.
            if (reader.TokenType != JsonTokenType.Number || read == count)
            {
                throw new JsonException($"{what} is an array of exactly {count} numbers, such as {Example(count)}.");
            }

            var value = reader.GetSingle();
            // A number too large for a float, such as 1e39, can come back as infinity instead of
            // failing.
            if (!float.IsFinite(value))
            {
                throw new JsonException($"{what} holds a number that is not finite.");
            }

            numbers[read++] = value;
        }

        // Catches arrays that end early, such as [1, 2] for a 3D vector.
        return read == count ? numbers : throw new JsonException($"{what} is an array of exactly {count} numbers, such as {Example(count)}.");
    }

    private static string Example(int count) => count == 2 ? "[10, 20]" : "[0, 1.5, 20]";

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = ReadNumbers(ref reader, 2, "A 2D vector");
            return new Vector2(n[0], n[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = ReadNumbers(ref reader, 3, "A 3D vector");
            return new Vector3(n[0], n[1], n[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class ShapeConverter : JsonConverter<LevelShape>
    {
        private static readonly string Names = string.Join(", ", Enum.GetNames<LevelShape>().Select(JsonNamingPolicy.CamelCase.ConvertName));

        public override LevelShape Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Any other token leaves the text null, which matches no shape, so the error names the
            // token type instead.
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            foreach (var shape in Enum.GetValues<LevelShape>())
            {
                // Only names are compared, in any case: "sphere" and "Sphere" both match, while a
                // number in quotes does not.
                if (string.Equals(text, shape.ToString(), StringComparison.OrdinalIgnoreCase))
                {
                    return shape;
                }
            }

            throw new JsonException($"'{text ?? reader.TokenType.ToString()}' is not a shape; the shapes are {Names}.");
        }

        public override void Write(Utf8JsonWriter writer, LevelShape value, JsonSerializerOptions options) =>
            writer.WriteStringValue(JsonNamingPolicy.CamelCase.ConvertName(value.ToString()));
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            // The length test also rules out null, so the first character can be read. The hex
            // style allows no sign or spaces.
            if (text is not { Length: 7 or 9 } || text[0] != '#'
                || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                throw new JsonException("A colour is a string \"#RRGGBB\" or \"#RRGGBBAA\" of hexadecimal digits, such as \"#FFB020\".");
            }

            if (text.Length == 7)
            {
                // Six digits mean opaque: "#FFB020" parses to 0x00FFB020 and becomes 0xFFB020FF,
                // with red now in the top byte.
                rgba = (rgba << 8) | 0xFF;
            }

            return new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            // Channels outside 0 to 1 are clamped to fit two digits; 0.5 gives 127.5, rounded to
            // 128 and written as 80.
            static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
            writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}"));
        }
    }
}
