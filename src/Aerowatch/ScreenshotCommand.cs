using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Showcase;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary><c>aerowatch screenshot</c>: a real window, N frames, the last one saved as a PNG.</summary>
internal static class ScreenshotCommand
{
    public static Command Create()
    {
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var frames = CommonOptions.PositiveInt("--frames", 60, "Frames to run before the capture.");
        var size = CommonOptions.WindowSize();
        var level = CommonOptions.Level();
        var state = new Option<ScreenState>("--state")
        {
            Description = "Where the level is put once it has loaded: ready, playing, paused, won, lost or loading.",
            DefaultValueFactory = _ => ScreenState.Ready,
        };
        var showcase = new Option<bool>("--showcase") { Description = "Show the engine's test scene instead of the game." };
        var autoplay = CommonOptions.Autoplay();
        var command = new Command("screenshot", "Open the window, run some frames and save the last one as a PNG.")
        {
            output, frames, size, level, state, showcase, autoplay,
        };
        command.SetAction(parse => Run(
            parse.GetValue(output)!,
            parse.GetValue(frames),
            parse.GetValue(size),
            parse.GetValue(level),
            parse.GetValue(state),
            parse.GetValue(showcase),
            parse.GetValue(autoplay)));
        return command;
    }

    private static int Run(FileInfo output, int frames, string? size, int? level, ScreenState state, bool showcase, bool autoplay)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var (width, height) = CommonOptions.ParseSize(size);
        var runtime = new Runtime(new MemoryPreferenceStore(), log);

        var driver = new ScreenStateDriver(state);
        if (showcase)
        {
            ShowcaseScene.Open(runtime);
        }
        else
        {
            GameLaunch.Start(runtime, level);
        }

        var host = new DesktopHost(runtime, new WindowOptions
        {
            Width = width,
            Height = height,
            MaxFrames = frames,
            ScreenshotPath = output.FullName,
            FixedFrameTime = 1f / 60f,
        });
        Action<Runtime>? afterFrame = showcase ? null : autoplay ? new AutoPlayer().AfterFrame : driver.AfterFrame;
        if (!host.Run(afterFrame))
        {
            return 2;
        }

        if (!output.Exists && !File.Exists(output.FullName))
        {
            return 1;
        }

        Console.WriteLine(output.FullName);
        return log.ErrorCount == 0 ? 0 : 1;
    }
}
