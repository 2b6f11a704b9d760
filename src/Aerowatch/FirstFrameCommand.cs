using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Showcase;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch first-frame [--bare]</c> (hidden): opens the game's window, or a bare window,
/// presents one frame, writes "presented" and exits. The render bench times it from outside.
/// </summary>
internal static class FirstFrameCommand
{
    public const string Name = "first-frame";

    public static Command Create()
    {
        var bare = new Option<bool>("--bare") { Description = "A plain window with nothing of the engine (the reference)." };
        var command = new Command(Name, "Present one frame and exit (used by the render bench).") { bare };
        command.Hidden = true;
        command.SetAction(parse => parse.GetValue(bare) ? Bare() : Game());
        return command;
    }

    private static int Bare() => BareWindow.PresentOnce(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight) ? 0 : 2;

    private static int Game()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var runtime = new Runtime(new MemoryPreferenceStore(), log);
        ShowcaseScene.Open(runtime);
        var host = new DesktopHost(runtime, new WindowOptions
        {
            MaxFrames = 1,
            FirstFramePresented = static () =>
            {
                Console.Out.WriteLine("presented");
                Console.Out.Flush();
            },
        });
        return host.Run() ? 0 : 2;
    }
}
