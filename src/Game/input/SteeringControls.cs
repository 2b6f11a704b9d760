using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// A device beside the touch model that steers and presses the game's buttons: the keyboard, a
/// game pad. Each steers through its own drag pointer, fed as the steering keys are, and reads
/// its device once a frame while the main scene has its level manager.
/// </summary>
public abstract class SteeringControls : Component
{
    private LevelManager? _levelManager;

    protected SteeringControls(int pointer) => Drag = new SteeringDrag(pointer);

    /// <summary>The drag broadcast this device steers through; set in the scene.</summary>
    public UIEventsBroadcast? DragBroadcast { get; init; }

    protected SteeringDrag Drag { get; }

    protected UIStateController? StateController { get; private set; }

    [Inject]
    public void Construct(LevelManager levelManager, UIStateController stateController)
    {
        _levelManager = levelManager;
        StateController = stateController;
    }

    /// <summary>Steers the drag by <paramref name="direction"/> (-1 left to 1 right); only a level in play takes it.</summary>
    protected void Steer(float direction, LevelManager levels) =>
        Drag.Feed(DragBroadcast, Runtime, direction, levels.LevelState == LevelManager.LevelStateType.Playing);

    protected sealed override void OnFrame()
    {
        if (_levelManager is { } levels)
        {
            ReadDevice(levels);
        }
    }

    protected abstract void ReadDevice(LevelManager levels);
}
