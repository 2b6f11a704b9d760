using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch first-frame [--bare]</c> (hidden): starts the game as <c>play</c> does (on a save
/// in memory), writes "presented" once its first frame is on screen and "level" once the first
/// level is, and exits; or opens a bare window, presents one frame and writes "presented". The
/// render bench times these lines from outside.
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
        var launch = new WindowedLaunch(runtime, new ContentCatalog(), level: null, language: null);
        var host = new DesktopHost(runtime, new WindowOptions
        {
            WindowOpened = launch.Finish,
            FirstFramePresented = static () => Say("presented"),
        });
        var levelDrawn = false;
        var ran = host.Run(afterFrame: running =>
        {
            // The frame after the one that first showed the level: that one is on screen now.
            if (levelDrawn)
            {
                Say("level");
                running.RequestQuit();
            }

            levelDrawn = GameScenes.IsLevelShown(running);
        });
        launch.ThrowIfFailed();
        return ran ? 0 : 2;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
