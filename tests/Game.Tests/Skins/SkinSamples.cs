using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Small catalogues and skins for the tests: tags named "C0", "C1", ... and "G0", "G1", ...</summary>
internal static class SkinSamples
{
    public static SkinsTagManager Catalogue(int colors, int gradients = 0) =>
        SkinsTagManager.WithTags(Names("C", colors), Names("G", gradients));

    public static SkinTag ColorTag(int i) => new($"C{i}", SkinTag.SkinTagType.Color);

    public static SkinTag GradientTag(int i) => new($"G{i}", SkinTag.SkinTagType.Gradient);

    /// <summary>A skin of the catalogue with every colour set to <paramref name="color"/>.</summary>
    public static Skin Painted(SkinsTagManager catalogue, Color color, string name = "")
    {
        var skin = new Skin(catalogue) { Name = name };
        for (var i = 0; i < skin.Colors.Count; i++)
        {
            skin.Colors[i] = new SkinColor(skin.Colors[i].SkinTag, color);
        }

        return skin;
    }

    /// <summary>A skin holding <paramref name="count"/> colour entries of one colour, whatever the catalogue.</summary>
    public static Skin WithColors(int count, Color color)
    {
        var skin = new Skin(skinsTagManager: null);
        for (var i = 0; i < count; i++)
        {
            skin.Colors.Add(new SkinColor(ColorTag(i), color));
        }

        return skin;
    }

    private static string[] Names(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            names[i] = prefix + i;
        }

        return names;
    }
}
