using System.Text.Json;

namespace Aerowatch.Cli.Tests;

/// <summary>A run ended from outside with SIGTERM or SIGINT quits in order and saves, as closing the window does.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("aerowatch-signal-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_signal_ends_the_run_with_its_summary_and_the_quit_saves(string signal)
    {
        using var game = new GameProcess("headless", "--frames", "100000000", "--json", "--data-dir", _data);
        var log = Path.Combine(_data, "aerowatch.log");
        Assert.True(WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Level 1 loaded", StringComparison.Ordinal)), "Level 1 never loaded.");

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        using var summary = JsonDocument.Parse(await game.StandardOutput);
        Assert.Equal("NotPlaying", summary.RootElement.GetProperty("levelState").GetString());

        // Only the quit writes the scene the run ended on: the save holds it once the quit ran.
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        Assert.Contains("level-01", save.RootElement.GetRawText(), StringComparison.Ordinal);
        Assert.Contains("Quit on request", File.ReadAllText(log), StringComparison.Ordinal);
    }

    private static bool WaitFor(Func<bool> condition)
    {
        for (var i = 0; i < 300; i++)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}
