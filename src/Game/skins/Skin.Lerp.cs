using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

public sealed partial class Skin
{
    // Where a blended gradient samples its two sources: 0, then (j + 1) / 6 for j = 1..5.
    private static readonly float[] LerpKeyTimes = [0f, 2f / 6f, 3f / 6f, 4f / 6f, 5f / 6f, 1f];

    private static readonly AlphaKey[] OpaqueAlphaKeys = [new(1f, 0f), new(1f, 1f)];

    // The keys of a new gradient: opaque white from 0 to 1.
    private static readonly ColorKey[] WhiteColorKeys = [new(Color.White, 0f), new(Color.White, 1f)];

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
        var blend = new Skin(null);
        LerpInto(blend, left, right, t, skinsTagManager);
        return blend;
    }

    /// <summary>
    /// As <see cref="Lerp(Skin, Skin, float, SkinsTagManager?)"/>, written over the entries of
    /// <paramref name="blend"/>: its gradients are blended in place, so a blend repeated every
    /// frame into the same skin allocates nothing. The blend must be neither source.
    /// </summary>
    public static void LerpInto(Skin blend, Skin left, Skin right, float t, SkinsTagManager? skinsTagManager)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        ArgumentNullException.ThrowIfNull(blend);
        t = Math.Clamp(t, 0f, 1f);
        LerpColors(blend.Colors, left, right, t, skinsTagManager?.ColorSkinTagsContainer);
        LerpGradients(blend.Gradients, left, right, t, skinsTagManager?.GradientSkinTagsContainer);
        var spriteTags = skinsTagManager?.SpriteSkinTagsContainer;
        var sprites = blend.Sprites;
        Resize(sprites, EntriesOf(spriteTags), default);
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i] = new SkinSprite(spriteTags![i + 1], null);
        }
    }

    // Bounded by the catalogue's entries too: skins out of step with it would otherwise write
    // past the blend's end and end the blend with an exception every frame.
    private static void LerpColors(List<SkinColor> blend, Skin left, Skin right, float t, SkinsTagsContainer? tags)
    {
        Resize(blend, EntriesOf(tags), default);
        var blended = Math.Min(Math.Min(left.Colors.Count, right.Colors.Count), blend.Count);
        for (var i = 0; i < blend.Count; i++)
        {
            blend[i] = i < blended
                ? new SkinColor(left.Colors[i].SkinTag, Color.LerpUnclamped(left.Colors[i].Color, right.Colors[i].Color, t))
                : new SkinColor(tags![i + 1], Color.White);
        }
    }

    private static void LerpGradients(List<SkinGradient> blend, Skin left, Skin right, float t, SkinsTagsContainer? tags)
    {
        Resize(blend, EntriesOf(tags), default);
        var blended = Math.Min(Math.Min(left.Gradients.Count, right.Gradients.Count), blend.Count);
        Span<ColorKey> keys = stackalloc ColorKey[LerpKeyTimes.Length];
        for (var i = 0; i < blend.Count; i++)
        {
            var gradient = blend[i].Gradient ?? new ColorGradient();
            gradient.Blend = GradientBlend.Blend;
            if (i < blended)
            {
                LerpKeys(left.GetGradientAt(i), right.GetGradientAt(i), t, keys);
                gradient.SetKeys(keys, OpaqueAlphaKeys);
                blend[i] = new SkinGradient(left.Gradients[i].SkinTag, gradient);
            }
            else
            {
                gradient.SetKeys(WhiteColorKeys, OpaqueAlphaKeys);
                blend[i] = new SkinGradient(tags![i + 1], gradient);
            }
        }
    }

    private static void LerpKeys(ColorGradient left, ColorGradient right, float t, Span<ColorKey> keys)
    {
        for (var j = 0; j < keys.Length; j++)
        {
            var time = LerpKeyTimes[j];
            keys[j] = new ColorKey(Color.LerpUnclamped(left.Evaluate(time), right.Evaluate(time), t), time);
        }
    }

    // A typed container's first tag is the not-set placeholder, which gets no entry.
    private static int EntriesOf(SkinsTagsContainer? tags) => tags is null ? 0 : Math.Max(tags.Count - 1, 0);

    private static void Resize<TEntry>(List<TEntry> entries, int count, TEntry filler)
    {
        if (entries.Count > count)
        {
            entries.RemoveRange(count, entries.Count - count);
        }

        while (entries.Count < count)
        {
            entries.Add(filler);
        }
    }

    // A null gradient evaluates as the default one, as lookups of it do.
    private ColorGradient GetGradientAt(int index) => Gradients[index].Gradient ?? s_defaultGradient;
}
