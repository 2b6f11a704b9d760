using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvic.Authoring;

/// <summary>
/// A JSON file read as a tree that remembers how its text was laid out: the exact text of every
/// value, the line breaks and indents before each item and before each closing bracket, so that
/// writing the tree back gives the same text wherever nothing changed and a designer's diff shows
/// only what the editor moved. An item the file did not have (a point added) is laid out as its
/// neighbours are; an object or array of its own goes on one line.
/// </summary>
public sealed class JsonLayout
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    private readonly byte[] _bytes;

    // The text of each value as written; the blank space before each item (after its comma) and before each closing bracket.
    private readonly Dictionary<JsonNode, string> _text = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<JsonNode, (string Space, bool First)> _spaceBefore = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<JsonNode, string> _spaceBeforeClose = new(ReferenceEqualityComparer.Instance);
    private readonly string _end;

    private JsonLayout(byte[] bytes, string text)
    {
        _bytes = bytes;
        _end = text[text.TrimEnd().Length..];
    }

    /// <summary>Parses <paramref name="text"/>; throws <see cref="JsonException"/> when it is not JSON.</summary>
    public static (JsonNode Root, JsonLayout Layout) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var root = JsonNode.Parse(text, documentOptions: DocumentOptions) ?? throw new JsonException("The file holds null.");
        var layout = new JsonLayout(Encoding.UTF8.GetBytes(text), text);
        var reader = new Utf8JsonReader(layout._bytes);
        reader.Read();
        layout.Record(root, ref reader);
        return (root, layout);
    }

    /// <summary>The tree as text, laid out as the parsed file was.</summary>
    public string Write(JsonNode root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var text = new StringBuilder();
        Write(root, text);
        return text.Append(_end).ToString();
    }

    // Walks the tree alongside the tokens it was parsed from; both are in document order.
    private void Record(JsonNode node, ref Utf8JsonReader reader)
    {
        if (node is not (JsonObject or JsonArray))
        {
            _text[node] = Slice((int)reader.TokenStartIndex, (int)reader.BytesConsumed);
            return;
        }

        var previousEnd = (int)reader.BytesConsumed;
        var first = true;
        foreach (var (_, child) in Children(node))
        {
            reader.Read();
            var space = Slice(previousEnd, (int)reader.TokenStartIndex);
            if (node is JsonObject)
            {
                reader.Read();
            }

            if (child is not null)
            {
                _spaceBefore[child] = (first ? space : space[(space.IndexOf(',', StringComparison.Ordinal) + 1)..], first);
                Record(child, ref reader);
            }

            previousEnd = (int)reader.BytesConsumed;
            first = false;
        }

        reader.Read();
        _spaceBeforeClose[node] = Slice(previousEnd, (int)reader.TokenStartIndex);
    }

    private void Write(JsonNode? node, StringBuilder text)
    {
        if (node is null)
        {
            text.Append("null");
            return;
        }

        if (node is not (JsonObject or JsonArray))
        {
            text.Append(_text.TryGetValue(node, out var written) ? written : node.ToJsonString());
            return;
        }

        text.Append(node is JsonObject ? '{' : '[');
        var index = 0;
        foreach (var (name, child) in Children(node))
        {
            text.Append(index > 0 ? "," : string.Empty).Append(SpaceBefore(node, child, index));
            if (name is not null)
            {
                text.Append('"').Append(JsonEncodedText.Encode(name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value).Append("\": ");
            }

            Write(child, text);
            index++;
        }

        text.Append(_spaceBeforeClose.GetValueOrDefault(node, string.Empty)).Append(node is JsonObject ? '}' : ']');
    }

    /// <summary>The space the item had before it where it stood as first or later item, else the space of a neighbour that stood where it stands.</summary>
    private string SpaceBefore(JsonNode container, JsonNode? child, int index)
    {
        var first = index == 0;
        if (child is not null && _spaceBefore.TryGetValue(child, out var own) && own.First == first)
        {
            return own.Space;
        }

        string? broken = null;
        foreach (var (_, sibling) in Children(container))
        {
            if (sibling is not null && _spaceBefore.TryGetValue(sibling, out var theirs))
            {
                if (theirs.First == first)
                {
                    return theirs.Space;
                }

                broken ??= theirs.Space.Contains('\n', StringComparison.Ordinal) ? theirs.Space : null;
            }
        }

        return broken ?? (first ? string.Empty : " ");
    }

    private string Slice(int start, int end) => Encoding.UTF8.GetString(_bytes, start, end - start);

    private static IEnumerable<(string? Name, JsonNode? Child)> Children(JsonNode container)
    {
        if (container is JsonObject obj)
        {
            foreach (var property in obj)
            {
                yield return (property.Key, property.Value);
            }
        }
        else
        {
            foreach (var item in container.AsArray())
            {
                yield return (null, item);
            }
        }
    }
}
