using System.Collections;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Routines;

namespace Tarvic.GameplayComponents;

/// <summary>
/// The steps of one fade of one material's "_Opacity" towards its end, a step per wait, and
/// the routine that runs them: both made once and reused for fade after fade.
/// </summary>
internal sealed class OpacityFade(Routine routine, Action<OpacityFade> ended) : IEnumerator
{
    // Opacity steps of a float land near their end, not on it; a step closer than this counts as there.
    private const float END_TOLERANCE = 1e-4f;

    private Material? _material;
    private WaitSeconds? _wait;
    private float _opacity;
    private float _end;
    private float _step;
    private bool _down;
    private bool _ended;

    public Routine Routine { get; } = routine;

    public Material Material => _material ?? throw new InvalidOperationException("This fade has not begun.");

    public object? Current => _wait;

    /// <summary>Sets up a fade of <paramref name="material"/> from <paramref name="from"/> down or up to <paramref name="end"/>; the routine runs it.</summary>
    public OpacityFade Aim(Material material, float from, float end, bool down, float step, WaitSeconds wait)
    {
        _material = material;
        _opacity = from;
        _end = end;
        _down = down;
        _step = step;
        _wait = wait;
        _ended = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_ended)
        {
            return false;
        }

        var material = Material;
        if (_down ? _opacity > _end + END_TOLERANCE : _opacity < _end - END_TOLERANCE)
        {
            _opacity = _down ? MathF.Max(_opacity - _step, _end) : MathF.Min(_opacity + _step, _end);
            material.SetFloat(Material.OpacityId, _opacity);
            return true;
        }

        material.SetFloat(Material.OpacityId, _end);
        _ended = true;
        ended(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException("A fade is aimed anew, not reset.");
}
