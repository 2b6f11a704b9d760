namespace Tarvic.Assistance;

/// <summary>
/// A 32-bit set of layers, bit n for layer n; the physics queries take its <see cref="Value"/>
/// (or the mask itself, which converts). A type of its own so that a mask is never taken for a layer number.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>The mask of the given layers (each 0..31).</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer, nameof(layers));
            ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31, nameof(layers));
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
}
