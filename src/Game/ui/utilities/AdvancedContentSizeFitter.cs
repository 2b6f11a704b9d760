using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// A content-size fitter whose result is kept between a minimum and a maximum size: the
/// fitter sizes the rectangle to its content, then the width is clamped to
/// <see cref="m_minSize"/>.X..<see cref="m_maxSize"/>.X and the height likewise. A minimum
/// above its maximum is a fault of the scene: it is logged when the fitter is enabled, and
/// the minimum wins.
/// </summary>
public sealed class AdvancedContentSizeFitter : ContentSizeFitter
{
    private UiRect? m_uiRect;

    public Vector2 m_minSize = Vector2.Zero;

    public Vector2 m_maxSize = new(250f, 250f);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_uiRect = GetComponent<UiRect>();
        if (m_minSize.X > m_maxSize.X || m_minSize.Y > m_maxSize.Y)
        {
            Runtime.Log.Error($"The size fitter on '{Name}' has a minimum size {m_minSize} above its maximum {m_maxSize}; the minimum is used.");
        }
    }

    protected override Vector2 Constrain(Vector2 size)
    {
        var fitted = base.Constrain(size);
        m_uiRect ??= GetComponent<UiRect>();
        if (m_uiRect is null)
        {
            return fitted;
        }

        return new Vector2(Clamp(fitted.X, m_minSize.X, m_maxSize.X), Clamp(fitted.Y, m_minSize.Y, m_maxSize.Y));
    }

    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));
}
