using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary><c>aerowatch play</c> (and <c>aerowatch</c> alone): the game in its window, on the player's save.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var level = CommonOptions.Level();
        var size = CommonOptions.WindowSize();
        var save = new SaveOptions();
        var command = new Command("play", "Play the game in its window.") { level, size };
        save.AddTo(command);
        command.SetAction(parse => Run(parse, save, parse.GetValue(level), parse.GetValue(size)));
        return command;
    }

    private static int Run(ParseResult parse, SaveOptions save, int? level, string? size)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var toDispose = new List<IDisposable>();
        try
        {
            var preferences = save.Open(parse, log, useUserFolder: true, toDispose);
            var runtime = new Runtime(preferences, log);
            using var signals = new QuitSignals(runtime);
            GameLaunch.Start(runtime, level);
            var (width, height) = CommonOptions.ParseSize(size);
            var screenshots = Path.Combine(save.OpenedFolder?.FullPath ?? Environment.CurrentDirectory, "screenshots");
            Directory.CreateDirectory(screenshots);

            // The window library saves its own copy of the frame on F12 into the working folder:
            // the screenshots folder keeps it beside the game's and out of wherever the game was started.
            Environment.CurrentDirectory = screenshots;
            var host = new DesktopHost(runtime, new WindowOptions
            {
                Width = width,
                Height = height,
                ScreenshotFolder = screenshots,
            });
            if (!host.Run())
            {
                return 2;
            }
            if (runtime.QuitRequested)
            {
                log.Info("Quit on request: the run ends in order and saves.");
            }

            runtime.Quit();
            return 0;
        }
        finally
        {
            foreach (var disposable in toDispose)
            {
                disposable.Dispose();
            }
        }
    }
}
