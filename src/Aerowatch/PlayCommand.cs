/*
 * Plays the game in a window on the player's save. Create ties the options to Run, which turns
 * down clashing options and a missing window before it opens the save, then builds the runtime and
 * gives it to DesktopHost. The host calls back into WindowedLaunch once the window is open, and
 * the launch is finished there. Once the runtime exists, the finally block writes the recording
 * and quits the game however the run ended.
 */
using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch;

/// <summary><c>aerowatch play</c> (and <c>aerowatch</c> alone): the game in its window, on the player's save.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var level = CommonOptions.Level();
        var size = CommonOptions.WindowSize();
        var renderScale = CommonOptions.RenderScale();
        var shadowMap = CommonOptions.ShadowMap();
        var language = CommonOptions.Language();
        var mute = CommonOptions.Mute();
        var author = CommonOptions.Author();
        var save = new SaveOptions();
        var content = new ContentOption();
        var recording = new RunRecording();
        var watch = new WatchOption();
        var stats = CommonOptions.Stats();
        var command = new Command("play", "Play the game in its window.") { level, size, renderScale, shadowMap, language, mute, author, stats };
        save.AddTo(command);
        content.AddTo(command);
        recording.AddTo(command);
        watch.AddTo(command);
        command.SetAction(parse => GameRun.Guard(() => Run(
            parse, save, watch, content.Open(parse), recording, parse.GetValue(level), parse.GetValue(language), parse.GetValue(size), parse.GetValue(renderScale), parse.GetValue(shadowMap), parse.GetValue(mute), parse.GetValue(author), parse.GetValue(stats))));
        return command;
    }

    private static int Run(ParseResult parse, SaveOptions save, WatchOption watch, ContentCatalog content, RunRecording recording, int? level, string? language, string? size, float renderScale, bool shadowMap, bool mute, bool author, bool stats)
    {
        CommonOptions.CheckLanguage(content, language);
        recording.Prepare(parse);
        if (author && parse.GetValue(recording.File) is not null)
        {
            throw new UsageException("--author and --record cannot go together: the authoring view's edits and the presses it takes would not replay.");
        }

        if (watch.IsOn(parse) && parse.GetValue(recording.File) is not null)
        {
            throw new UsageException("--watch and --record cannot go together: content read again during the run is not in the recording, so it would not replay.");
        }

        // Before the save is touched: a run that cannot show a window changes nothing.
        if (DesktopHost.WhyNoWindow() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return Program.UsageExitCode;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var toDispose = new List<IDisposable>();
        // Declared outside the try so that the finally block can reach it. It stays null when
        // opening the save throws.
        Runtime? runtime = null;
        try
        {
            var preferences = save.Open(parse, log, useUserFolder: true, toDispose);
            runtime = new Runtime(preferences, log);
            save.RecordAnalytics(runtime);
            CommonOptions.ApplyShadowMap(runtime, shadowMap);
            runtime.Authoring.SetOn(author);
            runtime.FrameStats.Shown = stats;
            // Belongs to the try block, so it is disposed before the finally block writes the
            // recording and quits the runtime.
            using var signals = new QuitSignals(runtime);
            var (width, height) = CommonOptions.ParseSize(size);
            // Worked out before the working folder is changed below: with no opened save folder, a
            // game started in "/games" keeps its pictures in "/games/screenshots".
            var screenshots = Path.Combine(save.OpenedFolder?.FullPath ?? Environment.CurrentDirectory, "screenshots");
            Directory.CreateDirectory(screenshots);

            // The window library saves its own copy of the frame on F12 into the working folder:
            // the screenshots folder keeps it beside the game's and out of wherever the game was started.
            Environment.CurrentDirectory = screenshots;
            // The recording is handed over as a hook instead of being begun here, because the
            // launch is only finished from the host's WindowOpened callback.
            var launch = new WindowedLaunch(runtime, content, level, language, watch.IsOn(parse)) { BeforeStart = () => recording.Begin(runtime, content) };
            var host = new DesktopHost(runtime, new WindowOptions
            {
                Width = width,
                Height = height,
                RenderScale = renderScale,
                ScreenshotFolder = screenshots,
                Mute = mute,
                WindowOpened = launch.Finish,
            });
            var opened = host.Run();
            // Comes before the test of opened, so that a failed launch surfaces as its own
            // exception and not as a bare usage exit code.
            launch.ThrowIfFailed();
            if (!opened)
            {
                return Program.UsageExitCode;
            }

            if (runtime.QuitRequested)
            {
                log.Info("Quit on request: the run ends in order and saves.");
            }

            // Errors logged during play do not change this code, unlike in the headless command,
            // which returns 1 for them.
            return 0;
        }
        catch (Exception e) when (e is not UsageException)
        {
            // A UsageException is not caught here: the finally block still runs, and GameRun.Guard
            // then prints the message and returns the usage code.
            GameRun.LogFault(log, "The game", e);
            return 1;
        }
        finally
        {
            // Without a runtime there is nothing to record, and GameRun.Quit returns at once on
            // null.
            if (runtime is not null)
            {
                recording.Write(runtime);
            }

            GameRun.Quit(runtime, log);
            // Disposed last, because quitting still saves and may need what save.Open put in this
            // list.
            foreach (var disposable in toDispose)
            {
                disposable.Dispose();
            }
        }
    }
}
