using Aerowatch.Engine.Injection;
using Tarvic.Core;

/// <summary>
/// The main scene's installer for the UI panels that managers need: the pop-up panel the
/// effects place their UI elements by, and the input panel the input manager listens to.
/// </summary>
public sealed class MainInstaller : Installer
{
    /// <summary>The main scene's pop-up panel, set in the scene.</summary>
    public PopUpPanel? PopUpPanel;

    /// <summary>The main scene's full-screen input panel, set in the scene.</summary>
    public InputPanel? InputPanel;

    public override void InstallBindings(Container container)
    {
        BindPopUpPanel(container);
        BindInputPanel(container);
    }

    private void BindPopUpPanel(Container container) =>
        container.Bind(PopUpPanel ?? throw new InvalidOperationException($"The main installer on '{Name}' has no PopUpPanel set."));

    private void BindInputPanel(Container container) =>
        container.Bind(InputPanel ?? throw new InvalidOperationException($"The main installer on '{Name}' has no InputPanel set."));
}
