/*
 * Hands the container the four objects a level scene must supply, one after another, and stops
 * with an exception at the first reference left unset, so those after it stay unbound.
 */
using Aerowatch.Engine.Injection;
using Tarvic.GameplayComponents;

/// <summary>A level scene's installer for the level's own objects: the rocket, the enemies, the finish area and the occluder fade.</summary>
public sealed class AerowatchSceneContext : Installer
{
    /// <summary>
    /// Must be set before InstallBindings runs, because each binding reads its field at that
    /// moment; a later assignment does not change what was bound.
    /// </summary>
    public PlayerComponents? Player;
    public EnemiesManager? EnemiesManager;
    public FinishBehaviour? FinishBehaviour;
    public DitheredObjectsFade? DitheredObjectsFade;

    public override void InstallBindings(Container container)
    {
        BindPlayerComponents(container);
        BindEnemiesManager(container);
        BindFinishBehaviour(container);
        BindDitheredObjectsFade(container);
    }

    private void BindPlayerComponents(Container container) => container.Bind(Player ?? throw Unset(nameof(Player)));

    private void BindEnemiesManager(Container container) => container.Bind(EnemiesManager ?? throw Unset(nameof(EnemiesManager)));

    private void BindFinishBehaviour(Container container) => container.Bind(FinishBehaviour ?? throw Unset(nameof(FinishBehaviour)));

    private void BindDitheredObjectsFade(Container container) => container.Bind(DitheredObjectsFade ?? throw Unset(nameof(DitheredObjectsFade)));

    /// <summary>
    /// Returns the exception for the caller to throw, which lets each binding check and bind in one
    /// expression.
    /// </summary>
    private InvalidOperationException Unset(string reference) =>
        new($"The level's scene context on '{Name}' has no {reference} set.");
}
