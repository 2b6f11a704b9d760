/*
 * Writes and reads a single input report within the stream ReplayBody lays out. A byte for the
 * kind comes first and decides which fields follow; the frame is not among them, because
 * ReplayBody stores it as a distance and hands it to Read. Read sets the fields a kind does not
 * carry to zero, passes the result to Fault, and throws with the report's number and frame if
 * Fault returns a description.
 */
using System.Numerics;
using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Replays;

/// <summary>One input report in the replay file: its kind, then only what that kind needs.</summary>
internal static class ReplayEventCodec
{
    /// <summary>
    /// Fault uses these counts as upper bounds for the numbers in a file, which works only while
    /// the enum's values run from 0 without gaps or duplicates.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    public static void Write(BinaryWriter writer, ReplayEvent report)
    {
        writer.Write((byte)report.Kind);
        switch (report.Kind)
        {
            case ReplayEventKind.Press:
                writer.Write(report.Id);
                WritePoint(writer, report.Point);
                break;
            case ReplayEventKind.Hover:
                WritePoint(writer, report.Point);
                break;
            case ReplayEventKind.Release:
                writer.Write(report.Id);
                break;
            case ReplayEventKind.Screen:
                writer.Write7BitEncodedInt(report.Id);
                writer.Write7BitEncodedInt(report.Value);
                writer.Write(report.Extra);
                break;
            case ReplayEventKind.PadStick:
                writer.Write((byte)report.Id);
                WritePoint(writer, report.Point);
                break;
            case ReplayEventKind.Key:
                // One byte holds the key, so key numbers have to stay below 256 to come back
                // unchanged.
                writer.Write((byte)report.Id);
                writer.Write((byte)report.Value);
                break;
            // PadConnected and PadButton share this layout. For a button, Value holds the button
            // number shifted left by one, with the lowest bit set when it is down.
            default:
                writer.Write((byte)report.Id);
                writer.Write7BitEncodedInt(report.Value);
                break;
        }
    }

    /// <summary>Reads report number <paramref name="number"/>, for <paramref name="frame"/>, refusing values the input would not take.</summary>
    public static ReplayEvent Read(BinaryReader reader, int frame, int number)
    {
        var kind = (ReplayEventKind)reader.ReadByte();
        // Arguments are evaluated left to right, so their order is the order of the bytes: a
        // screen gives width, height, then dpi, as Write put them. The cast above accepts any
        // byte; the last arm refuses undefined kinds.
        var report = kind switch
        {
            ReplayEventKind.Press => new ReplayEvent(frame, kind, reader.ReadInt32(), 0, ReadPoint(reader), 0f),
            ReplayEventKind.Hover => new ReplayEvent(frame, kind, 0, 0, ReadPoint(reader), 0f),
            ReplayEventKind.Release => new ReplayEvent(frame, kind, reader.ReadInt32(), 0, Vector2.Zero, 0f),
            ReplayEventKind.Screen => new ReplayEvent(frame, kind, reader.Read7BitEncodedInt(), reader.Read7BitEncodedInt(), Vector2.Zero, reader.ReadSingle()),
            ReplayEventKind.PadStick => new ReplayEvent(frame, kind, reader.ReadByte(), 0, ReadPoint(reader), 0f),
            ReplayEventKind.Key => new ReplayEvent(frame, kind, reader.ReadByte(), reader.ReadByte(), Vector2.Zero, 0f),
            ReplayEventKind.PadConnected or ReplayEventKind.PadButton => new ReplayEvent(frame, kind, reader.ReadByte(), reader.Read7BitEncodedInt(), Vector2.Zero, 0f),
            _ => throw new ReplayFileException($"damaged: input report {number} (frame {frame}) is of an unknown kind {(int)kind}."),
        };

        if (Fault(report) is { } fault)
        {
            throw new ReplayFileException($"damaged: input report {number} (frame {frame}, {kind}) {fault}.");
        }

        return report;
    }

    /// <summary>
    /// Returns the end of the error sentence, or null when no check objects. Ids of keys and pads
    /// were read from one byte and cannot be negative, so only their upper bound is tested. A pad
    /// button value of 11 means button 5, down: 11 &gt;&gt; 1 is 5 and the low bit is 1.
    /// </summary>
    private static string? Fault(ReplayEvent report) => report.Kind switch
    {
        ReplayEventKind.Screen when report.Id <= 0 || report.Value <= 0 => $"has a screen of {report.Id} x {report.Value}",
        ReplayEventKind.Key when report.Id >= KeyCount || report.Value > 1 => $"names key {report.Id} ({report.Value}), not one the engine knows",
        ReplayEventKind.PadConnected or ReplayEventKind.PadButton or ReplayEventKind.PadStick when report.Id >= GamepadInput.SlotCount =>
            $"names pad slot {report.Id}; there are {GamepadInput.SlotCount}",
        ReplayEventKind.PadConnected when report.Value > 1 => $"has a connection state of {report.Value}",
        ReplayEventKind.PadButton when (report.Value >> 1) >= ButtonCount => $"names pad button {report.Value >> 1}, not one the engine knows",
        _ => null,
    };

    private static void WritePoint(BinaryWriter writer, Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }

    private static Vector2 ReadPoint(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
