using System.CommandLine;

namespace Aerowatch;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Until the window exists, playing runs the game headless on the player's save.
        var play = HeadlessCommand.Create("play", "Play the game (headless until the window exists).", useUserFolder: true);
        var root = new RootCommand("Aerowatch: steer the rocket, bring the aircraft down.")
        {
            play,
            HeadlessCommand.Create("headless", "Run the game without a window and print a summary; the save stays in memory unless --data-dir is given.", useUserFolder: false),
            ScreenshotCommand.Create(),
            BenchCommand.Create(),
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
