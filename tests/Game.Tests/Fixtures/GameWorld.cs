using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>The headless world of game tests: scenes registered from builder lambdas at the build index a test gives.</summary>
internal sealed class GameWorld(PreferenceStore? preferences = null) : HeadlessWorld(preferences)
{
    /// <summary>Registers a scene, asks for its load and runs the frame that makes it live; null when the load failed.</summary>
    public Scene? TryLoad(int buildIndex, string name, Action<Scene> build, bool sharesBindings = false) =>
        TryLoad(Register(new SceneDefinition(buildIndex, name, build, SharesBindings: sharesBindings)));

    public Scene Load(int buildIndex, string name, Action<Scene> build, bool sharesBindings = false) =>
        Load(Register(new SceneDefinition(buildIndex, name, build, SharesBindings: sharesBindings)));
}
