/*
 * Gives a test its own writable copy of the content folder, so that damage never reaches the
 * shipped files. The constructor copies everything; Write and Set then change single files by
 * name, and Catalog opens the result. Disposing removes the folder, so a catalog should be used
 * before that.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Aerowatch.Engine.Content;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>A copy of the shipped content in a temporary folder, to be damaged by a test; deleted with it.</summary>
internal sealed partial class ContentCopy : IDisposable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly TempFolder _folder = new();

    public ContentCopy()
    {
        foreach (var file in Directory.GetFiles(ShippedContent.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(ShippedContent.Folder, file));
            // Subfolders must exist before the copy; creating one that is already there does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root => _folder.FullPath;

    /// <summary>
    /// Each access builds a new catalog, so take it after the damage is done.
    /// </summary>
    public ContentCatalog Catalog => new(Root);

    public string PathOf(string name) => _folder.PathOf(name);

    public string Read(string name) => File.ReadAllText(PathOf(name));

    public void Write(string name, string text) => _folder.Write(name, text);

    /// <summary>Sets the value at <paramref name="path"/> (such as <c>aircraft[0].speed</c>) to the JSON <paramref name="valueJson"/>.</summary>
    public void Set(string name, string path, string valueJson)
    {
        var root = JsonNode.Parse(Read(name))!;
        // "aircraft[0].speed" splits into "aircraft", "[0]" and "speed"; the brackets stay on to
        // tell an index from a key. All parts but the last must already exist.
        var parts = PathPart().Matches(path).Select(m => m.Value).ToList();
        var parent = root;
        foreach (var part in parts[..^1])
        {
            parent = part.StartsWith('[') ? parent[int.Parse(part[1..^1], System.Globalization.CultureInfo.InvariantCulture)]! : parent[part]!;
        }

        var value = JsonNode.Parse(valueJson);
        var last = parts[^1];
        if (last.StartsWith('['))
        {
            parent.AsArray()[int.Parse(last[1..^1], System.Globalization.CultureInfo.InvariantCulture)] = value;
        }
        else
        {
            // A missing key is added here, whereas an array index must exist.
            parent[last] = value;
        }

        Write(name, root.ToJsonString(Indented));
    }

    public void Dispose() => _folder.Dispose();

    [GeneratedRegex(@"\[\d+\]|[^.\[\]]+")]
    private static partial Regex PathPart();
}
