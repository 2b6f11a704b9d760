/*
 * Checks that a replay file is either read whole or refused with a message saying what is wrong.
 * Recording makes the bytes of a good 40-frame replay, which the first theory damages in one way
 * per row. The second theory writes a well-formed file holding one impossible report, so that
 * reading has to judge the content and not just the bytes. The last test goes through the disk,
 * where saving and the file's path in the message matter too.
 */
using System.Numerics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Rows are a name for the failure text, the damage to apply, and a piece of the expected
    /// message. The damage works on real bytes by position, so a change to the file layout can move
    /// what byte 8 or the sixth byte from the end hits.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Faults => new()
    {
        { "empty", _ => [], "not a replay file" },
        { "a text file", _ => "{\"version\": 1}"u8.ToArray(), "not a replay file" },
        { "another version", bytes => With(bytes, 8, 2), "format version 2; this game reads version 1" },
        { "cut inside the head", bytes => bytes[..12], "cut short: it ends inside its head" },
        { "cut in the middle", bytes => bytes[..(bytes.Length / 2)], "cut short" },
        { "cut by its last four bytes", bytes => bytes[..^4], "cut short: it holds" },
        { "a flipped bit in the compressed data", bytes => With(bytes, bytes.Length / 2, (byte)(bytes[bytes.Length / 2] ^ 0x10)), "damaged" },
        { "a wrong checksum", bytes => With(bytes, bytes.Length - 6, (byte)(bytes[^6] ^ 0xFF)), "damaged" },
        { "bytes after its end", bytes => [.. bytes, 0x1F, 0x8B], "more in it than its" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_that_is_not_a_whole_replay_of_this_version_is_refused_naming_what_is_wrong(string fault, Func<byte[], byte[]> damage, string message)
    {
        var bytes = damage(Recording());

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(new MemoryStream(bytes)));

        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    public static TheoryData<string, string> RefusedReports => new()
    {
        { "a button of a pad never plugged in", "pad slot 1, which has no pad then" },
        { "a fifth pad slot", "names pad slot 4" },
        { "a key the engine does not know", "names key 200" },
        { "an empty screen", "has a screen of 0 x 960" },
        { "a frame past the run's end", "is for frame 9, outside the run's 3 frames" },
    };

    [Theory]
    [MemberData(nameof(RefusedReports))]
    public void A_report_the_input_would_refuse_is_refused_on_reading_not_in_the_middle_of_a_replay(string fault, string message)
    {
        // The names must match the rows of RefusedReports letter for letter, because a name
        // without an arm of its own gets the last report, the one for frame 9. Slots count from 0,
        // so slot 4 is the fifth.
        var report = fault switch
        {
            "a button of a pad never plugged in" => new ReplayEvent(2, ReplayEventKind.PadButton, 1, 0, Vector2.Zero, 0f),
            "a fifth pad slot" => new ReplayEvent(2, ReplayEventKind.PadConnected, 4, 1, Vector2.Zero, 0f),
            "a key the engine does not know" => new ReplayEvent(2, ReplayEventKind.Key, 200, 1, Vector2.Zero, 0f),
            "an empty screen" => new ReplayEvent(2, ReplayEventKind.Screen, 0, 960, Vector2.Zero, 96f),
            _ => new ReplayEvent(9, ReplayEventKind.Hover, 0, 0, Vector2.One, 0f),
        };
        // The run has three frames, so a report for frame 2 is in range and can be refused only
        // for its own fault, while frame 9 lies outside.
        var replay = new Replay(new SharedRandom().State, [], [], [new StepRun(3, 0.016f)], [report], [], []);
        using var bytes = new MemoryStream();
        // Writing has to accept the bad report: an exception here is outside the Assert.Throws and
        // would fail the test.
        ReplayFile.Write(replay, bytes);
        bytes.Position = 0;

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(bytes));

        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    [Fact]
    public void A_file_on_disk_is_named_in_the_error_and_a_saved_one_leaves_no_temporary_file_behind()
    {
        var folder = Directory.CreateTempSubdirectory("replay-file-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.replay");
            ReplayFile.Save(ReplayFile.Read(new MemoryStream(Recording())), path);
            // The folder is listed straight after the save, so a leftover working file would show
            // up as a second name.
            Assert.Equal(["run.replay"], folder.GetFiles().Select(f => f.Name));
            Assert.Equal(40, ReplayFile.Load(path).Frames);

            // Overwrites the good file with its first 30 bytes; the error from Load must then
            // begin with the path, which a read from a stream has no way to know.
            File.WriteAllBytes(path, Recording()[..30]);
            var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Load(path));
            Assert.StartsWith($"{path}: cut short", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Builds a new world and recording on each call, so one case cannot affect another. The
    /// preference is set before the recorder starts and so belongs to the starting save.
    /// </summary>
    private static byte[] Recording()
    {
        var world = new TestWorld();
        world.Preferences.SetString("Look", "red");
        var recorder = ReplayRecorder.Start(world.Runtime, [new ReplayValue("level", "1")]);
        world.Touches.Drag(2, new Vector2(10, 10), new Vector2(200, 30), frames: 30);
        for (var frame = 0; frame < 40; frame++)
        {
            // Step lengths cycle through 0.012, 0.014, 0.016, 0.018 and 0.020 s, so neighbouring
            // frames differ and the steps cannot collapse into one run.
            world.Step(1, 0.012f + (frame % 5 * 0.002f));
        }

        using var bytes = new MemoryStream();
        ReplayFile.Write(recorder.Finish([new ReplayValue("coins", "3")]), bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Changes a copy and leaves the array passed in as it was.
    /// </summary>
    private static byte[] With(byte[] bytes, int index, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] = value;
        return copy;
    }
}
