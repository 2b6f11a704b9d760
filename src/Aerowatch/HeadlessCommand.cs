using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary><c>aerowatch headless</c>: the game without a window, with a summary at the end.</summary>
internal static class HeadlessCommand
{
    public static Command Create()
    {
        var frames = CommonOptions.PositiveInt("--frames", 600, "Frames to run.");
        var seed = new Option<int>("--seed") { Description = "Seed of the shared random generator.", DefaultValueFactory = _ => 0 };
        var json = CommonOptions.JsonOutput();
        var command = new Command("headless", "Run the game without a window and print a summary.") { frames, seed, json };
        command.SetAction(parse => Run(parse.GetValue(frames), parse.GetValue(seed), parse.GetValue(json)));
        return command;
    }

    private static int Run(int frames, int seed, bool json)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var runtime = new Runtime(new MemoryPreferenceStore(), log);
        runtime.Random.Seed(seed);
        if (runtime.Scenes.Find(0) is not null)
        {
            runtime.Scenes.LoadAsync(0);
        }

        var host = new HeadlessHost(runtime);
        var ran = host.Run(frames);
        runtime.Quit();

        var summary = new HeadlessSummary(
            Frames: ran,
            Seed: seed,
            SecondsSimulated: Math.Round(runtime.Time.UnscaledTotal, 3),
            Scenes: runtime.Scenes.Loaded.Select(s => s.Name).ToArray(),
            Errors: log.ErrorCount,
            Warnings: log.WarningCount);
        Console.WriteLine(json
            ? JsonSerializer.Serialize(summary, CommonOptions.Json)
            : $"{summary.Frames} frames, {summary.Errors} errors, {summary.Warnings} warnings; scenes: {string.Join(", ", summary.Scenes)}");
        return log.ErrorCount == 0 ? 0 : 1;
    }

    private sealed record HeadlessSummary(int Frames, int Seed, double SecondsSimulated, string[] Scenes, int Errors, int Warnings);
}
