using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine.Benchmarks;

namespace Aerowatch;

/// <summary><c>aerowatch bench</c>: the engine's performance figures.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var json = CommonOptions.JsonOutput();
        var command = new Command("bench", "Measure the engine's cost per frame, allocations and copy time.") { json };
        command.SetAction(parse => Run(parse.GetValue(json)));
        return command;
    }

    private static int Run(bool json)
    {
        var report = new BenchReport(
            Build: IsReleaseBuild() ? "Release" : "Debug",
            MovingObjects: EngineBench.MovingObjects(),
            TemplateCopies: EngineBench.TemplateCopies(),
            TweensAndRoutines: EngineBench.TweensAndRoutines());
        Console.WriteLine(json
            ? JsonSerializer.Serialize(report, CommonOptions.Json)
            : $"""
              moving objects: median {report.MovingObjects.MedianMicroseconds} us/frame, {report.MovingObjects.BytesPerFrame} B/frame
              template copies: {report.TemplateCopies.MakeMilliseconds} ms for {report.TemplateCopies.Copies} ({report.TemplateCopies.ColdMakeMilliseconds} ms cold)
              tweens and routines: median {report.TweensAndRoutines.MedianMicroseconds} us/frame, {report.TweensAndRoutines.BytesPerFrame} B/frame
              """);
        return 0;
    }

    private static bool IsReleaseBuild() =>
        typeof(EngineBench).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            is not [System.Diagnostics.DebuggableAttribute { IsJITOptimizerDisabled: true }];

    private sealed record BenchReport(string Build, FrameFigures MovingObjects, CopyFigures TemplateCopies, FrameFigures TweensAndRoutines);
}
