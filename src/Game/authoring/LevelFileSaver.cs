using System.Text;
using System.Text.Json;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Storage;

namespace Tarvic.Authoring;

/// <summary>
/// Saves the editor's changes to the level's file in the content folder the game runs on. The
/// file is read again as it is now, only the edits are written into it, in its own layout, and
/// the result must read as a level and keep the level rules before it replaces the file: through
/// a temporary file beside it and a rename, so a failed save leaves the old file whole. Nothing is
/// written outside the content folder, through a link either.
/// </summary>
public static class LevelFileSaver
{
    /// <summary>Saves <paramref name="level"/>; returns the line of status that says what happened.</summary>
    public static string Save(EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.Source is not { } source)
        {
            return "Not saved: this level is generated and has no file to save to";
        }

        var name = source.FileName;
        try
        {
            if (!source.Content.Exists(name))
            {
                return $"Not saved: {name} is no longer in the content folder";
            }

            var text = source.Content.ReadText(name);
            var (root, layout) = JsonLayout.Parse(text);
            if (LevelFileEdits.ApplyTo(root, level) is { } missing)
            {
                return $"Not saved: {name} has changed since the level was loaded: {missing}";
            }

            var saved = layout.Write(root);
            if (Fault(saved) is { } fault)
            {
                return $"Not saved: {name} would not be a valid level: {fault}";
            }

            if (saved != text)
            {
                Replace(FileOf(source), saved);
            }

            return $"Saved {name}";
        }
        catch (ContentException exception)
        {
            return $"Not saved: {exception.Message}";
        }
        catch (JsonException exception)
        {
            return $"Not saved: {name} is not JSON as it stands now: {exception.Message}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"Not saved: {name} could not be written: {exception.Message}";
        }
    }

    /// <summary>What keeps <paramref name="text"/> from being read as a level, as the game and the content check read it; null when nothing does.</summary>
    private static string? Fault(string text)
    {
        LevelFile? read;
        try
        {
            read = JsonSerializer.Deserialize<LevelFile>(text, LevelJson.Options);
        }
        catch (JsonException exception)
        {
            return $"{exception.Path ?? "$"}: {exception.Message}";
        }

        if (read is null)
        {
            return "$: the file holds null";
        }

        return LevelRules.FindFault(read) is { } broken ? $"{broken.JsonPath}: {broken.Fault}" : null;
    }

    /// <summary>
    /// The file to write: the named one once its links are followed. The catalog has checked that
    /// the name, links followed, stays inside the content folder; writing to the link's target
    /// keeps the link, where a rename onto the link would put a plain file in its place.
    /// </summary>
    private static string FileOf(LevelSource source)
    {
        var path = Path.Combine(source.Content.RootFolder, source.FileName.Replace('/', Path.DirectorySeparatorChar));
        return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
    }

    private static void Replace(string file, string text) => AtomicFile.WriteAllBytes(
        file,
        new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text),
        Path.Combine(Path.GetDirectoryName(file)!, $".{Path.GetFileName(file)}.saving"));
}
