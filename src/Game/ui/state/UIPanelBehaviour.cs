using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The base of the UI's panels. Panels that a <see cref="UIStateController"/> finds below it
/// join a registry shared by the whole process, and leave it when they are destroyed.
/// Derived panels that handle their own destruction call the base hook.
/// </summary>
public abstract class UIPanelBehaviour : Component
{
    private static readonly HashSet<UIPanelBehaviour> uiPanels = [];

    static UIPanelBehaviour() => ProcessStatics.Register(static () => uiPanels.Clear());

    /// <summary>A copy of the registry: changing it leaves the registry as it is.</summary>
    public static HashSet<UIPanelBehaviour> UIPanels
    {
        get
        {
            // A panel destroyed before it ever woke has run no destruction hook to leave by.
            uiPanels.RemoveWhere(static panel => panel.IsDestroyed);
            return [.. uiPanels];
        }
    }

    /// <summary>Adds this panel to the registry unless it is there already.</summary>
    public void Register() => uiPanels.Add(this);

    protected override void OnDestroyed() => uiPanels.Remove(this);
}
