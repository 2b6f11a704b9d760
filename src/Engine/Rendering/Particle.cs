using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// One live particle of a <see cref="ParticleSystem"/>. Its position and velocity are in the
/// system's simulation space: world space, or the system's local space.
/// </summary>
public struct Particle
{
    public Vector3 Position { readonly get; internal set; }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Seconds lived.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }

    /// <summary>Width and height of its square, in world units.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Its size at birth, which <see cref="ParticleSystem.SizeOverLifetime"/> scales.</summary>
    public float StartSize { readonly get; internal set; }

    /// <summary>Turn of its square about the line of sight, in degrees.</summary>
    public float Rotation { readonly get; internal set; }

    /// <summary>Degrees per second it turns.</summary>
    public float AngularVelocity { readonly get; internal set; }

    public Color StartColor { readonly get; internal set; }

    /// <summary>The colour it is drawn with this frame.</summary>
    public Color Color { readonly get; internal set; }
}
