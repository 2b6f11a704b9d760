using Aerowatch.Engine.Scenes;

/// <summary>Fires the rocket when a marked enemy reaches its start point, and keeps the launch pad where it stands.</summary>
public sealed class PlayerStartLevelController : Component, IInitable
{
    private readonly Action _onStartPointReached;
    private PlayerComponents? _playerComponents;

    public PlayerStartLevelController() => _onStartPointReached = OnStartPointReached;

    /// <summary>The launch pad; set in the scene.</summary>
    public Transform? Launcher { get; set; }

    public void Init(PlayerComponents playerComponents)
    {
        _playerComponents = playerComponents;

        // The pad leaves the rocket's hierarchy so that it stays behind when the rocket flies.
        Launcher?.SetParent(Transform.Parent, keepWorldPlacement: true);
    }

    protected override void OnEnable() => EnemyBehaviour.OnStartPointReached += _onStartPointReached;

    protected override void OnDisable() => EnemyBehaviour.OnStartPointReached -= _onStartPointReached;

    private void OnStartPointReached() => _playerComponents?.StartMove();
}
