/*
 * Builds one skin from its entry in the skins file, or throws a content exception at the first
 * fault found. Build checks the name, then has CheckKeys match the colour and gradient keys
 * against the catalogue's tags, and only then reads values by tag name. Spread turns each colour
 * list into a gradient. Faults carry the JSON path of the offending place, extended from the path
 * the caller passes in.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Turns one skin of the skins file into a skin that follows the catalogue, or names the fault.</summary>
internal static class SkinReader
{
    public static Skin Build(ContentCatalog content, SkinFile file, SkinsTagManager catalogue, string path, IReadOnlyList<Skin> earlier)
    {
        if (string.IsNullOrWhiteSpace(file.Name))
        {
            throw Fault(content, $"{path}.name", "a skin's name is a word such as \"Meadow\"");
        }

        // Names are compared exactly, so "Meadow" and "meadow" can both exist. Only skins in the
        // list passed in are compared.
        foreach (var other in earlier)
        {
            if (other.Name == file.Name)
            {
                throw Fault(content, $"{path}.name", $"two skins are named \"{file.Name}\"");
            }
        }

        // A skin made from the catalogue holds its entries in the catalogue's order.
        var skin = new Skin(catalogue) { Name = file.Name };
        // The slice drops the not-set placeholder that leads each typed container. It needs that
        // first tag: slicing an empty array from 1 throws.
        var colorTags = catalogue.ColorSkinTagsContainer.SkinTags[1..];
        var gradientTags = catalogue.GradientSkinTagsContainer.SkinTags[1..];
        // Both checks must precede the loops below, which index by tag name and rely on every key
        // being present.
        CheckKeys(content, file.Colors.Keys, colorTags, $"{path}.colors", file.Name, "colour");
        CheckKeys(content, file.Gradients.Keys, gradientTags, $"{path}.gradients", file.Name, "gradient");
        foreach (var tag in colorTags)
        {
            skin.SetColor(tag, file.Colors[tag.Name!]);
        }

        foreach (var tag in gradientTags)
        {
            var colors = file.Gradients[tag.Name!];
            if (colors.Count == 0)
            {
                throw Fault(content, Member($"{path}.gradients", tag.Name!), "a gradient lists one colour or more, such as [\"#5FB6E8\", \"#D8F0FA\"]");
            }

            skin.SetGradient(tag, Spread(colors));
        }

        return skin;
    }

    /// <summary>The colours at even steps from 0 to 1, their alphas as the alpha keys.</summary>
    private static ColorGradient Spread(IReadOnlyList<Color> colors)
    {
        var colorKeys = new ColorKey[colors.Count];
        var alphaKeys = new AlphaKey[colors.Count];
        for (var i = 0; i < colors.Count; i++)
        {
            // Three colours get times 0, 0.5 and 1. A single colour takes 0, since the division
            // would be 0 / 0, and the cast prevents integer division.
            var time = colors.Count == 1 ? 0f : i / (float)(colors.Count - 1);
            colorKeys[i] = new ColorKey(colors[i], time);
            alphaKeys[i] = new AlphaKey(colors[i].A, time);
        }

        return new ColorGradient(colorKeys, alphaKeys);
    }

    private static void CheckKeys(ContentCatalog content, IEnumerable<string> given, SkinTag[] tags, string path, string skin, string kind)
    {
        // Unknown names are checked first, so a misspelt tag is reported at its own key rather
        // than as a missing one.
        foreach (var name in given)
        {
            if (Array.FindIndex(tags, tag => tag.Name == name) < 0)
            {
                throw Fault(content, Member(path, name), $"\"{name}\" is not a {kind} tag of {SkinsContent.TagsFile}; its {kind} tags are {List(tags)}");
            }
        }

        foreach (var tag in tags)
        {
            if (!given.Contains(tag.Name))
            {
                throw Fault(content, path, $"skin \"{skin}\" gives no {kind} for the tag \"{tag.Name}\"; every skin gives one for each of {List(tags)}");
            }
        }
    }

    private static string List(SkinTag[] tags) => tags.Length == 0 ? "none" : string.Join(", ", tags.Select(tag => tag.Name));

    private static string Member(string path, string key) => JsonPathBuilder.Member(path, key);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write the throw and the compiler
    /// sees that the path ends there.
    /// </summary>
    private static ContentException Fault(ContentCatalog content, string path, string fault) =>
        content.FaultAt(SkinsContent.SkinsFile, new ContentFault(path, fault));
}
