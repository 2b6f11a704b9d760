using System.IO.Enumeration;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerowatch.Engine.Content;

/// <summary>
/// The game's data files (levels, settings, skins), read by relative name from one content
/// folder. Names use forward slashes (<c>settings/player.json</c>); a name that could reach
/// outside the folder (absolute, "..", a backslash, a drive letter, a symbolic link leading
/// out) is refused. Every failure is a <see cref="ContentException"/> naming the file.
/// </summary>
public sealed class ContentCatalog
{
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The largest content file read, in bytes: a level of half a million scenery items fits.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    /// <param name="rootFolder">The content folder; by default <c>content/</c> beside the executable.</param>
    public ContentCatalog(string? rootFolder = null) =>
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder ?? Path.Combine(AppContext.BaseDirectory, "content")));

    /// <summary>
    /// How <see cref="ReadJson{T}"/> reads when given no options: camel-case property names,
    /// strict JSON, and unknown or repeated properties, missing constructor parameters and
    /// nulls where the type declares none all count as faults of the file.
    /// </summary>
    public static JsonSerializerOptions DefaultJsonOptions { get; } = MakeDefaultJsonOptions();

    /// <summary>The content folder's full path.</summary>
    public string RootFolder { get; }

    /// <summary>Whether the named file exists. A refused name throws rather than answering false.</summary>
    public bool Exists(string name) => File.Exists(Resolve(name));

    /// <summary>
    /// The whole text of the named file. A file that is empty or not a regular file (a pipe, a
    /// device), or holds more than <see cref="MaxFileBytes"/>, is refused before it is opened.
    /// </summary>
    public string ReadText(string name) => ContentFileReader.ReadText(name, Resolve(name));

    /// <summary>
    /// The fault of a value of the named file that read well but breaks a rule, with the line
    /// where the value starts; the file is read again to find it.
    /// </summary>
    public ContentException FaultAt(string name, ContentFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        int? line;
        try
        {
            line = JsonFaultLocator.LineOf(ReadText(name), fault.JsonPath);
        }
        catch (ContentException)
        {
            line = null;
        }

        return new ContentException(name, fault.Fault, line, fault.JsonPath);
    }

    /// <summary>The named JSON file read as a <typeparamref name="T"/>.</summary>
    /// <param name="name">The file's name, such as "settings/player.json".</param>
    /// <param name="options">How to read it; <see cref="DefaultJsonOptions"/> when null.</param>
    public T ReadJson<T>(string name, JsonSerializerOptions? options = null)
    {
        var text = ReadText(name);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options ?? DefaultJsonOptions);
        }
        catch (JsonException exception)
        {
            throw JsonFault(name, text, exception);
        }

        return value ?? throw new ContentException(name, "the file holds null where a value is expected", 1, "$");
    }

    /// <summary>The named JSON file as a tree of nodes, for checks that walk it; a property named twice is a fault.</summary>
    public JsonNode ReadJsonDocument(string name)
    {
        var text = ReadText(name);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: DocumentOptions);
        }
        catch (JsonException exception)
        {
            throw JsonFault(name, text, exception);
        }

        return root ?? throw new ContentException(name, "the file holds null where a value is expected", 1, "$");
    }

    /// <summary>
    /// The names of the files in a folder of the content whose names end with <paramref name="extension"/>
    /// (such as ".json"; empty for every file), sorted in ordinal order.
    /// Folders reached through symbolic links are not entered.
    /// </summary>
    /// <param name="folder">A folder name such as "levels"; empty for the content folder itself.</param>
    /// <param name="extension">The end of the names wanted, compared without regard to case.</param>
    /// <param name="includeSubfolders">Whether files in the folder's subfolders are listed too.</param>
    public IReadOnlyList<string> List(string folder, string extension, bool includeSubfolders = false)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(extension);
        var directory = folder.Length == 0 ? RootFolder : Resolve(folder);
        if (!Directory.Exists(directory))
        {
            throw new ContentException(folder, $"the folder is missing (looked for '{directory}')");
        }

        var options = new EnumerationOptions { RecurseSubdirectories = includeSubfolders, AttributesToSkip = 0 };
        var files = new FileSystemEnumerable<string>(directory, (ref FileSystemEntry entry) => entry.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref FileSystemEntry entry) =>
                !entry.IsDirectory && entry.FileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase),
            // A linked folder can lead outside the content or back into itself.
            ShouldRecursePredicate = (ref FileSystemEntry entry) => (entry.Attributes & FileAttributes.ReparsePoint) == 0,
        };

        var names = new List<string>();
        foreach (var file in files)
        {
            names.Add(Path.GetRelativePath(RootFolder, file).Replace(Path.DirectorySeparatorChar, '/'));
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>The full path of a name that stays inside the content folder, even once its links are followed.</summary>
    private string Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ContentName.FindFault(name) is { } fault)
        {
            throw Refused(name, fault);
        }

        var path = Path.GetFullPath(Path.Combine(RootFolder, name));
        if (!IsInside(path, RootFolder))
        {
            throw Refused(name, "the name leads outside the content folder");
        }

        var realPath = RealPath.Resolve(path);
        var realRoot = RealPath.Resolve(RootFolder);
        if (realPath is null || realRoot is null)
        {
            throw Refused(name, "the name goes through a loop of symbolic links");
        }

        if (!IsInside(realPath, realRoot))
        {
            throw Refused(name, $"the name leads outside the content folder through a symbolic link (to '{realPath}')");
        }

        return path;
    }

    private static ContentException Refused(string name, string fault) =>
        new(name, $"{fault}. Names are relative to the content folder with forward slashes, such as '{ContentName.Example}'.");

    private static bool IsInside(string path, string folder) =>
        path.Length > folder.Length
        && path.StartsWith(folder, PathComparison)
        && (path[folder.Length] == Path.DirectorySeparatorChar || folder.EndsWith(Path.DirectorySeparatorChar));

    private static ContentException JsonFault(string name, string text, JsonException exception)
    {
        var line = exception.LineNumber is { } zeroBased ? (int)zeroBased + 1 : (int?)null;
        var path = exception.Path;
        if (line is null || path is null)
        {
            var located = JsonFaultLocator.Locate(text);
            line ??= located.Line;
            path ??= located.Path;
        }

        return new ContentException(name, ReasonOf(exception), line, path, exception);
    }

    /// <summary>
    /// The exception's message without the position it appends (that position counts lines
    /// from 0 and would contradict the 1-based line the content message gives), followed by
    /// the cause it wraps, which often says more ("Cannot get the value of a token type 'String' as a number.").
    /// </summary>
    private static string ReasonOf(JsonException exception)
    {
        var message = exception.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        var reason = cut > 0 ? message[..cut] : message;
        return exception.InnerException is { } cause and not JsonException ? $"{reason} {cause.Message}" : reason;
    }

    private static JsonSerializerOptions MakeDefaultJsonOptions()
    {
        var options = new JsonSerializerOptions(JsonSerializerOptions.Strict)
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
