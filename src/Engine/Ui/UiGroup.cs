using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A UI group: an opacity and two input flags for every UI element on its object and below
/// it. Alphas of nested groups multiply; an element under any group that is not interactable
/// or does not block input catches no pointers, so they pass to what lies beneath.
/// A disabled group has no effect.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;
    private Func<float>? _getAlpha;
    private Action<float>? _setAlpha;

    /// <summary>Opacity 0..1 (clamped; NaN counts as 0).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksInput { get; set; } = true;

    /// <summary>Fades <see cref="Alpha"/> from its value when the fade starts to <paramref name="alpha"/>, on scaled time.</summary>
    public FloatTween FadeTo(float alpha, float duration)
    {
        // Made once per group, so fades do not allocate accessors each time.
        _getAlpha ??= () => _alpha;
        _setAlpha ??= value => Alpha = value;
        return Runtime.Tweens.Fade(this, _getAlpha, _setAlpha, alpha, duration);
    }
}
