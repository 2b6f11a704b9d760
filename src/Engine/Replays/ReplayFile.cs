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

    // Far beyond any real run, so a damaged count is refused instead of taken at its word.
    private const int MaxCount = 50_000_000;
    private const int MaxDataBytes = 256 * 1024 * 1024;

    private static readonly byte[] Magic = "AWREPLAY"u8.ToArray();
    private static readonly uint EndMark = 0x21444E45; // "END!"

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/> in one step: a temporary file beside it, flushed, then renamed over it.</summary>
    public static void Save(Replay replay, string path)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            Write(replay, file);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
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
            WriteBody(replay, writer);
        }

        // The length first, so a file cut short anywhere is told from a damaged one.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, (int)compressed.Length);
        output.Write(length);
        compressed.Position = 0;
        compressed.CopyTo(output);
    }

    private static void WriteBody(Replay replay, BinaryWriter writer)
    {
        var random = replay.Random;
        writer.Write(random.S0);
        writer.Write(random.S1);
        writer.Write(random.S2);
        writer.Write(random.S3);
        writer.Write7BitEncodedInt(replay.Preferences.Count);
        foreach (var (key, value) in replay.Preferences)
        {
            writer.Write(key);
            writer.Write((byte)value.Kind);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.Write(value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.Write(value.Float);
                    break;
                default:
                    writer.Write(value.String!);
                    break;
            }
        }

        WriteValues(writer, replay.Start);
        writer.Write7BitEncodedInt(replay.Steps.Count);
        foreach (var run in replay.Steps)
        {
            writer.Write7BitEncodedInt(run.Count);
            writer.Write(run.Seconds);
        }

        writer.Write7BitEncodedInt(replay.Events.Count);
        var frame = 0;
        foreach (var report in replay.Events)
        {
            writer.Write7BitEncodedInt(report.Frame - frame);
            frame = report.Frame;
            ReplayEventCodec.Write(writer, report);
        }

        writer.Write7BitEncodedInt(replay.TakeUps.Count);
        foreach (var takeUp in replay.TakeUps)
        {
            writer.Write(takeUp.Key);
            writer.Write7BitEncodedInt(takeUp.Poll);
        }

        WriteValues(writer, replay.End);
        writer.Write(EndMark);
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
            var replay = ReadBody(reader);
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

    private static Replay ReadBody(BinaryReader reader)
    {
        var random = new RandomState(reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32());
        if ((random.S0 | random.S1 | random.S2 | random.S3) == 0)
        {
            throw new ReplayFileException("damaged: its random state is all zeros.");
        }

        var preferences = new List<KeyValuePair<string, PreferenceValue>>();
        for (var i = Count(reader, "saved values"); i > 0; i--)
        {
            var key = reader.ReadString();
            var kind = (PreferenceKind)reader.ReadByte();
            var value = kind switch
            {
                PreferenceKind.Int => PreferenceValue.Of(reader.ReadInt32()),
                PreferenceKind.Float => PreferenceValue.Of(reader.ReadSingle()),
                PreferenceKind.String => PreferenceValue.Of(reader.ReadString()),
                _ => throw new ReplayFileException($"damaged: the saved value '{key}' is of an unknown kind {(int)kind}."),
            };
            preferences.Add(new(key, value));
        }

        var start = ReadValues(reader, "start facts");
        var steps = new List<StepRun>();
        var frames = 0L;
        for (var i = Count(reader, "time steps"); i > 0; i--)
        {
            var count = reader.Read7BitEncodedInt();
            if (count < 1 || (frames += count) > int.MaxValue)
            {
                throw new ReplayFileException($"damaged: a run of {count} time steps after frame {frames - count}.");
            }

            steps.Add(new StepRun(count, reader.ReadSingle()));
        }

        var events = new List<ReplayEvent>();
        var frame = 0L;
        for (var i = Count(reader, "input reports"); i > 0; i--)
        {
            frame += reader.Read7BitEncodedInt();
            if (frame < 1 || frame > frames)
            {
                throw new ReplayFileException($"damaged: input report {events.Count + 1} is for frame {frame}, outside the run's {frames} frames.");
            }

            events.Add(ReplayEventCodec.Read(reader, (int)frame, events.Count + 1));
        }

        var takeUps = new List<WorkerTakeUp>();
        for (var i = Count(reader, "worker take-ups"); i > 0; i--)
        {
            var key = reader.ReadString();
            var poll = reader.Read7BitEncodedInt();
            if (poll < 1)
            {
                throw new ReplayFileException($"damaged: the work '{key}' is taken up at poll {poll}.");
            }

            takeUps.Add(new WorkerTakeUp(key, poll));
        }

        var end = ReadValues(reader, "end facts");
        if (reader.ReadUInt32() != EndMark)
        {
            throw new ReplayFileException("damaged: the end mark is missing after the end facts.");
        }

        return new Replay(random, preferences, start, steps, events, takeUps, end);
    }

    private static void WriteValues(BinaryWriter writer, IReadOnlyList<ReplayValue> values)
    {
        writer.Write7BitEncodedInt(values.Count);
        foreach (var value in values)
        {
            writer.Write(value.Name);
            writer.Write(value.Value);
        }
    }

    private static List<ReplayValue> ReadValues(BinaryReader reader, string what)
    {
        var values = new List<ReplayValue>();
        for (var i = Count(reader, what); i > 0; i--)
        {
            values.Add(new ReplayValue(reader.ReadString(), reader.ReadString()));
        }

        return values;
    }

    private static int Count(BinaryReader reader, string what)
    {
        int count;
        try
        {
            count = reader.Read7BitEncodedInt();
        }
        catch (FormatException e)
        {
            throw new ReplayFileException($"damaged: the number of {what} does not read.", e);
        }

        return count is >= 0 and <= MaxCount ? count : throw new ReplayFileException($"damaged: it claims {count} {what}.");
    }
}
