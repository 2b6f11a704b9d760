using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>A level scene's installer: every request for a transform in the level gets the level's finish point.</summary>
public sealed class LevelInstaller : Installer
{
    /// <summary>The level's finish point, set in the level scene.</summary>
    public Transform? Finish;

    public override void InstallBindings(Container container) => BindFinish(container);

    private void BindFinish(Container container) =>
        container.Bind(Finish ?? throw new InvalidOperationException($"The level installer on '{Name}' has no Finish transform set."));
}
