using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A bar that shows a value 0..1: the fill rectangle's maximum anchor on x follows the value,
/// so a fill anchored from the left edge with zero offsets covers that share of the bar.
/// </summary>
public sealed class UiSlider : Component
{
    private float _value;
    private UiRect? _fillRect;

    /// <summary>The shown value, clamped to 0..1 (NaN counts as 0).</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyValue();
        }
    }

    /// <summary>The rectangle that grows with the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ApplyValue();
        }
    }

    protected internal override void OnEnable() => ApplyValue();

    private void ApplyValue()
    {
        if (_fillRect is { IsDestroyed: false } fill)
        {
            fill.AnchorMax = new Vector2(_value, fill.AnchorMax.Y);
        }
    }
}
