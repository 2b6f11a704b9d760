namespace Aerowatch.Engine.Storage;

/// <summary>
/// Replaces a file in one step: the bytes go to a temporary file beside it, flushed to the disk and
/// read back, then renamed over it, so a failed write leaves the old file whole and a crash never
/// leaves half a file. A file replaced keeps who may read and write it; the temporary file never
/// stays behind.
/// </summary>
public static class AtomicFile
{
    /// <param name="path">The file to write or replace.</param>
    /// <param name="bytes">Its whole new content.</param>
    /// <param name="temporaryPath">Where the bytes go first: in the same folder, so the rename stays on one disk.</param>
    /// <exception cref="IOException">The bytes could not be written, or read back differently.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string temporaryPath)
    {
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (!OperatingSystem.IsWindows() && File.Exists(path))
            {
                File.SetUnixFileMode(temporaryPath, File.GetUnixFileMode(path));
            }

            // What lands on the disk is what was meant, before it takes the file's place.
            if (!File.ReadAllBytes(temporaryPath).AsSpan().SequenceEqual(bytes))
            {
                throw new IOException($"what was written to '{temporaryPath}' reads back differently");
            }

            File.Move(temporaryPath, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporaryPath))
            {
                File.Delete(temporaryPath);
            }
        }
    }
}
