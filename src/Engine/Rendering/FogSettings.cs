namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Linear distance fog: surfaces fade towards <see cref="Color"/> from none at
/// <see cref="Start"/> to full at <see cref="End"/>, by their distance from the camera.
/// </summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; }

    public Color Color { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Fog the colour of the sky's horizon instead of <see cref="Color"/> while the sky is on, so
    /// distant surfaces melt into the sky behind them.
    /// </summary>
    public bool FollowsSkyHorizon { get; set; }

    /// <summary>Distance where the fog begins.</summary>
    public float Start { get; set; }

    /// <summary>Distance where the fog is complete.</summary>
    public float End { get; set; } = 300f;

    /// <summary>How much fog covers a surface at <paramref name="distance"/>: 0 (none) to 1 (only fog); 0 when off.</summary>
    public float Amount(float distance)
    {
        if (!Enabled)
        {
            return 0f;
        }

        if (End <= Start)
        {
            return distance >= End ? 1f : 0f;
        }

        return Math.Clamp((distance - Start) / (End - Start), 0f, 1f);
    }
}
