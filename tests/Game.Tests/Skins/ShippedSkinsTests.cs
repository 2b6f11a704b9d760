/*
 * Checks the skins files the game ships, read from the shipped content folder. One test goes
 * through SkinsContent.Load with a log that must stay empty; the others share a single strict read
 * held in a static field, so a file that fails to read breaks them all. They compare each skin
 * with the catalogue that came from the same read, so a tag added to the catalogue must also be
 * added to every shipped skin.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>The skins the game ships read cleanly and hold together: every skin follows the catalogue, and the fog reads alike from its colour and its gradient.</summary>
public sealed class ShippedSkinsTests
{
    private static readonly SkinsContent Shipped = SkinsContent.Read(new ContentCatalog(ShippedContent.Folder));

    [Fact]
    public void The_shipped_files_load_without_a_message()
    {
        var log = new Log();
        var messages = new CapturingLogSink();
        log.AddSink(messages);

        var skins = SkinsContent.Load(new ContentCatalog(ShippedContent.Folder), log);

        Assert.Empty(messages.Entries);
        Assert.NotEmpty(skins.Skins);
        Assert.InRange(skins.LerpTime, 0.1f, 3f);
        Assert.True(skins.LevelsPerSkin >= 1);
    }

    [Fact]
    public void The_catalogue_names_the_scene_and_UI_colours_and_leads_each_kind_with_its_placeholder()
    {
        var colors = Shipped.Catalogue.ColorSkinTagsContainer.SkinTags;

        // The cast to object picks the comparison that also checks the tag's type; the typed one
        // goes by id alone.
        Assert.True(colors[0].Equals((object)SkinTag.NotSetColor));
        Assert.True(Shipped.Catalogue.GradientSkinTagsContainer.SkinTags[0].Equals((object)SkinTag.NotSetGradient));
        // The second set must lie within the first, so extra catalogue colours pass and a missing
        // one of these five fails.
        Assert.Subset(colors.Select(t => t.Name).ToHashSet(), new HashSet<string?> { "Sky", "Ground", "Fog", "Sun", "UiAccent" });
    }

    [Fact]
    public void Every_skin_holds_one_entry_per_tag_in_the_catalogues_order()
    {
        // Skins hold no entry for the placeholder at position 0, so it is cut off before
        // comparing.
        var colorTags = Shipped.Catalogue.ColorSkinTagsContainer.SkinTags[1..];
        var gradientTags = Shipped.Catalogue.GradientSkinTagsContainer.SkinTags[1..];

        Assert.All(Shipped.Skins, skin =>
        {
            Assert.Equal(colorTags, skin.Colors.Select(c => c.SkinTag));
            Assert.Equal(gradientTags, skin.Gradients.Select(g => g.SkinTag));
            Assert.Equal(skin.Colors, Skin.Lerp(skin, skin, 1f, Shipped.Catalogue).Colors);
        });
    }

    [Fact]
    public void Each_skins_fog_gradient_shows_its_fog_colour_at_the_middle_height()
    {
        var fog = new SkinTag("Fog", SkinTag.SkinTagType.Color);
        var fogGradient = new SkinTag("FogGradient", SkinTag.SkinTagType.Gradient);

        // With three evenly spaced stops, the middle one sits exactly at 0.5.
        Assert.All(Shipped.Skins, skin => Assert.Equal(skin.GetColor(fog), skin.GetGradient(fogGradient).Evaluate(0.5f)));
    }

    [Fact]
    public void Every_skin_has_a_name_of_its_own()
    {
        Assert.Equal(Shipped.Skins.Count, Shipped.Skins.Select(s => s.Name).Distinct().Count());
    }
}
