using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A 2D picture for UI images and sprite renderers: a built-in shape or a PNG file of the
/// content folder (by relative name), its size in pixels and, for sliced drawing, the
/// border widths in pixels (left, bottom, right, top) that keep their size when stretched.
/// </summary>
public sealed record Sprite(string Name, int Width, int Height, Vector4 Border = default)
{
    /// <summary>A plain white square: images tint it with their colour.</summary>
    public static readonly Sprite White = new("builtin:white", 4, 4);

    /// <summary>A white disc, for dots, coins and round buttons.</summary>
    public static readonly Sprite Circle = new("builtin:circle", 64, 64);

    /// <summary>A white dot fading to clear at its rim, for glow, smoke and soft particles.</summary>
    public static readonly Sprite SoftDot = new("builtin:soft-dot", 64, 64);

    /// <summary>A white rounded square sliced so its corners keep their radius when stretched.</summary>
    public static readonly Sprite RoundedPanel = new("builtin:rounded", 96, 96, new Vector4(32, 32, 32, 32));

    public bool IsBuiltIn => Name.StartsWith("builtin:", StringComparison.Ordinal);

    public bool IsSliced => Border != Vector4.Zero;
}
