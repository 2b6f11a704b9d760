namespace Aerowatch.Engine.Storage;

/// <summary>
/// A text file of lines kept under a size cap: when the next line would take it past the cap,
/// the file becomes its one older copy (<c>name.1.ext</c>, which replaces the copy before) and a
/// new file is begun, so the newest lines are always kept and at most twice the cap is used.
/// </summary>
public sealed class CappedLineFile
{
    /// <param name="filePath">The file; created when missing and appended to otherwise.</param>
    /// <param name="capBytes">The most bytes the file holds before it is rotated; a single longer line is still written.</param>
    public CappedLineFile(string filePath, long capBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentOutOfRangeException.ThrowIfLessThan(capBytes, 1);
        FilePath = Path.GetFullPath(filePath);
        OlderFilePath = OlderPathOf(FilePath);
        CapBytes = capBytes;
    }

    /// <summary>The full path of the file written to.</summary>
    public string FilePath { get; }

    /// <summary>The full path of its one older copy.</summary>
    public string OlderFilePath { get; }

    public long CapBytes { get; }

    /// <summary>The older copy's path of <paramref name="filePath"/>: <c>analytics.jsonl</c> gives <c>analytics.1.jsonl</c>.</summary>
    public static string OlderPathOf(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var folder = Path.GetDirectoryName(filePath) ?? "";
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(filePath) + ".1" + Path.GetExtension(filePath));
    }

    /// <summary>Appends one line (its UTF-8 bytes, without the newline), rotating first when it would pass the cap.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public void Append(ReadOnlySpan<byte> utf8Line)
    {
        var length = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
        if (length > 0 && length + utf8Line.Length + 1 > CapBytes)
        {
            File.Move(FilePath, OlderFilePath, overwrite: true);
            length = 0;
        }

        using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);
        stream.Seek(0, SeekOrigin.End);
        if (length > 0 && EndsOpen(stream))
        {
            // A line cut off by a crash stays one damaged line instead of swallowing this one.
            stream.WriteByte((byte)'\n');
        }

        stream.Write(utf8Line);
        stream.WriteByte((byte)'\n');
    }

    private static bool EndsOpen(FileStream stream)
    {
        if (stream.Length == 0)
        {
            return false;
        }

        stream.Seek(-1, SeekOrigin.End);
        var last = stream.ReadByte();
        stream.Seek(0, SeekOrigin.End);
        return last != '\n';
    }
}
