using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// The headless world of engine tests: an in-memory preference store whose saves it counts,
/// scenes registered from builder lambdas under the next free build index, and the shared log
/// that <see cref="HookRecorder"/>s write their hook calls into.
/// </summary>
public sealed class TestWorld : HeadlessWorld
{
    private int _nextBuildIndex;

    public TestWorld()
        : this(new MemoryPreferenceStore())
    {
    }

    private TestWorld(MemoryPreferenceStore preferences)
        : base(preferences) => Preferences = preferences;

    public new MemoryPreferenceStore Preferences { get; }

    /// <summary>Hook calls of every recorder made through <see cref="Record"/>, as "Label:hook".</summary>
    public HookLog Calls { get; } = new();

    /// <summary>Adds the catalogue's next scene and returns its name.</summary>
    public string Register(Action<Scene> build, string name = "Main", int loadFrames = 1, bool sharesBindings = false) =>
        Register(new SceneDefinition(_nextBuildIndex++, name, build, loadFrames, sharesBindings));

    /// <summary>Registers a scene, loads it and runs the frame that makes it live.</summary>
    public Scene Load(Action<Scene> build, string name = "Main") => Load(Register(build, name));

    /// <summary>Attaches a recorder labelled <paramref name="label"/> that writes into <see cref="Calls"/>.</summary>
    public HookRecorder Record(SceneObject obj, string label) => obj.AddComponent(new HookRecorder(Calls, label));
}
