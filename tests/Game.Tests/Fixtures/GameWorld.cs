using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// A headless runtime for game tests: a log that keeps its messages, a preference store
/// (in memory unless one is given), scenes registered from builder lambdas and frames
/// stepped by hand.
/// </summary>
internal sealed class GameWorld
{
    public const float FrameSeconds = 1f / 60f;

    public GameWorld(PreferenceStore? preferences = null)
    {
        var log = new Log();
        log.AddSink(LogSink);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Runtime = new Runtime(Preferences, log);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink LogSink { get; } = new();

    public PreferenceStore Preferences { get; }

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);

    /// <summary>Registers a scene, asks for its load and runs the frame that makes it live; null when the load failed.</summary>
    public Scene? TryLoad(int buildIndex, string name, Action<Scene> build, bool sharesBindings = false)
    {
        Runtime.Scenes.Register(new SceneDefinition(buildIndex, name, build, SharesBindings: sharesBindings));
        var operation = Runtime.Scenes.LoadAsync(name);
        Step();
        Assert.True(operation.IsDone);
        return operation.Scene is { IsLoaded: true } scene ? scene : null;
    }

    public Scene Load(int buildIndex, string name, Action<Scene> build, bool sharesBindings = false) =>
        TryLoad(buildIndex, name, build, sharesBindings) ?? throw new InvalidOperationException(
            $"Scene '{name}' failed to load: {string.Join(" | ", Errors)}");

    public void Unload(Scene scene)
    {
        var operation = Runtime.Scenes.UnloadAsync(scene);
        Step();
        Assert.True(operation is { IsDone: true, Failed: false }, operation.Error);
    }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }
}
