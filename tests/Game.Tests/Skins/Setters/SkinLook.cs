using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>What a skin, or the blend of two, should put on screen: a tag's colour and a tag's gradient at a time.</summary>
internal sealed record SkinLook(Func<SkinTag, Color> Color, Func<SkinTag, float, Color> GradientAt)
{
    public static SkinLook Of(Skin skin) => new(skin.GetColor, (tag, time) => skin.GetGradient(tag).Evaluate(time));

    /// <summary>The blend at <paramref name="t"/>, worked out from the two skins alone; blended gradients are opaque.</summary>
    public static SkinLook Blend(Skin from, Skin to, float t) => new(
        tag => Aerowatch.Engine.Rendering.Color.LerpUnclamped(from.GetColor(tag), to.GetColor(tag), t),
        (tag, time) => Aerowatch.Engine.Rendering.Color.LerpUnclamped(
            from.GetGradient(tag).Evaluate(time), to.GetGradient(tag).Evaluate(time), t) with
        { A = 1f });

    /// <summary>A gradient as its colours at the times where a blended gradient has its keys.</summary>
    public static IEnumerable<Color> Samples(ColorGradient gradient)
    {
        foreach (var time in SkinPalette.GradientSampleTimes)
        {
            yield return gradient.Evaluate(time);
        }
    }

    public IEnumerable<Color> GradientSamples(SkinTag tag)
    {
        foreach (var time in SkinPalette.GradientSampleTimes)
        {
            yield return GradientAt(tag, time);
        }
    }

    /// <summary>A colour as a text outline keeps it, at 8 bits per channel.</summary>
    public static Color Quantised(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return Aerowatch.Engine.Rendering.Color.FromBytes(r, g, b, a);
    }
}
