/*
 * Copies the content folder that lies beside the built game into a temporary one, changes one file
 * of the copy and runs the game on it without a window. xUnit constructs the class anew for each
 * test, so every test has its own copy and the shipped files stay as they are. Headless starts the
 * game with that copy and a data folder next to it, and hands back the exit code, the parsed
 * summary and the error text.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerowatch.Cli.Tests;

/// <summary>
/// <c>--content</c> runs the game on another content folder, here a copy of the shipped one with
/// one change, under the same rules: a changed setting plays, a broken or clashing file is an error
/// the run reports in its summary and its log, never an unhandled exception.
/// </summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("aerowatch-content-").FullName;

    public ContentFolderTests()
    {
        var shipped = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll)!, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Content, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so the subfolder must be there first; when it
            // already exists this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private string Content => Path.Combine(_root, "content");

    private string Data => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task The_game_plays_on_the_given_folder()
    {
        var settings = Path.Combine(Content, "settings", "player-game.json");
        var player = JsonNode.Parse(File.ReadAllText(settings))!;
        player["enemyReward"] = 40;
        File.WriteAllText(settings, player.ToJsonString());

        var (exitCode, summary, error) = await Headless("--autoplay", "--frames", "1500");

        Assert.True(exitCode == 0, error);
        var coins = summary.GetProperty("coins").GetInt32();
        // At least one reward must have been paid, and only in steps of 40: 170 coins pass, as 120
        // is three times 40, while 140 fail, as 90 leaves 10 over.
        Assert.True(coins > 50 && (coins - 50) % 40 == 0, $"{coins} coins is not the 50 a new player has plus aircraft worth 40 each.");
    }

    public static TheoryData<string, string> Breaks => new()
    {
        { "a truncated level", "level-01" },
        { "a level named like a scene", "Main" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public async Task A_broken_file_in_the_folder_is_an_error_in_the_summary_and_the_log_not_a_crash(string fault, string named)
    {
        var levels = Path.Combine(Content, "levels");
        var level = File.ReadAllText(Path.Combine(levels, "level-01.json"));
        if (fault == "a truncated level")
        {
            // Half of the text leaves the JSON unclosed, so it cannot be parsed.
            File.WriteAllText(Path.Combine(levels, "level-01.json"), level[..(level.Length / 2)]);
        }
        else
        {
            // The text is a sound level, so the name is the only thing wrong with this file.
            File.WriteAllText(Path.Combine(levels, "Main.json"), level);
        }

        var (exitCode, summary, error) = await Headless("--frames", "300");

        // The run still gets as far as its summary, so the code is 1, not the 2 of a refused
        // command line.
        Assert.Equal(1, exitCode);
        Assert.True(summary.GetProperty("errors").GetInt32() > 0);
        Assert.DoesNotContain("Unhandled exception", error, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(Data, "aerowatch.log"));
        Assert.Contains("[error]", log, StringComparison.Ordinal);
        Assert.Contains(named, log, StringComparison.Ordinal);
    }

    private async Task<(int? ExitCode, JsonElement Summary, string Error)> Headless(params string[] arguments)
    {
        // With --json, standard output must hold the summary and nothing else, or the parsing
        // below throws.
        using var game = new GameProcess(["headless", "--json", "--content", Content, "--data-dir", Data, .. arguments]);
        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(120));
        var output = await game.StandardOutput;
        var error = await game.StandardError;
        using var summary = JsonDocument.Parse(output);
        // The clone outlives the document, which is disposed on return and would make its own
        // elements unusable.
        return (exitCode, summary.RootElement.Clone(), error);
    }
}
