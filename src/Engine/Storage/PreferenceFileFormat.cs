using System.Text.Encodings.Web;
using System.Text.Json;

namespace Aerowatch.Engine.Storage;

/// <summary>
/// The layout of the preference file, version 1:
/// <c>{"version":1,"values":{"Level":{"int":3},"Volume":{"float":0.5},"Name":{"string":"x"}}}</c>.
/// Each value names its kind so an integer reads back as an integer and a float as a float.
/// Floats that JSON numbers cannot hold are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    // The file is read by people too: text stays as typed, escaped only where JSON requires it.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value, keys in ordinal order so that saves of the same values are identical.</summary>
    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        foreach (var key in keys)
        {
            writer.WriteStartObject(key);
            WriteValue(writer, values[key]);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is damaged.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file does not hold a JSON object");
        }

        if (!root.TryGetProperty("version", out var version) || !TryReadInt(version, out var number))
        {
            throw new InvalidDataException("the file has no version number");
        }

        if (number != Version)
        {
            throw new InvalidDataException($"the file has version {number}, this build reads version {Version}");
        }

        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file has no \"values\" object");
        }

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            values[entry.Name] = ReadValue(entry);
        }

        return values;
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntKind, value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FloatKind, value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteString(FloatKind, NonFiniteName(value.Float));
                break;
            default:
                writer.WriteString(StringKind, value.String);
                break;
        }
    }

    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            throw Damaged(entry.Name, "is not an object");
        }

        PreferenceValue? value = null;
        foreach (var field in entry.Value.EnumerateObject())
        {
            if (value is not null)
            {
                throw Damaged(entry.Name, "holds more than one value");
            }

            value = field.Name switch
            {
                IntKind when TryReadInt(field.Value, out var number) => PreferenceValue.Of(number),
                FloatKind when TryReadFloat(field.Value, out var number) => PreferenceValue.Of(number),
                StringKind when field.Value.ValueKind == JsonValueKind.String => PreferenceValue.Of(field.Value.GetString()!),
                IntKind or FloatKind or StringKind => throw Damaged(entry.Name, $"has a \"{field.Name}\" that is not one"),
                _ => throw Damaged(entry.Name, $"has an unknown kind \"{field.Name}\""),
            };
        }

        return value ?? throw Damaged(entry.Name, "holds no value");
    }

    private static bool TryReadInt(JsonElement element, out int number)
    {
        number = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out number);
    }

    private static bool TryReadFloat(JsonElement element, out float number)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetSingle(out number) && float.IsFinite(number);
        }

        number = element.ValueKind != JsonValueKind.String ? 0f : element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };

        // Only the names of the non-finite values are valid as strings.
        return !float.IsFinite(number);
    }

    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static InvalidDataException Damaged(string key, string fault) =>
        new($"the value of \"{key}\" {fault}");
}
