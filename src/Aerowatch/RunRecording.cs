using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Replays;

namespace Aerowatch;

/// <summary>
/// <c>--record FILE</c>: the run is recorded from just before its first frame and written to
/// FILE when it ends, however it ends (the window closed, a quit signal, the frames run out, a
/// fault), in one step so a file half-written never replaces an older one.
/// </summary>
internal sealed class RunRecording
{
    public const string ContentFact = "content";

    /// <summary>Debug builds bind keys release builds ignore, so a replay says which build recorded it.</summary>
    public const string BuildFact = "build";

    private ReplayRecorder? _recorder;
    private string? _path;

    public Option<FileInfo?> File { get; } = OptionParsing.OptionalFile(
        "--record", "Record the run (every input report, each frame's time step, the starting save and seed) into this file, for `aerowatch replay`.");

    public void AddTo(Command command) => command.Options.Add(File);

    /// <summary>Checks the file can be written before the run begins, so a run is never played for nothing.</summary>
    /// <exception cref="UsageException">The path is a folder, or its folder is missing.</exception>
    public void Prepare(ParseResult parse)
    {
        if (parse.GetValue(File) is not { } file)
        {
            return;
        }

        if (Directory.Exists(file.FullName))
        {
            throw new UsageException($"--record: {file.FullName} is a folder, not a file.");
        }

        if (file.Directory is not { Exists: true } folder)
        {
            throw new UsageException($"--record: the folder {file.DirectoryName} does not exist.");
        }

        _path = Path.Combine(folder.FullName, file.Name);
    }

    /// <summary>Starts recording <paramref name="runtime"/> once its save and seed are set and its scenes registered.</summary>
    public void Begin(Runtime runtime, ContentCatalog content)
    {
        if (_path is null)
        {
            return;
        }

        _recorder = ReplayRecorder.Start(
            runtime, [.. ReplayFacts.Start(runtime), new ReplayValue(ContentFact, ContentDigest.Of(content)), new ReplayValue(BuildFact, Build)]);
    }

    /// <summary>The build this process runs, as a recording names it.</summary>
    public static string Build => Engine.Diagnostics.Log.IsDebugBuild ? "debug" : "release";

    /// <summary>Writes the recording with the game's end as it stands now, before the run quits; says where on standard error.</summary>
    public void Write(Runtime runtime)
    {
        if (_recorder is not { IsRecording: true } recorder || _path is null)
        {
            return;
        }

        var replay = recorder.Finish(ReplayFacts.End(runtime));
        try
        {
            ReplayFile.Save(replay, _path);
            runtime.Log.Info($"Recorded {replay.Frames} frames into {_path}.");
            Console.Error.WriteLine($"Recorded {replay.Frames} frames into {_path}: {ReplayValue.Line(replay.End)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"The recording could not be written to {_path}: {e.Message}");
        }
    }
}
