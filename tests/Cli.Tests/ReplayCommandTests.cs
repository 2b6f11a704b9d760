/*
 * Records runs of the game into a temporary folder, plays them back with the replay command, and
 * checks exit codes, output and the files left behind. Run starts one game process, waits for it
 * to end and returns its code and both output streams, so the steps of a test follow each other
 * strictly: a recording is complete before it is replayed. Exit code 0 stands for a replay that
 * ends as recorded, 1 for one that ends elsewhere, and 2 for a file or folder that is refused.
 */
using System.Text.Json.Nodes;

namespace Aerowatch.Cli.Tests;

/// <summary>
/// <c>headless --record</c> and <c>aerowatch replay</c> as a player runs them: a recording plays
/// back to the same end without touching any save, a file that is not a replay is one clear line,
/// and a replay on other content says so and exits 1 when it ends elsewhere.
/// </summary>
public sealed class ReplayCommandTests : IDisposable
{
    /// <summary>
    /// An empty set of changes: the game inherits the environment of the tests as it is.
    /// </summary>
    private static readonly Dictionary<string, string?> NoChange = [];

    private readonly string _root = Directory.CreateTempSubdirectory("aerowatch-replay-").FullName;

    private string Recording => Path.Combine(_root, "run.replay");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task A_recorded_bot_run_replays_to_the_same_end_and_the_replay_writes_no_save_of_its_own()
    {
        var data = Path.Combine(_root, "data");
        var recorded = await Run(NoChange, "headless", "--autoplay", "--frames", "2500", "--seed", "4", "--data-dir", data, "--record", Recording);
        Assert.True(recorded.ExitCode == 0, recorded.Error);
        // Taken between the two runs, so that the comparison at the end shows whether the replay
        // changed the recording run's save.
        var save = File.ReadAllBytes(Path.Combine(data, "preferences.json"));
        // Both variables point the replay at this empty folder, as it gets no --data-dir. Anything
        // it saved in its default place would turn up here and fail the last check.
        var home = Directory.CreateDirectory(Path.Combine(_root, "home")).FullName;

        var replayed = await Run(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home, ["HOME"] = home }, "replay", Recording);

        Assert.True(replayed.ExitCode == 0, replayed.Output + replayed.Error);
        var lines = replayed.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("recorded: frames 2500, level ", lines[0], StringComparison.Ordinal);
        // Both prefixes are ten characters long. With them cut off, the two lines must agree in
        // everything they tell about the end, not just in the 2500 frames.
        Assert.Equal(lines[0]["recorded: ".Length..], lines[1]["replayed: ".Length..]);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }

    /// <summary>
    /// Each row holds a name for the fault, the bytes to write, and a part of the expected message.
    /// Null bytes mean that no file is written. In the last row only two bytes follow the header,
    /// which is where the message gets its "2 of its 100 bytes".
    /// </summary>
    public static TheoryData<string, byte[]?, string> BadFiles => new()
    {
        { "missing", null, "cannot be read" },
        { "a text file", "not a replay"u8.ToArray(), "not a replay file" },
        { "another version", [.. "AWREPLAY"u8.ToArray(), 9, 0, 0, 0, 0, 0], "format version 9; this game reads version 1" },
        { "cut short", [.. "AWREPLAY"u8.ToArray(), 1, 0, 100, 0, 0, 0, 31, 139], "cut short: it holds 2 of its 100 bytes" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_file_that_is_not_a_replay_this_game_reads_is_one_line_naming_it_and_exit_code_2(string fault, byte[]? bytes, string message)
    {
        // Without this write the recording does not exist, since each test starts with a new,
        // empty folder.
        if (bytes is not null)
        {
            File.WriteAllBytes(Recording, bytes);
        }

        var replayed = await Run(NoChange, "replay", Recording);

        // The name of the fault serves only to tell the rows apart when one fails.
        Assert.True(replayed.ExitCode == 2, $"{fault}: {replayed.ExitCode} {replayed.Error}");
        Assert.Contains(Recording, replayed.Error, StringComparison.Ordinal);
        Assert.Contains(message, replayed.Error, StringComparison.Ordinal);
        Assert.Empty(replayed.Output);
    }

    [Fact]
    public async Task Recording_into_a_folder_that_does_not_exist_is_refused_before_the_run()
    {
        // The parent folder is missing, not just the file, and the game is expected to refuse it
        // instead of creating it.
        var missing = Path.Combine(_root, "no-such-folder", "run.replay");

        var recorded = await Run(NoChange, "headless", "--frames", "10", "--record", missing);

        Assert.Equal(2, recorded.ExitCode);
        Assert.Contains("--record: the folder", recorded.Error, StringComparison.Ordinal);
        Assert.Empty(recorded.Output);
    }

    [Fact]
    public async Task A_replay_on_other_content_warns_and_exits_1_when_it_ends_elsewhere()
    {
        var shipped = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll)!, "content");
        var content = Path.Combine(_root, "content");
        // The shipped content is copied so that the change below stays out of the folder the
        // recording run uses.
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var settings = Path.Combine(content, "settings", "player-game.json");
        var player = JsonNode.Parse(File.ReadAllText(settings))!;
        // The reward alters the coins a run earns, so the same recorded play reaches a different
        // end.
        player["enemyReward"] = 40;
        File.WriteAllText(settings, player.ToJsonString());
        // Recorded without --content, so on the shipped files; only the replay below gets the
        // changed copy. The bot needs enough frames to bring down an aircraft, or the reward would
        // make no difference.
        Assert.Equal(0, (await Run(NoChange, "headless", "--autoplay", "--frames", "1500", "--record", Recording)).ExitCode);

        var replayed = await Run(NoChange, "replay", Recording, "--content", content);

        Assert.Equal(1, replayed.ExitCode);
        // The warning about the content goes to standard error, while the verdict on how the
        // replay ended belongs to the output.
        Assert.Contains("not the content this run was recorded on", replayed.Error, StringComparison.Ordinal);
        Assert.Contains("The replay ends otherwise than the recording did.", replayed.Output, StringComparison.Ordinal);
    }

    private static async Task<(int? ExitCode, string Output, string Error)> Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        using var game = new GameProcess(environment, arguments);
        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(120));
        // The streams are awaited before the game is disposed, as the return value is worked out
        // inside the using scope.
        return (exitCode, await game.StandardOutput, await game.StandardError);
    }
}
