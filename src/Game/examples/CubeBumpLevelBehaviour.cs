using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Tarvic.Core;

namespace Tarvic.Examples;

/// <summary>
/// The sample level's driver. While the screen is pressed the cube moves in its own space by
/// the speed of the published <see cref="GameSettingsExample"/>, and the level's progress is the
/// share of the depth to the finish that the cube has covered since this behaviour was enabled.
/// A press start vibrates and shows the <see cref="ExampleChildPanel"/>; the other input
/// handlers are left to derived samples.
/// </summary>
public class CubeBumpLevelBehaviour : Component
{
    public const string PauseMessage = "Pause level";
    public const string ResumeMessage = "Resume level";

    /// <summary>Depth from the cube to the finish (finish minus cube), taken each time the behaviour is enabled.</summary>
    public float distanceToFinishOnStart;

    private readonly Transform? _cube;
    private Transform? _finishTransform;
    private UIStateController? _uIStateController;
    private HapticManager? _hapticManager;
    private LevelManager? _levelManager;
    private InputManager? _inputManager;
    private CameraTarget? _cameraTarget;

    // Made once, so that every enable adds and every disable removes the very same handlers.
    private readonly Action<Vector2> tapHandler;
    private readonly Action<Vector2> inputStartHandler;
    private readonly Action<Vector2> inputEndHandler;
    private readonly Action<Vector2> inputMoveHandler;
    private readonly Action<Vector2> inputMovePositionHandler;
    private readonly Action pauseHandler;
    private readonly Action resumeHandler;
    private bool missingSettingsReported;

    public CubeBumpLevelBehaviour()
    {
        tapHandler = OnTap;
        inputStartHandler = OnInputStart;
        inputEndHandler = OnInputEnd;
        inputMoveHandler = OnInputMove;
        inputMovePositionHandler = OnInputMovePosition;
        pauseHandler = OnLevelPause;
        resumeHandler = OnLevelResume;
    }

    /// <summary>The moving cube, set in the scene.</summary>
    public Transform Cube
    {
        get => _cube ?? throw Unset(nameof(Cube));
        init => _cube = value;
    }

    private Transform Finish => _finishTransform ?? throw NotInjected();

    private LevelManager Levels => _levelManager ?? throw NotInjected();

    private InputManager Input => _inputManager ?? throw NotInjected();

    [Inject]
    public void Construct(
        UIStateController stateController,
        Transform finish,
        HapticManager hapticManager,
        LevelManager levelManager,
        InputManager inputManager,
        CameraTarget cameraTarget)
    {
        _uIStateController = stateController;
        _finishTransform = finish;
        _hapticManager = hapticManager;
        _levelManager = levelManager;
        _inputManager = inputManager;
        _cameraTarget = cameraTarget;
    }

    /// <summary>For a pause button.</summary>
    public void PauseLevel() => Levels.PauseLevel();

    /// <summary>For a resume button.</summary>
    public void ResumeLevel() => Levels.ResumeLevel();

    /// <summary>A press released without a swipe (pixels); nothing here.</summary>
    protected virtual void OnTap(Vector2 inputPosition)
    {
    }

    /// <summary>A press began (inches): a heavy vibration, and the example panel shows if the UI has one.</summary>
    protected virtual void OnInputStart(Vector2 inputPosition)
    {
        (_hapticManager ?? throw NotInjected()).Vibrate(HapticType.HeavyImpact);
        if ((_uIStateController ?? throw NotInjected()).TryGetPanel<ExampleChildPanel>(out var panel))
        {
            panel.SceneObject.SetActive(true);
        }
    }

    /// <summary>A press ended (inches); nothing here.</summary>
    protected virtual void OnInputEnd(Vector2 inputPosition)
    {
    }

    /// <summary>Movement of a press since the last frame (inches); nothing here.</summary>
    protected virtual void OnInputMove(Vector2 delta)
    {
    }

    /// <summary>Position of a press this frame (inches); nothing here.</summary>
    protected virtual void OnInputMovePosition(Vector2 inputPosition)
    {
    }

    protected override void OnEnable()
    {
        var input = Input;
        input.OnTap += tapHandler;
        input.OnInputStart += inputStartHandler;
        input.OnInputEnd += inputEndHandler;
        input.OnInputMove += inputMoveHandler;
        input.OnInputMovePosition += inputMovePositionHandler;
        (_cameraTarget ?? throw NotInjected()).Target = Cube;
        distanceToFinishOnStart = Finish.Position.Z - Cube.Position.Z;
        var levels = Levels;
        levels.OnLevelPause += pauseHandler;
        levels.OnLevelResume += resumeHandler;
    }

    protected override void OnDisable()
    {
        if (_inputManager is { } input)
        {
            input.OnTap -= tapHandler;
            input.OnInputStart -= inputStartHandler;
            input.OnInputEnd -= inputEndHandler;
            input.OnInputMove -= inputMoveHandler;
            input.OnInputMovePosition -= inputMovePositionHandler;
        }

        if (_levelManager is { } levels)
        {
            levels.OnLevelPause -= pauseHandler;
            levels.OnLevelResume -= resumeHandler;
        }
    }

    protected override void OnAfterFrame()
    {
        if (!Input.HasInputStarted)
        {
            return;
        }

        if (GameSettingsProvider.GetSettings<GameSettingsExample>() is not { } settings)
        {
            ReportMissingSettings();
            return;
        }

        var cube = Cube;
        cube.Position += cube.TransformDirection(settings.Speed * Runtime.Time.DeltaTime);
        Levels.Progress = ProgressOf(cube.Position.Z);
    }

    // A cube that started at the finish has no way left to cover: it is done, not divided by zero.
    private float ProgressOf(float cubeDepth) =>
        distanceToFinishOnStart == 0f ? 1f : 1f - ((Finish.Position.Z - cubeDepth) / distanceToFinishOnStart);

    private void OnLevelPause() => Runtime.Log.Info(PauseMessage);

    private void OnLevelResume() => Runtime.Log.Info(ResumeMessage);

    // Once, not every frame of every press: the fault is the main scene's and one message names it.
    private void ReportMissingSettings()
    {
        if (missingSettingsReported)
        {
            return;
        }

        missingSettingsReported = true;
        Runtime.Log.Error($"The sample level on '{Name}' finds no {nameof(GameSettingsExample)} published by the game settings provider; the cube stays where it is.");
    }

    private InvalidOperationException Unset(string reference) =>
        new($"The sample level on '{Name}' has no {reference} set in the scene.");

    private InvalidOperationException NotInjected() =>
        new($"The sample level on '{Name}' has not been injected: it needs its six collaborators before it is enabled.");
}
