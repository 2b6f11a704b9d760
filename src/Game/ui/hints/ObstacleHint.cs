using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// "Steer around the blocks!": shown for a few seconds the first time, in a save, that an
/// obstacle of the level is on the screen while the rocket flies, once the steering hint in
/// the same place has faded.
/// </summary>
public class ObstacleHint : OneTimeHint
{
    public const string OBSTACLE_HINT_PREFS_KEY = "ObstacleHintShown";

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<MeshRenderer> _obstacles = [];
    private PlayerComponents? _player;
    private float _shownFor;

    /// <summary>Seconds the hint stays on the screen.</summary>
    public float ShowSeconds { get; init; } = 3f;

    /// <summary>The steering hint in the same place; this one waits until it is gone. Set in the scene.</summary>
    public UiGroup? SteeringHint { get; init; }

    protected override string PreferenceKey => OBSTACLE_HINT_PREFS_KEY;

    /// <summary>Whether an obstacle of the level counts for this hint; every one does.</summary>
    protected virtual bool Watches(SceneObject obstacle) => true;

    protected override bool ShouldShow()
    {
        if (_player is not { MoveBehaviour.IsPlaying: true } || SteeringHint is { Alpha: > 0f })
        {
            return false;
        }

        var camera = Runtime.Service<CameraRegistry>().Main;
        if (camera is null)
        {
            return false;
        }

        var input = Runtime.Input;
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.IsActiveAndEnabled && OnScreen(camera, obstacle.WorldBounds.Center, input.ScreenWidth, input.ScreenHeight))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnShown()
    {
        _shownFor = 0f;
        MarkDone();
    }

    protected override bool ShouldHide(float deltaSeconds)
    {
        _shownFor += deltaSeconds;
        return _shownFor >= ShowSeconds;
    }

    private static bool OnScreen(Camera camera, System.Numerics.Vector3 world, int width, int height)
    {
        var screen = camera.WorldToScreen(world);
        return screen.Z > 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height;
    }

    /// <summary>A level's obstacles and rocket, taken once when it starts; nothing is looked up per frame.</summary>
    protected override void OnLevelStarted()
    {
        _obstacles.Clear();
        _player = null;
        if (IsDone)
        {
            return;
        }

        _player = Runtime.FindFirst<PlayerComponents>();
        Runtime.FindAll(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer.SceneObject.CompareTag(PlayerCollisionController.ObstacleTag) && Watches(renderer.SceneObject))
            {
                _obstacles.Add(renderer);
            }
        }

        _renderers.Clear();
    }
}
