using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>A plain bar filled by the level's progress; it tells when it is full.</summary>
public sealed class FillProgressSlider : ProgressSliderBase, IProgressSlider
{
    /// <summary>The bar; when unset only the fill is kept.</summary>
    public UiSlider? slider;

    /// <summary>Fill fraction, 0 to 1.</summary>
    public float fill = 0.75f;

    /// <summary>Raised on every write that leaves the bar full, also when it was full already.</summary>
    public event Action? onFilled;

    /// <summary>The fill fraction; a write is clamped to 0..1 (NaN counts as 0).</summary>
    public float Fill
    {
        get => fill;
        set
        {
            fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (slider is not null)
            {
                slider.Value = fill;
            }

            if (fill >= 1f)
            {
                onFilled?.Invoke();
            }
        }
    }
}
