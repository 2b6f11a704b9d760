using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// A headless runtime for tests: a capturing log, an in-memory preference store, scenes
/// registered from builder lambdas, frames stepped by hand, and the shared log that
/// <see cref="HookRecorder"/>s write their hook calls into.
/// </summary>
public sealed class TestWorld
{
    /// <summary>The frame duration tests step with unless they say otherwise.</summary>
    public const float FrameSeconds = 1f / 60f;

    private int _nextBuildIndex;

    public TestWorld()
    {
        var log = new Log();
        log.AddSink(LogSink);
        Runtime = new Runtime(Preferences, log);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink LogSink { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    /// <summary>Hook calls of every recorder made through <see cref="Record"/>, as "Label:hook".</summary>
    public HookLog Calls { get; } = new();

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    /// <summary>Adds the catalogue's next scene and returns its name.</summary>
    public string Register(Action<Scene> build, string name = "Main", int loadFrames = 1, bool sharesBindings = false)
    {
        Runtime.Scenes.Register(new SceneDefinition(_nextBuildIndex++, name, build, loadFrames, sharesBindings));
        return name;
    }

    /// <summary>Registers a scene, loads it and runs the frame that makes it live.</summary>
    public Scene Load(Action<Scene> build, string name = "Main")
    {
        var operation = Runtime.Scenes.LoadAsync(Register(build, name));
        Step();
        Assert.True(operation is { IsDone: true, Failed: false }, operation.Error);
        return operation.Scene!;
    }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }

    /// <summary>Attaches a recorder labelled <paramref name="label"/> that writes into <see cref="Calls"/>.</summary>
    public HookRecorder Record(SceneObject obj, string label) => obj.AddComponent(new HookRecorder(Calls, label));
}
