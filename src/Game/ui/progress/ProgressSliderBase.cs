using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The base of the level progress sliders: while enabled, a slider resets itself through
/// <see cref="Initialize"/> on every level initialisation.
/// </summary>
public abstract class ProgressSliderBase : Component
{
    private LevelManager? _levelManager;

    /// <summary>The injected level manager.</summary>
    protected LevelManager LevelManager => _levelManager ?? throw new InvalidOperationException(
        $"The progress slider on '{Name}' has no level manager: it must be injected before it is enabled.");

    /// <summary>The injected level manager, or null when it was never injected or is gone.</summary>
    protected LevelManager? LiveLevelManager => _levelManager is { IsDestroyed: false } manager ? manager : null;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>Puts the slider back to its state at the start of a level.</summary>
    public virtual void Initialize()
    {
    }

    protected override void OnEnable() => LevelManager.OnLevelInit += Initialize;

    protected override void OnDisable()
    {
        if (LiveLevelManager is { } manager)
        {
            manager.OnLevelInit -= Initialize;
        }
    }
}
