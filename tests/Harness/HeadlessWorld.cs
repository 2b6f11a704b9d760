using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;
using Xunit;

namespace Aerowatch.Testing;

/// <summary>
/// A runtime for tests on the headless host: a log that keeps its messages, a preference store
/// (in memory unless one is given), scenes loaded a frame at a time, and frames stepped through
/// the host with its scripted touches, keys and pads, the same loop the bot and the benches run.
/// </summary>
public class HeadlessWorld
{
    /// <summary>The frame time tests step with unless they say otherwise.</summary>
    public const float FrameSeconds = HeadlessHost.DefaultFrameTime;

    public HeadlessWorld(PreferenceStore? preferences = null)
    {
        var log = new Log();
        log.AddSink(LogSink);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new Runtime(Preferences, log));
    }

    /// <summary>The host the frames run through; its frame time is what <see cref="Step"/> uses unless told otherwise.</summary>
    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public CapturingLogSink LogSink { get; } = new();

    public PreferenceStore Preferences { get; }

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);

    /// <summary>Touches fed in before their frames, numbered as <see cref="HeadlessHost.NextFrame"/> counts.</summary>
    public TouchScript Touches => Host.Touches;

    /// <summary>Keys fed in before their frames, numbered as <see cref="HeadlessHost.NextFrame"/> counts.</summary>
    public KeyScript Keys => Host.Keys;

    /// <summary>Game pads fed in before their frames, numbered as <see cref="HeadlessHost.NextFrame"/> counts.</summary>
    public PadScript Pads => Host.Pads;

    /// <summary>Adds a scene to the runtime's catalogue and returns its name.</summary>
    public string Register(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Runtime.Scenes.Register(scene);
        return scene.Name;
    }

    /// <summary>Asks for a registered scene's load and runs the frame that makes it live; null when the load failed.</summary>
    public Scene? TryLoad(string name) => LoadInOneFrame(name).Scene is { IsLoaded: true } scene ? scene : null;

    /// <summary>As <see cref="TryLoad"/>, for a scene the test needs: a failed load ends the test with the load's error.</summary>
    public Scene Load(string name)
    {
        var operation = LoadInOneFrame(name);
        return operation.Scene is { IsLoaded: true } scene ? scene : throw new InvalidOperationException(
            $"Scene '{name}' failed to load: {operation.Error} (the log: {string.Join(" | ", Errors)})");
    }

    public void Unload(Scene scene)
    {
        var operation = Runtime.Scenes.UnloadAsync(scene);
        Step();
        Assert.True(operation is { IsDone: true, Failed: false }, operation.Error);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each, or of the host's frame time.</summary>
    public void Step(int frames = 1, float? seconds = null) => Host.Step(frames, seconds ?? Host.FrameTime);

    private SceneOperation LoadInOneFrame(string name)
    {
        var operation = Runtime.Scenes.LoadAsync(name);
        Step();
        Assert.True(operation.IsDone, $"Scene '{name}' is still loading after a frame.");
        return operation;
    }
}
