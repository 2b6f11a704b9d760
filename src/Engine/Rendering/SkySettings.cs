namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The sky drawn behind the world where no surface covers it (off unless <see cref="Enabled"/>):
/// a vertical gradient from <see cref="HorizonColor"/> at the horizon to <see cref="TopColor"/>
/// straight up, and below the horizon towards <see cref="GroundColor"/> (or the horizon colour
/// when that is unset), with a glow around the main directional light's direction: a soft disc
/// of <see cref="SunSize"/> degrees and a halo of <see cref="SunHaloSize"/> degrees in
/// <see cref="SunColor"/>, scaled by <see cref="SunStrength"/>. It follows the camera's rotation.
/// </summary>
public sealed class SkySettings
{
    public bool Enabled { get; set; }

    /// <summary>The colour straight up.</summary>
    public Color TopColor { get; set; } = new(0.24f, 0.45f, 0.78f);

    /// <summary>The colour at the horizon; fog can follow it (<see cref="FogSettings.FollowsSkyHorizon"/>).</summary>
    public Color HorizonColor { get; set; } = new(0.72f, 0.82f, 0.9f);

    /// <summary>The colour straight down, or null to keep the horizon colour below the horizon.</summary>
    public Color? GroundColor { get; set; }

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Angular radius of the sun's disc in degrees; 0 shows no disc.</summary>
    public float SunSize { get; set; } = 3f;

    /// <summary>Angular radius in degrees over which the halo around the sun fades; 0 shows no halo.</summary>
    public float SunHaloSize { get; set; } = 25f;

    /// <summary>How much the disc and halo add to the sky: 0 (none) to 1 (full sun colour at the disc).</summary>
    public float SunStrength { get; set; } = 1f;
}
