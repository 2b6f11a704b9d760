/*
 * Runs one of three sets of measurements and prints the figures as text or JSON. Create picks the
 * set: RunRender draws in a real window and times the program's start, RunScaling measures cost
 * against growing counts, and Run measures the engine and the game's levels. Each collects its
 * figures first and prints afterwards, so a failure midway leaves no partial report. The nested
 * records only gather figures for the JSON, and the text is written from the same values.
 */
using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine.Benchmarks;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Desktop;
using Aerowatch.Engine.Diagnostics;
using Tarvic.Audio;

namespace Aerowatch;

/// <summary><c>aerowatch bench</c>: the engine's performance figures.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var json = CommonOptions.JsonOutput();
        var render = new Option<bool>("--render") { Description = "Measure drawing in a real window instead (needs a display)." };
        var scaling = new Option<bool>("--scaling") { Description = "Measure the cost per item at growing counts of objects, copies, tweens and colliders instead." };
        var renderScale = CommonOptions.RenderScale();
        var look = LookOption();
        var author = new Option<bool>("--author") { Description = "Also measure the level with the authoring view (its outlines and panel) switched off and on in turns." };
        var stats = new Option<bool>("--stats") { Description = "Also measure the level with the frame stats overlay off and on in turns." };
        var shadowMap = CommonOptions.ShadowMap();
        var content = new ContentOption();
        var command = new Command("bench", "Measure the engine's cost per frame, allocations and copy time.") { json, render, scaling, renderScale, look, author, stats, shadowMap };
        content.AddTo(command);
        // --render wins over --scaling when both are given. The render scale, the shadow map and
        // the three switches are read only in the render branch, and the scaling branch opens no
        // content folder.
        command.SetAction(parse => GameRun.Guard(() =>
            parse.GetValue(render) ? RunRender(parse.GetValue(json), parse.GetValue(renderScale), Switched(parse.GetValue(look), parse.GetValue(author), parse.GetValue(stats)), parse.GetValue(shadowMap), content.Open(parse))
            : parse.GetValue(scaling) ? RunScaling(parse.GetValue(json))
            : Run(parse.GetValue(json), content.Open(parse))));
        return command;
    }

    /// <summary><c>--look</c>: the level measured again with its look switched off and on in turns (see <see cref="LookSwitch"/>).</summary>
    private static Option<bool> LookOption() =>
        new("--look") { Description = "Also measure the level with its look (sky, fog into the horizon, ground patches, rims, ground shadows, near fade) switched off and on in turns." };

    /// <summary>What <c>--look</c>, <c>--author</c> or <c>--stats</c> switch off and on in turns, and its name in the report; one at a time, so the figure says what it costs.</summary>
    /// <exception cref="UsageException">More than one was given.</exception>
    private static (Action<Engine.Runtime, bool> Switch, string Name)? Switched(bool look, bool author, bool stats)
    {
        // Counts the switches given: --look with --stats makes 2 and is refused, because a
        // combined figure could not be split between them.
        if ((look ? 1 : 0) + (author ? 1 : 0) + (stats ? 1 : 0) > 1)
        {
            throw new UsageException("--look, --author and --stats each measure one thing switched in turns: give one of them.");
        }

        // The delegate stays bound to this one LookSwitch, so the same object serves every turn of
        // the run. With no switch given the result is null, and RenderBench gets nothing to
        // alternate.
        return look ? (new LookSwitch().Switch, "the look features")
            : author ? (static (runtime, on) => runtime.Authoring.SetOn(on), "the authoring view")
            : stats ? (static (runtime, on) => runtime.FrameStats.Shown = on, "the stats overlay")
            : null;
    }

    /// <summary>
    /// Returns 2 when RenderBench yields no figures, 1 when errors were logged during the run, and
    /// 0 otherwise. In the error case the report is still printed, so check the exit code before
    /// relying on its numbers.
    /// </summary>
    private static int RunRender(bool json, float renderScale, (Action<Engine.Runtime, bool> Switch, string Name)? switched, bool shadowMap, ContentCatalog content)
    {
        var log = new Log();
        // Only warnings and worse are passed to the console, while the log's error count settles
        // the exit code at the end.
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var frames = RenderBench.Run(
            log,
            host =>
            {
                // Set before the level starts; without --shadow-map the call leaves the runtime's
                // setting alone.
                CommonOptions.ApplyShadowMap(host.Runtime, shadowMap);
                GameBench.StartLevelInPlay(host, content);
            },
            renderScale,
            switched?.Switch);
        if (frames is null)
        {
            return 2;
        }

        // Times the first-frame command from outside, taking the median of five runs. The labels
        // must match the lines that command writes, and their order fixes the indexes below: 0 is
        // the first frame and 1 is the level on screen. The bare window writes "presented" only.
        var game = StartupTimer.MedianMilliseconds([FirstFrameCommand.Name], ["presented", "level"], runs: 5);
        var bare = StartupTimer.MedianMilliseconds([FirstFrameCommand.Name, "--bare"], ["presented"], runs: 5);
        // When a timing comes back null, its figures become null too: the text then shows a blank
        // before "ms", while the frame figures are still reported.
        var report = new RenderReport(frames, GameFirstFrameMs: game?[0], GameLevelShownMs: game?[1], BareFirstFrameMs: bare?[0]);
        Console.WriteLine(json
            ? JsonSerializer.Serialize(report, CommonOptions.Json)
            : $"""
              empty window: median {frames.EmptyWindow.MedianMs} ms, p99 {frames.EmptyWindow.P99Ms} ms
              {frames.Meshes} meshes through the engine: median {frames.EngineMeshes.MedianMs} ms, p99 {frames.EngineMeshes.P99Ms} ms, {frames.EngineMeshes.BytesPerFrame} B/frame
              {frames.Meshes} meshes, plain loop: median {frames.PlainLoopMeshes.MedianMs} ms, p99 {frames.PlainLoopMeshes.P99Ms} ms
              start to first frame: game {report.GameFirstFrameMs} ms (first level on screen {report.GameLevelShownMs} ms), bare window {report.BareFirstFrameMs} ms
              {LevelLines(frames, switched?.Name)}
              """);
        return log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>
    /// Has no pass mark: the curves are for reading, so the exit code is 0 once they are printed.
    /// </summary>
    private static int RunScaling(bool json)
    {
        var figures = ScalingBench.Run();
        if (json)
        {
            Console.WriteLine(JsonSerializer.Serialize(figures, CommonOptions.Json));
            return 0;
        }

        WriteCurve("objects with a per-frame hook", figures.MovingObjects);
        WriteCurve("objects copied from a template (same hooks)", figures.CopiedObjects);
        WriteCurve("hosts of an endless tween or routine", figures.TweensAndRoutines);
        WriteCurve("colliders in a physics step (a tenth moving)", figures.Colliders);
        return 0;
    }

    /// <summary>
    /// Read the cost per item down the curve: a steady figure means the total grows in step with
    /// the count, a rising one that it grows faster. For example, 50 us for 1,000 items is 50 ns
    /// each, and 1,000 us for 10,000 items is 100 ns each.
    /// </summary>
    private static void WriteCurve(string what, ScalingPoint[] points)
    {
        Console.WriteLine(what);
        foreach (var point in points)
        {
            Console.WriteLine($"  {point.Items,7:N0}: median {point.MedianMicroseconds,9:F1} us, {point.NanosecondsPerItem,7:F1} ns per item, {point.BytesPerFrame} B/frame");
        }
    }

    /// <summary>
    /// Gives one line per entry in Levels. The part about turns is added only when FeaturedInTurns
    /// is present, and it then relies on PlainInTurns being set as well, since the null check is
    /// suppressed there.
    /// </summary>
    private static string LevelLines(RenderFigures frames, string? switchedName) => string.Join(
        Environment.NewLine,
        frames.Levels.Select(l =>
            $"level 1 in play at {l.Width}x{l.Height}, render scale {l.RenderScale}: median {l.Level.MedianMs} ms, p99 {l.Level.P99Ms} ms, {l.TimesBare}x the bare window's {l.BareWindow.MedianMs} ms, {l.MeshDrawCalls} mesh draw calls"
            + (l.FeaturedInTurns is { } featured
                ? $"; in turns, plain {l.PlainInTurns!.MedianMs} ms and with {switchedName} {featured.MedianMs} ms ({l.FeaturedTimesPlain}x, {featured.BytesPerFrame} B/frame)"
                : string.Empty)));

    /// <summary>
    /// Reports without judging: no figure is held against a limit, so slow results still exit with
    /// 0.
    /// </summary>
    private static int Run(bool json, ContentCatalog content)
    {
        // Arguments are evaluated in the order written, so the benchmarks run one after another
        // and do not compete for the processor. Moving a line changes what has already run in the
        // process, such as compiled code and heap use, before the next measurement.
        var report = new BenchReport(
            Build: IsReleaseBuild() ? "Release" : "Debug",
            MovingObjects: EngineBench.MovingObjects(),
            TemplateCopies: EngineBench.TemplateCopies(),
            TweensAndRoutines: EngineBench.TweensAndRoutines(),
            PhysicsStep: PhysicsBench.ContactStep(),
            FollowerUpdate: FollowerBench.Measure(),
            AnimatedFigures: AnimationBench.AnimatedFigures(),
            PlayingLevel: GameBench.PlayingLevel(content),
            LevelLoadMilliseconds: GameBench.LevelLoadMilliseconds(content),
            Audio: AudioBench.InLevel(content),
            AuthoringView: [new LevelAuthoring(1, GameBench.AuthoringView(content, 1)), new LevelAuthoring(3, GameBench.AuthoringView(content, 3))]);
        // The build kind appears only in the JSON. The text repeats set-up numbers such as 500
        // colliders and 20 points as plain words, so they must be changed by hand along with the
        // benchmarks.
        Console.WriteLine(json
            ? JsonSerializer.Serialize(report, CommonOptions.Json)
            : $"""
              moving objects: median {report.MovingObjects.MedianMicroseconds} us/frame, {report.MovingObjects.BytesPerFrame} B/frame
              template copies: {report.TemplateCopies.MakeMilliseconds} ms for {report.TemplateCopies.Copies} ({report.TemplateCopies.ColdMakeMilliseconds} ms cold)
              tweens and routines: median {report.TweensAndRoutines.MedianMicroseconds} us/frame, {report.TweensAndRoutines.BytesPerFrame} B/frame
              physics step, 500 colliders, 50 moving: median {report.PhysicsStep.MedianMicroseconds} us/step, {report.PhysicsStep.BytesPerFrame} B/step
              spline follower, 20 points: median {report.FollowerUpdate.MedianMicroseconds} us/update, {report.FollowerUpdate.BytesPerFrame} B/update
              100 animated figures: median {report.AnimatedFigures.MedianMicroseconds} us/frame, {report.AnimatedFigures.BytesPerFrame} B/frame
              level 1 in play: median {report.PlayingLevel.MedianMicroseconds} us/frame, p99 {report.PlayingLevel.P99Microseconds} us, {report.PlayingLevel.BytesPerFrame} B/frame
              level scene load: median {report.LevelLoadMilliseconds} ms
              {AuthoringLines(report.AuthoringView)}
              audio in level 1 played by the bot: mean {report.Audio.MeanMicroseconds} us/frame, p99 {report.Audio.P99Microseconds} us, most {report.Audio.MaxMicroseconds} us ({report.Audio.Plays} plays over {report.Audio.Frames} frames); sounds rendered on workers in {report.Audio.RenderMilliseconds} ms, registered on the main thread in {report.Audio.RegisterMilliseconds} ms
              """);
        return 0;
    }

    /// <summary>
    /// Joined with line breaks because the report has a single slot for all the levels; each entry
    /// becomes one long line.
    /// </summary>
    private static string AuthoringLines(LevelAuthoring[] levels) => string.Join(
        Environment.NewLine,
        levels.Select(static l =>
            $"authoring view on level {l.Level} ({l.Figures.ShapesPerFrame} shapes, {l.Figures.PanelRows} panel rows): alone in a frozen frame median {l.Figures.FrozenFrameMicroseconds} us, {l.Figures.FrozenBytesPerFrame} B/frame; "
            + $"with the rocket selected {l.Figures.SelectedFrozenFrameMicroseconds} us, {l.Figures.SelectedBytesPerFrame} B/frame; "
            + $"level frames in play {l.Figures.PlayOffMicroseconds} us with the view off, {l.Figures.PlayOnMicroseconds} us on ({l.Figures.PlayOnBytesPerFrame} B/frame)"));

    /// <summary>
    /// Looks at the engine's assembly, since that is the code being measured. Only a single
    /// DebuggableAttribute with the JIT optimizer disabled counts as Debug; an assembly with no
    /// such attribute, or with one that leaves the optimizer on, is reported as Release.
    /// </summary>
    private static bool IsReleaseBuild() =>
        typeof(EngineBench).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            is not [System.Diagnostics.DebuggableAttribute { IsJITOptimizerDisabled: true }];

    /// <summary>
    /// The times are nullable because a start that could not be timed is reported as null, not as
    /// zero.
    /// </summary>
    private sealed record RenderReport(RenderFigures Frames, double? GameFirstFrameMs, double? GameLevelShownMs, double? BareFirstFrameMs);

    /// <summary>
    /// Member names and their order set the JSON's keys and layout, so a renamed member breaks
    /// comparison with saved reports.
    /// </summary>
    private sealed record BenchReport(
        string Build,
        FrameFigures MovingObjects,
        CopyFigures TemplateCopies,
        FrameFigures TweensAndRoutines,
        FrameFigures PhysicsStep,
        FrameFigures FollowerUpdate,
        FrameFigures AnimatedFigures,
        FrameFigures PlayingLevel,
        double LevelLoadMilliseconds,
        AudioFigures Audio,
        LevelAuthoring[] AuthoringView);

    /// <summary>
    /// Pairs the figures with their level number, since the report holds two levels, 1 and 3, in
    /// one array.
    /// </summary>
    private sealed record LevelAuthoring(int Level, AuthoringFigures Figures);
}
