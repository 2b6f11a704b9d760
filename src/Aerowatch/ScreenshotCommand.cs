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
        var command = new Command("screenshot", "Open the window, run some frames and save the last one as a PNG.") { output, frames, size };
        command.SetAction(parse => Run(parse.GetValue(output)!, parse.GetValue(frames), parse.GetValue(size)));
        return command;
    }

    private static int Run(FileInfo output, int frames, string? size)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var (width, height) = CommonOptions.ParseSize(size);
        var runtime = new Runtime(new MemoryPreferenceStore(), log);

        // Until the game's scenes exist the window shows the engine's test scene.
        ShowcaseScene.Open(runtime);
        var host = new DesktopHost(runtime, new WindowOptions
        {
            Width = width,
            Height = height,
            MaxFrames = frames,
            ScreenshotPath = output.FullName,
            FixedFrameTime = 1f / 60f,
        });
        if (!host.Run())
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
