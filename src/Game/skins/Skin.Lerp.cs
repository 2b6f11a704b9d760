using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

public sealed partial class Skin
{
    // Where a blended gradient samples its two sources: 0, then (j + 1) / 6 for j = 1..5.
    private static readonly float[] LerpKeyTimes = [0f, 2f / 6f, 3f / 6f, 4f / 6f, 5f / 6f, 1f];

    private static readonly AlphaKey[] OpaqueAlphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>The blend of two skins over the catalogue of the skins manager's single instance.</summary>
    public static Skin Lerp(Skin left, Skin right, float t) => Lerp(left, right, t, SkinsManager.Instance?.SkinsTagManager);

    /// <summary>
    /// A new skin between <paramref name="left"/> (t = 0) and <paramref name="right"/> (t = 1),
    /// t clamped to 0..1, starting from the default entries of <paramref name="skinsTagManager"/>.
    /// Entries are paired by position and take the left skin's tags: colours blend linearly,
    /// alpha included; gradients are sampled at six times into a new opaque gradient; sprites
    /// stay empty. Positions beyond the shorter source keep their defaults, and sources longer
    /// than the catalogue blend only as far as the catalogue reaches.
    /// </summary>
    public static Skin Lerp(Skin left, Skin right, float t, SkinsTagManager? skinsTagManager)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        t = Math.Clamp(t, 0f, 1f);
        var blend = new Skin(skinsTagManager);

        // Bounded by the blend's own entries too: skins out of step with the catalogue would
        // otherwise write past its end and end the blend with an exception every frame.
        var colors = Math.Min(Math.Min(left.Colors.Count, right.Colors.Count), blend.Colors.Count);
        for (var i = 0; i < colors; i++)
        {
            var color = Color.LerpUnclamped(left.Colors[i].Color, right.Colors[i].Color, t);
            blend.Colors[i] = new SkinColor(left.Colors[i].SkinTag, color);
        }

        var gradients = Math.Min(Math.Min(left.Gradients.Count, right.Gradients.Count), blend.Gradients.Count);
        for (var i = 0; i < gradients; i++)
        {
            var gradient = LerpGradient(left.GetGradientAt(i), right.GetGradientAt(i), t);
            blend.Gradients[i] = new SkinGradient(left.Gradients[i].SkinTag, gradient);
        }

        return blend;
    }

    private static ColorGradient LerpGradient(ColorGradient left, ColorGradient right, float t)
    {
        Span<ColorKey> keys = stackalloc ColorKey[LerpKeyTimes.Length];
        for (var j = 0; j < keys.Length; j++)
        {
            var time = LerpKeyTimes[j];
            keys[j] = new ColorKey(Color.LerpUnclamped(left.Evaluate(time), right.Evaluate(time), t), time);
        }

        return new ColorGradient(keys, OpaqueAlphaKeys);
    }

    // A null gradient evaluates as the default one, as lookups of it do.
    private ColorGradient GetGradientAt(int index) => Gradients[index].Gradient ?? s_defaultGradient;
}
