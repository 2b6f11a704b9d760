/*
 * Runs the game or the engine's test scene in a window for a set number of frames and has the host
 * save a PNG. Create gathers the options into Scene and Authoring, and Run refuses bad
 * combinations before it builds a runtime, starts the scene and hands the host a callback to run
 * after frames. That callback is what plays the level, puts it into the wanted state or selects an
 * object. The exit code is 0 only when the PNG exists and the log has counted no errors.
 */
using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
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
        var output = OptionParsing.File("--out", "The PNG file to write.");
        var frames = CommonOptions.Frames(60, "Frames to run before the capture.");
        var size = CommonOptions.WindowSize();
        var renderScale = CommonOptions.RenderScale();
        var level = CommonOptions.Level();
        var state = OptionParsing.Choice(
            "--state", ScreenState.Ready, "Where the level is put once it has loaded: ready, playing, paused, won, lost, loading, shop (open over the ready screen), settings (the settings card open) or confirm (its reset confirmation).");
        var showcase = new Option<bool>("--showcase") { Description = "Show the engine's test scene instead of the game." };
        var autoplay = CommonOptions.Autoplay();
        var shadowMap = CommonOptions.ShadowMap();
        var language = CommonOptions.Language();
        var mute = CommonOptions.Mute();
        var author = CommonOptions.Author();
        var select = new Option<string?>("--select") { Description = "With --author: select the first object of this name in the authoring view, so the panel shows its fields." };
        var stats = CommonOptions.Stats();
        var content = new ContentOption();
        var command = new Command("screenshot", "Open the window, run some frames and save the last one as a PNG.")
        {
            output, frames, size, renderScale, level, state, showcase, autoplay, shadowMap, language, mute, stats, author, select,
        };
        content.AddTo(command);
        // The content is opened while these arguments are evaluated, so its errors come before the
        // checks in Run.
        command.SetAction(parse => GameRun.Guard(() => Run(
            parse.GetValue(output)!,
            parse.GetValue(frames),
            parse.GetValue(size),
            parse.GetValue(renderScale),
            parse.GetValue(mute),
            parse.GetValue(stats),
            content.Open(parse),
            new Scene(parse.GetValue(level), parse.GetValue(language), parse.GetValue(state), parse.GetValue(showcase), parse.GetValue(autoplay), parse.GetValue(shadowMap)),
            new Authoring(parse.GetValue(author), parse.GetValue(select)))));
        return command;
    }

    private static int Run(FileInfo output, int frames, string? size, float renderScale, bool mute, bool stats, ContentCatalog content, Scene scene, Authoring authoring)
    {
        if (authoring.Select is not null && !authoring.On)
        {
            throw new UsageException("--select picks an object in the authoring view: add --author.");
        }

        // The language is checked even with --showcase, which then makes no use of it.
        CommonOptions.CheckLanguage(content, scene.Language);

        if (DesktopHost.WhyNoWindow() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return Program.UsageExitCode;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var (width, height) = CommonOptions.ParseSize(size);
        // The save lives in memory, so the run neither reads nor changes the player's own
        // progress.
        var runtime = new Runtime(new MemoryPreferenceStore(), log);
        CommonOptions.ApplyShadowMap(runtime, scene.ShadowMap);
        runtime.Authoring.SetOn(authoring.On);
        // Stays null without --select, which also turns off the check for a missing object after
        // the run.
        var selection = authoring.Select is { } name ? new AuthoringSelection(name) : null;
        runtime.FrameStats.Shown = stats;
        try
        {
            if (scene.Showcase)
            {
                ShowcaseScene.Open(runtime);
            }
            else
            {
                GameLaunch.Start(runtime, content, scene.Level, scene.Language);
            }

            // Each frame counts as 1/60 s however long it takes to draw, so the default 60 frames
            // cover one second of game time.
            var host = new DesktopHost(runtime, new WindowOptions
            {
                Width = width,
                Height = height,
                RenderScale = renderScale,
                MaxFrames = frames,
                ScreenshotPath = output.FullName,
                FixedFrameTime = 1f / 60f,
                Mute = mute,
            });
            // One driver at most is chosen: the showcase gets none, and --autoplay wins over
            // --state, so "--autoplay --state won" leaves the state unused.
            Action<Runtime>? afterFrame = scene.Showcase ? null : scene.Autoplay ? new AutoPlayer().AfterFrame : new ScreenStateDriver(scene.State).AfterFrame;
            if (selection is not null)
            {
                // Adding to a null delegate gives just the added one, so the selection also works
                // with the showcase.
                afterFrame += selection.AfterFrame;
            }

            if (!host.Run(afterFrame))
            {
                return Program.UsageExitCode;
            }

            if (selection is not null && runtime.Authoring.Selected is null)
            {
                // Logged instead of thrown, so the picture is still kept and its path printed,
                // while the error makes the exit code 1.
                log.Error($"--select: no loaded object is named '{selection.Name}'.");
            }
        }
        catch (Exception e)
        {
            // There is no filter here: a UsageException thrown while the scene starts or runs is
            // logged too and gives 1, not the usage exit code.
            GameRun.LogFault(log, "The screenshot run", e);
            return 1;
        }
        finally
        {
            GameRun.Quit(runtime, log);
        }

        if (!File.Exists(output.FullName))
        {
            return 1;
        }

        Console.WriteLine(output.FullName);
        // An error logged at any point in the run gives 1 even though the picture was written.
        return log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>What the window shows: the game at a level, in a language and in a state, played by the bot, or the engine's test scene, with a shadow map or without.</summary>
    /// <summary>Whether the authoring view is on, and the object it selects by name, if any.</summary>
    private sealed record Authoring(bool On, string? Select);

    /// <summary>
    /// Level and Language are used only without Showcase, and State only when neither Showcase nor
    /// Autoplay is set.
    /// </summary>
    private sealed record Scene(int? Level, string? Language, ScreenState State, bool Showcase, bool Autoplay, bool ShadowMap);
}
