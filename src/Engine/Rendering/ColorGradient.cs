namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Colour over a 0..1 range, from colour keys (red, green, blue) and alpha keys (opacity),
/// each evaluated on its own and combined. Outside the first and last key the nearest key's
/// value holds; <see cref="Evaluate"/> clamps its argument to 0..1. Without colour keys the
/// colour is white, without alpha keys the alpha is 1. A new gradient is opaque white.
/// <para>
/// A gradient is a shared reference: renderers, particle systems and skins that are given the
/// same gradient see each other's edits, and a template's copies share it. Give a component a
/// new gradient to change its colours alone.
/// </para>
/// </summary>
public sealed class ColorGradient
{
    private ColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private AlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>Opaque white from 0 to 1.</summary>
    public ColorGradient()
    {
    }

    public ColorGradient(ReadOnlySpan<ColorKey> colorKeys, ReadOnlySpan<AlphaKey> alphaKeys, GradientBlend blend = GradientBlend.Blend)
    {
        SetKeys(colorKeys, alphaKeys);
        Blend = blend;
    }

    public GradientBlend Blend { get; set; }

    /// <summary>The colour keys in time order.</summary>
    public ReadOnlySpan<ColorKey> ColorKeys => _colorKeys;

    /// <summary>The alpha keys in time order.</summary>
    public ReadOnlySpan<AlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>One colour everywhere, its alpha included.</summary>
    public static ColorGradient Constant(Color color) =>
        new([new ColorKey(color, 0f)], [new AlphaKey(color.A, 0f)]);

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1, alphas included.</summary>
    public static ColorGradient Between(Color start, Color end) =>
        new([new ColorKey(start, 0f), new ColorKey(end, 1f)], [new AlphaKey(start.A, 0f), new AlphaKey(end.A, 1f)]);

    /// <summary>
    /// Replaces the keys with copies sorted by time (keys at equal times keep their order);
    /// times are clamped to 0..1. As many keys as before are written over the old ones, so a
    /// gradient changed every frame allocates nothing.
    /// </summary>
    public void SetKeys(ReadOnlySpan<ColorKey> colorKeys, ReadOnlySpan<AlphaKey> alphaKeys)
    {
        // Each key is read before its own slot is written: the gradient's own keys may be passed in.
        var colors = _colorKeys.Length == colorKeys.Length ? _colorKeys : new ColorKey[colorKeys.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = colorKeys[i] with { Time = Clamp01(colorKeys[i].Time) };
        }

        var alphas = _alphaKeys.Length == alphaKeys.Length ? _alphaKeys : new AlphaKey[alphaKeys.Length];
        for (var i = 0; i < alphas.Length; i++)
        {
            alphas[i] = alphaKeys[i] with { Time = Clamp01(alphaKeys[i].Time) };
        }

        // Insertion sort: stable, and gradients hold a handful of keys.
        SortByTime(colors, static k => k.Time);
        SortByTime(alphas, static k => k.Time);
        _colorKeys = colors;
        _alphaKeys = alphas;
    }

    /// <summary>The colour at <paramref name="time"/>, clamped to 0..1.</summary>
    public Color Evaluate(float time)
    {
        var t = Clamp01(time);
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
        {
            return Color.White;
        }

        var i = -1;
        while (i + 1 < keys.Length && keys[i + 1].Time <= t)
        {
            i++;
        }

        if (i < 0)
        {
            return keys[0].Color;
        }

        if (i == keys.Length - 1 || Blend == GradientBlend.Fixed)
        {
            return keys[i].Color;
        }

        return Color.LerpUnclamped(keys[i].Color, keys[i + 1].Color, Fraction(keys[i].Time, keys[i + 1].Time, t));
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }

        var i = -1;
        while (i + 1 < keys.Length && keys[i + 1].Time <= t)
        {
            i++;
        }

        if (i < 0)
        {
            return keys[0].Alpha;
        }

        if (i == keys.Length - 1 || Blend == GradientBlend.Fixed)
        {
            return keys[i].Alpha;
        }

        var a = keys[i];
        var b = keys[i + 1];
        return a.Alpha + ((b.Alpha - a.Alpha) * Fraction(a.Time, b.Time, t));
    }

    private static float Fraction(float from, float to, float t) => to > from ? (t - from) / (to - from) : 1f;

    private static void SortByTime<TKey>(TKey[] keys, Func<TKey, float> timeOf)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && timeOf(keys[j]) > timeOf(key))
            {
                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = key;
        }
    }

    private static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
}
