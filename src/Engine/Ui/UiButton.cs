using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A button: raises <see cref="Clicked"/> when a pointer that went down on it comes up over it,
/// and tints its target graphic (the <see cref="UiImage"/> on its object unless another is
/// given) with <see cref="PressedTint"/> while held, <see cref="DisabledTint"/> while not
/// interactable. A button that is not interactable neither tints as pressed nor clicks.
/// </summary>
public sealed class UiButton : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
{
    private bool _interactable = true;
    private bool _held;
    private UiGraphic? _target;

    /// <summary>Raised on a click; subscribers are not carried into copies.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the button's state.</summary>
    public UiGraphic? TargetGraphic
    {
        get => _target;
        set
        {
            _target = value;
            ApplyTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a pointer that went down on the button is held.</summary>
    public bool IsHeld => _held;

    void IPointerDownReceiver.OnPointerDown(in PointerEvent pointer)
    {
        _held = _interactable;
        ApplyTint();
    }

    void IPointerUpReceiver.OnPointerUp(in PointerEvent pointer)
    {
        _held = false;
        ApplyTint();
    }

    void IPointerClickReceiver.OnPointerClick(in PointerEvent pointer)
    {
        if (_interactable)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void OnEnable()
    {
        _target ??= GetComponent<UiImage>();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        _held = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (_target is not null)
        {
            _target.Tint = !_interactable ? DisabledTint : _held ? PressedTint : NormalTint;
        }
    }
}
