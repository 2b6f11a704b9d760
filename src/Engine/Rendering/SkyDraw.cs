using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The sky of a frame as the render list carries it (see <see cref="SkySettings"/>): its colours,
/// and the way to the sun (a unit vector towards the main directional light, or straight up
/// without one) with the disc and halo radii in degrees.
/// </summary>
public readonly record struct SkyDraw(
    bool Enabled,
    Color TopColor,
    Color HorizonColor,
    Color GroundColor,
    Vector3 SunDirection,
    Color SunColor,
    float SunSize,
    float SunHaloSize,
    float SunStrength);
