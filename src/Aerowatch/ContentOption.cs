using System.CommandLine;
using Aerowatch.Engine.Content;

namespace Aerowatch;

/// <summary><c>--content DIR</c>: the content folder a command runs on, by default the one beside the executable.</summary>
internal sealed class ContentOption
{
    public Option<DirectoryInfo?> Folder { get; } = OptionParsing.Folder(
        "--content", "The content folder to run on (default: the one the game ships with).");

    public void AddTo(Command command) => command.Options.Add(Folder);

    /// <summary>The content folder the command line names, or the shipped one.</summary>
    /// <exception cref="UsageException">The folder is missing, a file, or cannot be read.</exception>
    public ContentCatalog Open(ParseResult parse) => Open(parse.GetValue(Folder), Folder.Name);

    /// <summary>The content in <paramref name="folder"/>, or the shipped content when null.</summary>
    /// <exception cref="UsageException">The folder is missing, a file, or cannot be read.</exception>
    public static ContentCatalog Open(DirectoryInfo? folder, string optionName)
    {
        var content = new ContentCatalog(folder?.FullName);
        var root = content.RootFolder;
        if (File.Exists(root))
        {
            throw new UsageException($"{optionName}: {root} is a file, not a content folder.");
        }

        if (!Directory.Exists(root))
        {
            throw new UsageException($"{optionName}: no content folder at {root}.");
        }

        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(root).GetEnumerator();
            _ = entries.MoveNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{optionName}: the content folder {root} cannot be read: {e.Message}", e);
        }

        return content;
    }
}
