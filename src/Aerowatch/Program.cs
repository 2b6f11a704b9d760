using System.CommandLine;

namespace Aerowatch;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Aerowatch: steer the rocket, bring the aircraft down.");
        var headless = HeadlessCommand.Create();
        root.Subcommands.Add(headless);
        root.Subcommands.Add(BenchCommand.Create());

        // Until the window exists, playing runs the game headless.
        root.SetAction(parse => headless.Parse(args).Invoke());
        return root.Parse(args).Invoke();
    }
}
