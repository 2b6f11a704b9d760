using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// The way other components hear the main scene's <see cref="Tarvic.Core.InputPanel"/>: each
/// subscription goes to the panel's event of the same name. A removal once the panel is gone
/// (while scenes unload) is ignored. Also tells whether a press is in progress.
/// </summary>
public sealed class InputManager : Component
{
    private readonly Action<Vector2> markInputStarted;
    private readonly Action<Vector2> markInputEnded;
    private bool _hasInputStarted;
    private InputPanel? _inputPanel;

    public InputManager()
    {
        markInputStarted = _ => _hasInputStarted = true;
        markInputEnded = _ => _hasInputStarted = false;
    }

    /// <summary>True from a press start to the next press end.</summary>
    public bool HasInputStarted => _hasInputStarted;

    /// <summary>The injected panel; null before injection.</summary>
    public InputPanel? InputPanel => _inputPanel;

    /// <inheritdoc cref="InputPanel.OnInputStart"/>
    public event Action<Vector2> OnInputStart
    {
        add => Panel.OnInputStart.Add(value);
        remove => LivePanel?.OnInputStart.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnInputMove"/>
    public event Action<Vector2> OnInputMove
    {
        add => Panel.OnInputMove.Add(value);
        remove => LivePanel?.OnInputMove.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnInputMovePosition"/>
    public event Action<Vector2> OnInputMovePosition
    {
        add => Panel.OnInputMovePosition.Add(value);
        remove => LivePanel?.OnInputMovePosition.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnSwipe"/>
    public event Action<Vector2, SwipeDirection> OnSwipe
    {
        add => Panel.OnSwipe.Add(value);
        remove => LivePanel?.OnSwipe.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnInputEnd"/>
    public event Action<Vector2> OnInputEnd
    {
        add => Panel.OnInputEnd.Add(value);
        remove => LivePanel?.OnInputEnd.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnTap"/>
    public event Action<Vector2> OnTap
    {
        add => Panel.OnTap.Add(value);
        remove => LivePanel?.OnTap.Remove(value);
    }

    /// <inheritdoc cref="InputPanel.OnSwipeCompleteWithPointerUp"/>
    public event Action<Vector2> OnSwipeCompleteWithPointerUp
    {
        add => Panel.OnSwipeCompleteWithPointerUp.Add(value);
        remove => LivePanel?.OnSwipeCompleteWithPointerUp.Remove(value);
    }

    private InputPanel Panel => _inputPanel ?? throw new InvalidOperationException(
        $"The input manager on '{Name}' has no input panel yet: listeners can be added once it has been injected.");

    private InputPanel? LivePanel => _inputPanel is { IsDestroyed: false } panel ? panel : null;

    [Inject]
    public void Construct(InputPanel inputPanel) => _inputPanel = inputPanel;

    protected override void OnEnable()
    {
        OnInputStart += markInputStarted;
        OnInputEnd += markInputEnded;
    }

    protected override void OnDisable()
    {
        OnInputStart -= markInputStarted;
        OnInputEnd -= markInputEnded;
    }
}
