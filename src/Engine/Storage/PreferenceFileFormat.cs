using System.Text;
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

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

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

    /// <summary>
    /// Reads a file. A value that does not read (a wrong type, an unknown kind, a bad shape) is
    /// left out and noted in <see cref="PreferenceFile.Dropped"/>; when the JSON breaks (a
    /// truncated file, a flipped byte) the values before the break are kept and the break is
    /// noted in <see cref="PreferenceFile.Break"/>. A UTF-8 byte-order mark is skipped. Throws
    /// <see cref="InvalidDataException"/> only when nothing in the file can be trusted: it is not
    /// a JSON object, its version is missing or unknown, or it has no values object. Positions are
    /// 1-based lines and columns (in characters, after the byte-order mark).
    /// </summary>
    public static PreferenceFile Read(byte[] content)
    {
        var text = content.AsSpan();
        if (text.StartsWith(Utf8ByteOrderMark))
        {
            text = text[Utf8ByteOrderMark.Length..];
        }

        var file = new PreferenceFile();
        int? version = null;
        var sawValues = false;
        var reader = new Utf8JsonReader(text);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new InvalidDataException("the file does not hold a JSON object");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isVersion = reader.ValueTextEquals("version"u8);
                var isValues = reader.ValueTextEquals("values"u8);
                reader.Read();
                if (isVersion)
                {
                    version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) ? number : null;
                    reader.Skip();
                }
                else if (isValues && reader.TokenType == JsonTokenType.StartObject)
                {
                    sawValues = true;
                    ReadEntries(ref reader, text, file);
                }
                else
                {
                    reader.Skip();
                }
            }
        }
        catch (JsonException fault)
        {
            var line = (int)(fault.LineNumber ?? 0);
            var column = ColumnOf(text, line, (int)(fault.BytePositionInLine ?? 0));
            file.Break = $"the JSON breaks at line {line + 1}, column {column}: {FirstSentence(fault.Message)}";
        }

        if (version is null)
        {
            throw new InvalidDataException(file.Break ?? "the file has no version number");
        }

        if (version != Version)
        {
            throw new InvalidDataException($"the file has version {version}, this build reads version {Version}");
        }

        if (!sawValues)
        {
            throw new InvalidDataException(file.Break ?? "the file has no \"values\" object");
        }

        return file;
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

    /// <summary>Reads the entries of the values object up to its end; the reader ends on its closing brace.</summary>
    private static void ReadEntries(ref Utf8JsonReader reader, ReadOnlySpan<byte> text, PreferenceFile file)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = PositionOf(text, reader.TokenStartIndex);
            var key = TryGetString(ref reader);
            reader.Read();
            var fault = ReadEntry(ref reader, out var value);
            if (key is null)
            {
                file.Dropped.Add($"a key at {at} is not valid UTF-8 text");
            }
            else if (fault is not null)
            {
                file.Dropped.Add($"\"{key}\" ({at}) {fault}");
            }
            else
            {
                file.Values[key] = value;
            }
        }
    }

    /// <summary>Reads one entry's value, the reader on its first token; returns why it does not read, or null.</summary>
    private static string? ReadEntry(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return "is not an object";
        }

        string? fault = null;
        var fields = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            fields++;
            var kind = TryGetString(ref reader);
            reader.Read();
            var read = kind switch
            {
                IntKind when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) => PreferenceValue.Of(number),
                FloatKind when TryReadFloat(ref reader, out var number) => PreferenceValue.Of(number),
                StringKind when reader.TokenType == JsonTokenType.String && TryGetString(ref reader) is { } text => PreferenceValue.Of(text),
                _ => (PreferenceValue?)null,
            };
            if (fields > 1)
            {
                fault ??= "holds more than one value";
            }
            else if (read is { } good)
            {
                value = good;
            }
            else
            {
                fault = kind is IntKind or FloatKind or StringKind
                    ? $"has {(kind == IntKind ? "an" : "a")} \"{kind}\" that is not one ({Describe(ref reader)})"
                    : $"has an unknown kind \"{kind}\"";
            }

            reader.Skip();
        }

        return fields == 0 ? "holds no value" : fault;
    }

    private static bool TryReadFloat(ref Utf8JsonReader reader, out float number)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.TryGetSingle(out number) && float.IsFinite(number);
        }

        number = reader.TokenType != JsonTokenType.String ? 0f : TryGetString(ref reader) switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };

        // Only the names of the non-finite values are valid as strings.
        return !float.IsFinite(number);
    }

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number when reader.ValueSpan.Length > 40 => $"a number of {reader.ValueSpan.Length} characters",
        JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
        JsonTokenType.String when TryGetString(ref reader) is null => "a string that is not valid UTF-8",
        JsonTokenType.String => "a string",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        _ => "an object",
    };

    /// <summary>The string of the current token, or null when it is not valid UTF-8.</summary>
    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>"line L, column C" (1-based, in characters) of a byte offset.</summary>
    private static string PositionOf(ReadOnlySpan<byte> text, long offset)
    {
        var before = text[..(int)offset];
        var line = before.Count((byte)'\n');
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        return $"line {line + 1}, column {CharactersIn(before[lineStart..]) + 1}";
    }

    /// <summary>The 1-based column, in characters, of a 0-based byte position in a 0-based line.</summary>
    private static int ColumnOf(ReadOnlySpan<byte> text, int line, int bytePosition)
    {
        var lineStart = 0;
        for (var i = 0; i < line && lineStart < text.Length; i++)
        {
            var next = text[lineStart..].IndexOf((byte)'\n');
            if (next < 0)
            {
                break;
            }

            lineStart += next + 1;
        }

        var end = Math.Min(text.Length, lineStart + bytePosition);
        return CharactersIn(text[lineStart..end]) + 1;
    }

    private static int CharactersIn(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetCharCount(bytes);

    /// <summary>The serializer's message without the position it appends (0-based, and given above 1-based).</summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        // The break is followed by more of the sentence, so its own full stop goes.
        return (cut < 0 ? message : message[..cut]).TrimEnd().TrimEnd('.');
    }

    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";
}

/// <summary>What a read of the preference file found: the values that read, and what did not.</summary>
internal sealed class PreferenceFile
{
    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The values left out, each as its key, its position and why.</summary>
    public List<string> Dropped { get; } = [];

    /// <summary>Where and how the JSON breaks, when it does; the values before the break are kept.</summary>
    public string? Break { get; set; }

    /// <summary>True when something in the file did not read.</summary>
    public bool IsDamaged => Break is not null || Dropped.Count > 0;
}
