using Aerowatch.Engine.Injection;
using Tarvic.Core;

/// <summary>The main scene's installer for the UI panels that managers need: the input panel the input manager listens to.</summary>
public sealed class MainInstaller : Installer
{
    /// <summary>The main scene's full-screen input panel, set in the scene.</summary>
    public InputPanel? InputPanel;

    public override void InstallBindings(Container container) => BindInputPanel(container);

    private void BindInputPanel(Container container) =>
        container.Bind(InputPanel ?? throw new InvalidOperationException($"The main installer on '{Name}' has no InputPanel set."));
}
