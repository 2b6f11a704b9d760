using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Injection;

/// <summary>
/// A component that registers bindings. The installers of a scene run once, in hierarchy
/// order, when the scene is set up and before any component of it is injected.
/// </summary>
public abstract class Installer : Component
{
    public abstract void InstallBindings(Container container);
}
