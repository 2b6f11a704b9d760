using System.CommandLine;

namespace Aerowatch;

internal static class Program
{
    /// <summary>The exit code of a command line the game cannot run, as of a window that cannot open.</summary>
    public const int UsageExitCode = 2;

    private static int Main(string[] args)
    {
        var play = PlayCommand.Create();
        var root = new RootCommand("Aerowatch: steer the rocket, bring the aircraft down.")
        {
            play,
            HeadlessCommand.Create(),
            ScreenshotCommand.Create(),
            BenchCommand.Create(),
            ValidateCommand.Create(),
            BalanceCommand.Create(),
            FirstFrameCommand.Create(),
            SoundsCommand.Create(),
            ReportCommand.Create(),
            ReplayCommand.Create(),
        };
        foreach (var option in play.Options)
        {
            root.Options.Add(option);
        }

        // `aerowatch [options]` is `aerowatch play [options]`.
        root.SetAction(_ => play.Parse(args).Invoke());
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            Console.Error.WriteLine(UsageError.Line(parse));
            return UsageExitCode;
        }

        return parse.Invoke();
    }
}
