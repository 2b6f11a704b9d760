/*
 * Loads a recording, rebuilds a runtime on the save it began with, feeds its frames back and
 * compares where the game then stands with the recorded end. Create binds the command line to Run,
 * which checks what can be refused before it builds the runtime, and then registers the game,
 * attaches the player, starts the scenes, plays and reports, in that order. Bad input leaves as a
 * UsageException inside GameRun.Guard, while a fault during the replay is logged and shares the
 * exit code of a different end. The comparison goes to standard output, refusals and warnings
 * about differences to standard error.
 */
using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Replays;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch replay FILE</c>: plays a recorded run back from its own starting save (in memory:
/// no save, log or analytics file is touched), headless as fast as it goes or in a window at the
/// recorded pace, and compares its end with the recorded one.
/// </summary>
internal static class ReplayCommand
{
    /// <summary>The exit code of a replay that ended otherwise than its recording, or not at all.</summary>
    public const int DifferentEndExitCode = 1;

    public static Command Create()
    {
        var file = OptionParsing.FileArgument("FILE", "The recording, made with `play --record FILE` or `headless --record FILE`.");
        var window = new Option<bool>("--window") { Description = "Play it in a window at the recorded pace instead of headless." };
        var mute = CommonOptions.Mute();
        var json = CommonOptions.JsonOutput();
        var content = new ContentOption();
        var command = new Command("replay", "Play a recorded run back and check that it ends as it did (level, its state, coins, frames).")
        {
            file, window, mute, json,
        };
        content.AddTo(command);
        // The arguments are evaluated inside the guarded lambda, so a failure to open the content
        // is met by Guard as well, and comes before the recording is read.
        command.SetAction(parse => GameRun.Guard(() => Run(
            parse.GetValue(file)!, content.Open(parse), parse.GetValue(window), parse.GetValue(mute), parse.GetValue(json))));
        return command;
    }

    private static int Run(FileInfo file, ContentCatalog content, bool window, bool mute, bool json)
    {
        var replay = Load(file);
        // Asked before the runtime exists, so a refusal leaves nothing to quit; a headless replay
        // skips the question.
        if (window && DesktopHost.WhyNoWindow() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return Program.UsageExitCode;
        }

        WarnOfDifferences(replay, content);

        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var runtime = new Runtime(replay.OpenStartingSave(), log);
        try
        {
            // Registration comes first and the scenes start last, with the player attached in
            // between, so that it is in place before the first scene starts.
            GameLaunch.Register(runtime, content, level: null, headless: !window);
            var player = new ReplayPlayer(runtime, replay);
            GameScenes.Start(runtime);
            using (new QuitSignals(runtime))
            {
                // A recording of no frames skips Play, opens no window and goes straight to the
                // comparison. Only the window path can return false here.
                if (replay.Frames > 0 && !Play(runtime, player, replay, window, mute))
                {
                    return Program.UsageExitCode;
                }
            }

            // The end is read from the live runtime, so it must be taken before the finally block
            // quits it.
            var end = new ReplayEnd(player.Frames, ReplayFacts.End(runtime));
            return Report(new ReplayEnd(replay.Frames, replay.End), end, json);
        }
        catch (Exception e) when (e is not UsageException)
        {
            // The filter lets a UsageException pass on to the caller. Anything else counts as a
            // replay that reached no end to compare.
            GameRun.LogFault(log, "The replay", e);
            return DifferentEndExitCode;
        }
        finally
        {
            // Runs on each way out of the try block, early returns included; the signal handlers
            // are already disposed by then.
            GameRun.Quit(runtime, log);
        }
    }

    /// <summary>What the replay runs on that is not what the run was recorded on: the same input may then end elsewhere.</summary>
    private static void WarnOfDifferences(Replay replay, ContentCatalog content)
    {
        // Gives null for a fact the recording does not hold, and the checks below then stay silent
        // instead of warning.
        string? Recorded(string name) => replay.Start.FirstOrDefault(v => v.Name == name)?.Value;
        if (Recorded(RunRecording.ContentFact) is { } digest && digest != ContentDigest.Of(content))
        {
            Console.Error.WriteLine($"Warning: the content in {content.RootFolder} is not the content this run was recorded on; it may end otherwise.");
        }

        // A recording marked "debug" that is replayed on a "release" build is warned about but
        // still played, as with changed content.
        if (Recorded(RunRecording.BuildFact) is { } build && build != RunRecording.Build)
        {
            Console.Error.WriteLine($"Warning: this run was recorded on a {build} build and replays on a {RunRecording.Build} build, whose debug keys differ; it may end otherwise.");
        }
    }

    /// <exception cref="UsageException">The file is missing, unreadable or not a replay this game reads.</exception>
    private static Replay Load(FileInfo file)
    {
        try
        {
            return ReplayFile.Load(file.FullName);
        }
        catch (ReplayFileException e)
        {
            // The message is passed on as it is, while the file system failures below get the path
            // put in front.
            throw new UsageException(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{file.FullName}: the recording cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Plays every frame; false when the window could not open.</summary>
    private static bool Play(Runtime runtime, ReplayPlayer player, Replay replay, bool window, bool mute)
    {
        if (!window)
        {
            player.RunHeadless(new HeadlessHost(runtime));
            return true;
        }

        // The window takes the first screen size in the recording, or the default size when the
        // recording has none.
        var (width, height) = replay.FirstScreen() ?? (WindowOptions.DefaultWidth, WindowOptions.DefaultHeight);
        var opened = new DesktopHost(runtime, new WindowOptions
        {
            Width = width,
            Height = height,
            Mute = mute,
            Title = "Aerowatch (replay)",
            Playback = player,
        }).Run();
        // Stopped whether or not the window opened, before Run reads the player's frame count.
        player.Stop();
        return opened;
    }

    private static int Report(ReplayEnd recorded, ReplayEnd replayed, bool json)
    {
        // The facts must match in value and in order, and the frame counts too: 900 frames against
        // 899 is a different end even when all the facts agree.
        var same = recorded.Frames == replayed.Frames && recorded.Facts.SequenceEqual(replayed.Facts);
        if (json)
        {
            // The JSON member names come from these variable names, so renaming one changes the
            // output.
            Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(new { recorded, replayed, same }, CommonOptions.Json));
        }
        else
        {
            Console.WriteLine($"recorded: {recorded}");
            Console.WriteLine($"replayed: {replayed}");
            Console.WriteLine(same ? "The replay ends as the recording did." : "The replay ends otherwise than the recording did.");
        }

        return same ? 0 : DifferentEndExitCode;
    }

    /// <summary>
    /// Report compares the members itself because the record's generated equality would use the
    /// list's own Equals, which for arrays and List is by reference.
    /// </summary>
    private sealed record ReplayEnd(int Frames, IReadOnlyList<ReplayValue> Facts)
    {
        public override string ToString() => $"frames {Frames}, {ReplayValue.Line(Facts)}";
    }
}
