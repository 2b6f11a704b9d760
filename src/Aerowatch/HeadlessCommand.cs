using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;

namespace Aerowatch;

/// <summary><c>aerowatch headless</c>: the game without a window, with a summary at the end.</summary>
internal static class HeadlessCommand
{
    public static Command Create()
    {
        var frames = CommonOptions.PositiveInt("--frames", 600, "Frames to run.");
        var seed = new Option<int>("--seed") { Description = "Seed of the shared random generator.", DefaultValueFactory = _ => 0 };
        var json = CommonOptions.JsonOutput();
        var level = CommonOptions.Level();
        var autoplay = CommonOptions.Autoplay();
        var save = new SaveOptions();
        var command = new Command(
            "headless", "Run the game without a window and print a summary; the save stays in memory unless --data-dir is given.")
        {
            frames, seed, json, level, autoplay,
        };
        save.AddTo(command);
        command.SetAction(parse => Run(
            parse, save, parse.GetValue(frames), parse.GetValue(seed), parse.GetValue(json), parse.GetValue(level), parse.GetValue(autoplay)));
        return command;
    }

    private static int Run(ParseResult parse, SaveOptions save, int frames, int seed, bool json, int? level, bool autoplay)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var toDispose = new List<IDisposable>();
        try
        {
            var runtime = new Runtime(save.Open(parse, log, useUserFolder: false, toDispose), log);
            using var signals = new QuitSignals(runtime);
            runtime.Random.Seed(seed);
            GameLaunch.Start(runtime, level);

            var bot = autoplay ? new AutoPlayer() : null;
            var ran = new HeadlessHost(runtime) { AfterFrame = bot is null ? null : bot.AfterFrame }.Run(frames);
            if (runtime.QuitRequested)
            {
                log.Info("Quit on request: the run ends in order and saves.");
            }
            var coins = runtime.FindFirst<ResourceController>()?.Coins;
            var levelManager = runtime.FindFirst<LevelManager>();
            var levelState = levelManager?.LevelState.ToString();
            var endLevel = levelManager?.Level;
            var scenes = runtime.Scenes.Loaded.Select(s => s.Name).ToArray();
            runtime.Quit();

            var summary = new HeadlessSummary(
                Frames: ran,
                Seed: seed,
                SecondsSimulated: Math.Round(runtime.Time.UnpausedTotal, 3),
                Scenes: scenes,
                LevelState: levelState,
                Level: endLevel,
                LevelsPlayed: bot?.LevelsPlayed,
                Wins: bot?.Wins,
                Losses: bot?.Losses,
                Coins: coins,
                Errors: log.ErrorCount,
                Warnings: log.WarningCount);
            Console.WriteLine(json
                ? JsonSerializer.Serialize(summary, CommonOptions.Json)
                : $"{summary.Frames} frames, level {summary.Level?.ToString() ?? "none"} ({summary.LevelState ?? "no level manager"}), " +
                  (bot is null ? string.Empty : $"{bot.LevelsPlayed} levels played ({bot.Wins} won, {bot.Losses} lost), ") +
                  $"{summary.Coins?.ToString() ?? "no"} coins, {summary.Errors} errors, {summary.Warnings} warnings; scenes: {string.Join(", ", summary.Scenes)}");
            return log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            foreach (var disposable in toDispose)
            {
                disposable.Dispose();
            }
        }
    }

    private sealed record HeadlessSummary(
        int Frames,
        int Seed,
        double SecondsSimulated,
        string[] Scenes,
        string? LevelState,
        int? Level,
        int? LevelsPlayed,
        int? Wins,
        int? Losses,
        int? Coins,
        int Errors,
        int Warnings);
}
