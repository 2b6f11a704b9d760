using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Starts the level on the first touch: every press start asks the level manager to start,
/// which it does only while no level is being played, so later touches change nothing.
/// </summary>
public sealed class StartPanel : Component
{
    private LevelManager? _levelManager;
    private InputManager? _inputManager;

    [Inject]
    public void Construct(LevelManager levelManager, InputManager inputManager)
    {
        _levelManager = levelManager;
        _inputManager = inputManager;
    }

    protected override void OnEnable()
    {
        var inputManager = _inputManager ?? throw new InvalidOperationException(
            $"The start panel on '{Name}' has no input manager to hear touches from: it must be injected first.");
        inputManager.OnInputStart += OnInputStart;
    }

    protected override void OnDisable()
    {
        if (_inputManager is { } inputManager)
        {
            inputManager.OnInputStart -= OnInputStart;
        }
    }

    private void OnInputStart(Vector2 position) => _levelManager!.StartLevel();
}
