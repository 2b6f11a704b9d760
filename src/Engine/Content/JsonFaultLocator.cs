using System.Text;
using System.Text.Json;

namespace Aerowatch.Engine.Content;

/// <summary>
/// Finds where a JSON text's first fault is (a syntax error or a property named twice in one
/// object), for the parses that report the line of a fault but not its path, or neither.
/// </summary>
internal static class JsonFaultLocator
{
    public static (int? Line, string Path) Locate(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        var frames = new List<Frame>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        var frame = frames[^1];
                        frame.Property = reader.GetString();
                        if (!frame.Names.Add(frame.Property!))
                        {
                            return (LineAt(bytes, reader.TokenStartIndex), PathOf(frames));
                        }

                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        StartValue(frames);
                        frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        break;
                    default:
                        StartValue(frames);
                        break;
                }
            }
        }
        catch (JsonException fault)
        {
            return (fault.LineNumber is { } line ? (int)line + 1 : null, PathOf(frames));
        }

        return (null, "$");
    }

    /// <summary>The 1-based line where the value at <paramref name="jsonPath"/> starts; null when the text has no such value.</summary>
    public static int? LineOf(string text, string jsonPath)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        var frames = new List<Frame>();
        try
        {
            while (reader.Read())
            {
                var startsValue = true;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        frames[^1].Property = reader.GetString();
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        startsValue = false;
                        break;
                    default:
                        // A property's value starts at its name, already compared.
                        startsValue = frames.Count == 0 || frames[^1].IsArray;
                        StartValue(frames);
                        break;
                }

                if (startsValue && PathOf(frames) == jsonPath)
                {
                    return LineAt(bytes, reader.TokenStartIndex);
                }

                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray));
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }

        return null;
    }

    private static void StartValue(List<Frame> frames)
    {
        if (frames.Count > 0 && frames[^1].IsArray)
        {
            frames[^1].Index++;
        }
    }

    private static int LineAt(byte[] bytes, long offset) =>
        bytes.AsSpan(0, (int)offset).Count((byte)'\n') + 1;

    /// <summary>The path in the notation the serializer uses: <c>$.name</c>, <c>$['odd name']</c>, <c>$[2]</c>.</summary>
    private static string PathOf(List<Frame> frames)
    {
        var path = new StringBuilder("$");
        foreach (var frame in frames)
        {
            if (frame.IsArray && frame.Index >= 0)
            {
                path.Append('[').Append(frame.Index).Append(']');
            }
            else if (!frame.IsArray && frame.Property is { } name)
            {
                JsonPathBuilder.AppendName(path, name);
            }
        }

        return path.ToString();
    }

    private sealed class Frame(bool isArray)
    {
        public bool IsArray { get; } = isArray;

        /// <summary>In an array, the element being read (-1 before the first).</summary>
        public int Index { get; set; } = -1;

        /// <summary>In an object, the property being read.</summary>
        public string? Property { get; set; }

        public HashSet<string> Names { get; } = new(StringComparer.Ordinal);
    }
}
