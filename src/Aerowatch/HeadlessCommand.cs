/*
 * Runs the game for a chosen number of frames without a window and prints a summary as text or
 * JSON. Create ties the options to Run, which opens the save, lets Play seed, register and step
 * the game, and reads the results out of the scenes before it quits the runtime. A fault in the
 * game is logged and the summary is still printed. The exit code is 0 when the log counted no
 * errors and 1 otherwise, while a UsageException ends in the usage code through GameRun.Guard.
 */
using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;

namespace Aerowatch;

/// <summary><c>aerowatch headless</c>: the game without a window, with a summary at the end.</summary>
internal static class HeadlessCommand
{
    public static Command Create()
    {
        var frames = CommonOptions.Frames(600, "Frames to run.");
        var seed = OptionParsing.WholeNumber("--seed", int.MinValue, int.MaxValue, 0, "Seed of the shared random generator.");
        var json = CommonOptions.JsonOutput();
        var level = CommonOptions.Level();
        var autoplay = CommonOptions.Autoplay();
        var save = new SaveOptions();
        var content = new ContentOption();
        var recording = new RunRecording();
        var command = new Command(
            "headless", "Run the game without a window and print a summary; the save stays in memory unless --data-dir is given.")
        {
            frames, seed, json, level, autoplay,
        };
        save.AddTo(command);
        content.AddTo(command);
        recording.AddTo(command);
        // The content is opened inside the guarded body, so a UsageException thrown there also
        // ends as one line and the usage exit code.
        command.SetAction(parse => GameRun.Guard(() => Run(
            parse, save, content.Open(parse), new RunChoices(parse.GetValue(frames), parse.GetValue(seed), parse.GetValue(level), parse.GetValue(autoplay), recording), parse.GetValue(json))));
        return command;
    }

    private static int Run(ParseResult parse, SaveOptions save, ContentCatalog content, RunChoices choices, bool json)
    {
        choices.Recording.Prepare(parse);
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        // Whatever save.Open adds here is disposed in the finally block, which on the normal path
        // comes after the runtime has quit.
        var toDispose = new List<IDisposable>();
        try
        {
            var runtime = new Runtime(save.Open(parse, log, useUserFolder: false, toDispose), log);
            save.RecordAnalytics(runtime);
            var bot = choices.Autoplay ? new AutoPlayer() : null;
            // The figures span Play alone: registering and loading the scenes count, but opening
            // the save, writing the recording and quitting do not.
            var garbage = GarbageFigures.Start();
            var ran = Play(runtime, content, choices, bot);
            var collected = garbage.Stop();
            if (runtime.QuitRequested)
            {
                log.Info("Quit on request: the run ends in order and saves.");
            }

            // The game's state is read before Quit ends the scenes. Each value is null when its
            // component is not found, for example after a fault early in loading.
            var coins = runtime.FindFirst<ResourceController>()?.Coins;
            var levelManager = runtime.FindFirst<LevelManager>();
            var levelState = levelManager?.LevelState.ToString();
            var endLevel = levelManager?.Level;
            var scenes = runtime.Scenes.Loaded.Select(s => s.Name).ToArray();
            choices.Recording.Write(runtime);
            GameRun.Quit(runtime, log);

            // Built after Quit, so that a fault logged while quitting is counted in the summary as
            // well as in the exit code.
            var summary = new HeadlessSummary(
                Frames: ran,
                Seed: choices.Seed,
                SecondsSimulated: Math.Round(runtime.Time.UnpausedTotal, 3),
                Scenes: scenes,
                LevelState: levelState,
                Level: endLevel,
                LevelsPlayed: bot?.LevelsPlayed,
                Wins: bot?.Wins,
                Losses: bot?.Losses,
                Coins: coins,
                Errors: log.ErrorCount,
                Warnings: log.WarningCount,
                Garbage: collected);
            Console.WriteLine(json
                ? JsonSerializer.Serialize(summary, CommonOptions.Json)
                : $"{summary.Frames} frames, level {summary.Level?.ToString() ?? "none"} ({summary.LevelState ?? "no level manager"}), " +
                  (bot is null ? string.Empty : $"{bot.LevelsPlayed} levels played ({bot.Wins} won, {bot.Losses} lost), ") +
                  $"{summary.Coins?.ToString() ?? "no"} coins, {summary.Errors} errors, {summary.Warnings} warnings; scenes: {string.Join(", ", summary.Scenes)}; " +
                  $"{collected.AllocatedBytes:N0} bytes allocated, collections by generation {collected.Gen0}/{collected.Gen1}/{collected.Gen2}");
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

    /// <summary>Runs the frames; a fault that escapes the game ends them early, logged, and the summary still follows.</summary>
    private static int Play(Runtime runtime, ContentCatalog content, RunChoices choices, AutoPlayer? bot)
    {
        using var signals = new QuitSignals(runtime);
        try
        {
            // Seeded before the scenes are registered and started, so that draws from the shared
            // generator during loading also follow the seed.
            runtime.Random.Seed(choices.Seed);
            GameLaunch.Register(runtime, content, choices.Level, headless: true);
            // Recording begins between Register and Start: a chosen level is already in the
            // preferences by then, and no frame has run yet.
            choices.Recording.Begin(runtime, content);
            GameScenes.Start(runtime);
            return new HeadlessHost(runtime) { AfterFrame = bot is null ? null : bot.AfterFrame }.Run(choices.Frames);
        }
        catch (Exception e)
        {
            // Logged as an error, which makes the exit code 1 although the summary is printed as
            // usual.
            GameRun.LogFault(runtime.Log, "The headless run", e);
            return runtime.Time.FrameCount;
        }
    }

    /// <summary>
    /// A null Level leaves the stored level as it is, since GameLaunch.Register writes the
    /// preference only for a chosen one.
    /// </summary>
    private sealed record RunChoices(int Frames, int Seed, int? Level, bool Autoplay, RunRecording Recording);

    /// <summary>
    /// LevelsPlayed, Wins and Losses are null without autoplay, which tells "not counted" from a
    /// count of 0. Level and LevelState are null without a level manager.
    /// </summary>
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
        int Warnings,
        GarbageFigures Garbage);
}
