using System.CommandLine;

namespace Aerowatch;

internal static class Program
{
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
        };
        foreach (var option in play.Options)
        {
            root.Options.Add(option);
        }

        // `aerowatch [options]` is `aerowatch play [options]`.
        root.SetAction(_ => play.Parse(args).Invoke());
        return root.Parse(args).Invoke();
    }
}
