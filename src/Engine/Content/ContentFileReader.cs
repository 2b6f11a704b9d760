namespace Aerowatch.Engine.Content;

/// <summary>
/// Reads the text of one content file, after checking what it is without opening it: a pipe or
/// a device would block or never end, and a huge file would stall the game while it is read.
/// </summary>
internal static class ContentFileReader
{
    public static string ReadText(string name, string path)
    {
        if (!File.Exists(path))
        {
            throw new ContentException(name, Directory.Exists(path)
                ? "it is a folder, not a file"
                : $"the file is missing (looked for '{path}')");
        }

        try
        {
            // Pipes, sockets and devices report no size; so does an empty file, which holds no JSON either.
            var length = new FileInfo(path).Length;
            if (length == 0)
            {
                throw new ContentException(name, "the file is empty or is not a regular file (such as a pipe or a device); a content file is a JSON text");
            }

            if (length > ContentCatalog.MaxFileBytes)
            {
                throw new ContentException(name, $"the file holds {length:N0} bytes; a content file holds at most {ContentCatalog.MaxFileBytes:N0}");
            }

            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(name, $"the file cannot be read: {exception.Message}", innerException: exception);
        }
    }
}
