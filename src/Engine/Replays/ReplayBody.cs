/*
 * Carries a Replay to and from the plain byte stream that ReplayFile compresses and frames. Write
 * and Read walk the same sections in the same order, and nothing in the stream labels a section,
 * so a change to one must be matched in the other. Each list goes as a count followed by its
 * entries, with ReplayEventCodec handling the input reports. Read checks entries as they arrive
 * and builds the Replay only once the end mark has matched.
 */
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Replays;

/// <summary>What the replay file holds once decompressed, in order, and the checks on reading it back.</summary>
internal static class ReplayBody
{
    // Far beyond any real run, so a damaged count is refused instead of taken at its word.
    private const int MaxCount = 50_000_000;

    /// <summary>
    /// BinaryWriter puts the low byte first, so the data ends with the bytes E, N, D, ! in that
    /// order.
    /// </summary>
    private const uint EndMark = 0x21444E45; // "END!"

    /// <summary>
    /// A change of layout also needs a new ReplayFile.FormatVersion, since that number is what
    /// turns away files laid out differently.
    /// </summary>
    public static void Write(Replay replay, BinaryWriter writer)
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
                // Whatever is not Int or Float goes out as text, while Read accepts only the three
                // kinds it names, so a new kind needs a case in both.
                default:
                    writer.Write(value.String!);
                    break;
            }
        }

        WriteValues(writer, replay.Start);
        writer.Write7BitEncodedInt(replay.Steps.Count);
        // Equal steps in a row share one entry: 600 frames of one step take two bytes for the
        // count and four for the float.
        foreach (var run in replay.Steps)
        {
            writer.Write7BitEncodedInt(run.Count);
            writer.Write(run.Seconds);
        }

        writer.Write7BitEncodedInt(replay.Events.Count);
        var frame = 0;
        foreach (var report in replay.Events)
        {
            // Only the distance from the report before is kept: reports at frames 3, 3 and 7 are
            // written as 3, 0 and 4. This relies on the list being in frame order.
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

    /// <summary>
    /// Data that ends early throws EndOfStreamException out of here, which ReplayFile.Read turns
    /// into a ReplayFileException.
    /// </summary>
    public static Replay Read(BinaryReader reader)
    {
        var random = new RandomState(reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32());
        if ((random.S0 | random.S1 | random.S2 | random.S3) == 0)
        {
            throw new ReplayFileException("damaged: its random state is all zeros.");
        }

        // The list grows as entries are read and reserves nothing for the claimed count, so a
        // false count meets the end of the data first.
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
        // A long, so adding one more count cannot wrap before the test against int.MaxValue;
        // Replay sums the same counts into an int.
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
        // Follows each slot through the reports in order, so a button or stick report after an
        // unplugging is refused just like one before the first connection.
        var connected = new bool[Input.GamepadInput.SlotCount];
        var frame = 0L;
        for (var i = Count(reader, "input reports"); i > 0; i--)
        {
            frame += reader.Read7BitEncodedInt();
            // Frames count from 1, so a first distance of 0 is refused. The upper bound also keeps
            // the cast to int below exact.
            if (frame < 1 || frame > frames)
            {
                throw new ReplayFileException($"damaged: input report {events.Count + 1} is for frame {frame}, outside the run's {frames} frames.");
            }

            var report = ReplayEventCodec.Read(reader, (int)frame, events.Count + 1);
            // The codec has already refused slots beyond SlotCount, so Id can index the table.
            if (report.Kind == ReplayEventKind.PadConnected)
            {
                connected[report.Id] = report.Value != 0;
            }
            else if (report.Kind is ReplayEventKind.PadButton or ReplayEventKind.PadStick && !connected[report.Id])
            {
                // The pads would refuse it: a run starts with none plugged in.
                throw new ReplayFileException($"damaged: input report {events.Count + 1} (frame {frame}) is for pad slot {report.Id}, which has no pad then.");
            }

            events.Add(report);
        }

        var takeUps = new List<WorkerTakeUp>();
        for (var i = Count(reader, "worker take-ups"); i > 0; i--)
        {
            var key = reader.ReadString();
            var poll = reader.Read7BitEncodedInt();
            // A 7-bit encoded int can come back negative as well as zero; both are refused.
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
            // An overlong number throws FormatException. ReplayFile.Read would catch that too, but
            // only here is it known which list the count belongs to.
            count = reader.Read7BitEncodedInt();
        }
        catch (FormatException e)
        {
            throw new ReplayFileException($"damaged: the number of {what} does not read.", e);
        }

        // Zero is valid and gives an empty list.
        return count is >= 0 and <= MaxCount ? count : throw new ReplayFileException($"damaged: it claims {count} {what}.");
    }
}
