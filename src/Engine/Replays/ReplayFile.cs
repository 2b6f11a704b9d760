using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// The replay file: eight bytes "AWREPLAY", the format version (16 bits), the length of the rest
/// (32 bits, both little-endian), then gzip-compressed: the random state, the starting save's values, the start facts, the runs of
/// equal time steps, the input reports (each with its distance in frames from the one before),
/// the worker take-ups, the end facts, and an end mark. Numbers are 7-bit encoded, floats kept to
/// the bit. A file that is not one, of another version, cut short or damaged is refused with a
/// <see cref="ReplayFileException"/> that says which.
/// </summary>
public static class ReplayFile
{
    /// <summary>The version this game writes and reads.</summary>
    public const int FormatVersion = 1;

    private const int MaxDataBytes = 256 * 1024 * 1024;

    private static readonly byte[] Magic = "AWREPLAY"u8.ToArray();

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/> in one step, through a temporary file beside it.</summary>
    public static void Save(Replay replay, string path)
    {
        ArgumentNullException.ThrowIfNull(replay);
        using var bytes = new MemoryStream();
        Write(replay, bytes);
        AtomicFile.WriteAllBytes(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length), path + ".tmp");
    }

    /// <exception cref="ReplayFileException">The file is not a replay this game reads; the message names the file and the fault.</exception>
    public static Replay Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Read(file);
        }
        catch (ReplayFileException e)
        {
            throw new ReplayFileException($"{path}: {e.Message}", e);
        }
    }

    public static void Write(Replay replay, Stream output)
    {
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Magic);
        output.WriteByte(FormatVersion & 0xFF);
        output.WriteByte(FormatVersion >> 8);
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(gzip, Encoding.UTF8, leaveOpen: true))
        {
            ReplayBody.Write(replay, writer);
        }

        // The length first, so a file cut short anywhere is told from a damaged one.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, (int)compressed.Length);
        output.Write(length);
        compressed.Position = 0;
        compressed.CopyTo(output);
    }

    /// <exception cref="ReplayFileException">The stream does not hold a replay this game reads.</exception>
    public static Replay Read(Stream input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var head = new byte[Magic.Length + 6];
        var headRead = input.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (headRead < Magic.Length || !head.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayFileException("not a replay file (it does not begin with AWREPLAY).");
        }

        if (headRead < Magic.Length + 2)
        {
            throw new ReplayFileException("cut short: it ends inside its head.");
        }

        var version = head[Magic.Length] | (head[Magic.Length + 1] << 8);
        if (version != FormatVersion)
        {
            throw new ReplayFileException($"a replay of format version {version}; this game reads version {FormatVersion} only.");
        }

        if (headRead < head.Length)
        {
            throw new ReplayFileException("cut short: it ends inside its head.");
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(Magic.Length + 2));
        if (length is < 0 or > MaxDataBytes)
        {
            throw new ReplayFileException($"damaged: it claims {length} bytes of data.");
        }

        var body = new byte[length];
        var read = input.ReadAtLeast(body, body.Length, throwOnEndOfStream: false);
        if (read < length)
        {
            throw new ReplayFileException($"cut short: it holds {read} of its {length} bytes of data.");
        }

        if (input.ReadByte() != -1)
        {
            throw new ReplayFileException($"damaged: there is more in it than its {length} bytes of data.");
        }

        try
        {
            using var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
            using var reader = new BinaryReader(gzip, Encoding.UTF8, leaveOpen: true);
            var replay = ReplayBody.Read(reader);
            if (gzip.ReadByte() != -1)
            {
                throw new ReplayFileException("damaged: there is more data after the replay's end mark.");
            }

            return replay;
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayFileException("damaged: its data ends before the replay does.", e);
        }
        catch (InvalidDataException e)
        {
            throw new ReplayFileException($"damaged: its compressed data does not read ({e.Message}).", e);
        }
        catch (FormatException e)
        {
            throw new ReplayFileException($"damaged: a number in it does not read ({e.Message}).", e);
        }
    }

}
