namespace Aerowatch.Engine.Rendering;

/// <summary>A colour stop of a <see cref="ColorGradient"/>; its alpha is ignored (alpha comes from the alpha keys).</summary>
public readonly record struct ColorKey(Color Color, float Time);

/// <summary>An opacity stop of a <see cref="ColorGradient"/>.</summary>
public readonly record struct AlphaKey(float Alpha, float Time);

/// <summary>How a <see cref="ColorGradient"/> fills the space between two keys.</summary>
public enum GradientBlend
{
    /// <summary>Linear interpolation between the two neighbouring keys.</summary>
    Blend = 0,

    /// <summary>A key's value holds from its time up to the next key's time.</summary>
    Fixed = 1,
}
