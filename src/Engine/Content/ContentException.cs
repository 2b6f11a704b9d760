namespace Aerowatch.Engine.Content;

/// <summary>
/// A content file that cannot be used: a refused name, a missing or unreadable file, or
/// malformed JSON. The message names the file and, for JSON, the line and the JSON path.
/// </summary>
public sealed class ContentException : Exception
{
    /// <param name="file">The name of the file as the content catalog was asked for it.</param>
    /// <param name="fault">What is wrong, without the file's name.</param>
    /// <param name="line">The 1-based line of the fault in the file, when known.</param>
    /// <param name="jsonPath">The JSON path of the fault (such as <c>$.aircraft[2].speed</c>), when known.</param>
    /// <param name="innerException">The failure that revealed the fault.</param>
    public ContentException(string file, string fault, int? line = null, string? jsonPath = null, Exception? innerException = null)
        : base(Describe(file, fault, line, jsonPath), innerException)
    {
        File = file;
        Line = line;
        JsonPath = jsonPath;
    }

    /// <summary>The name of the file as the content catalog was asked for it.</summary>
    public string File { get; }

    /// <summary>The 1-based line of the fault, when known.</summary>
    public int? Line { get; }

    /// <summary>The JSON path of the fault, when known.</summary>
    public string? JsonPath { get; }

    private static string Describe(string file, string fault, int? line, string? jsonPath)
    {
        var where = (line, jsonPath) switch
        {
            (not null, not null) => $", line {line}, at {jsonPath}",
            (not null, null) => $", line {line}",
            (null, not null) => $", at {jsonPath}",
            _ => "",
        };
        return $"Content file '{file}'{where}: {fault}";
    }
}
