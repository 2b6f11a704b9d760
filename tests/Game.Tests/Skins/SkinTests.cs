/*
 * Covers the Skin type: building it from a catalogue, looking entries up, editing them and
 * bringing them in line with a changed catalogue. Entries sit in ordered lists and are found by
 * tag id, so a tag of another type but the same name reaches the same entry. A skin made without a
 * catalogue starts empty, which lets tests add duplicates by hand.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Skins follow the catalogue from each container's second tag on; lookups of tags they lack give defaults, edits of them change nothing.</summary>
public sealed class SkinTests
{
    [Fact]
    public void A_skin_from_a_catalogue_holds_one_default_entry_per_tag_after_the_placeholder()
    {
        // The names given exclude the placeholders, which WithTags puts first in each container
        // itself.
        var catalogue = SkinsTagManager.WithTags(["Sky", "Fog"], ["Trail"], ["Badge"]);
        var skin = new Skin(catalogue);

        Assert.Equal(["Sky", "Fog"], skin.Colors.Select(c => c.SkinTag.Name));
        Assert.All(skin.Colors, c => Assert.Equal(Color.White, c.Color));
        Assert.Equal("Trail", Assert.Single(skin.Gradients).SkinTag.Name);
        Assert.NotNull(skin.Gradients[0].Gradient);
        // A sprite has no default picture, so its entry starts as null, unlike white colours and
        // non-null gradients.
        Assert.Equal(new SkinSprite(new SkinTag("Badge", SkinTag.SkinTagType.Sprite), null), Assert.Single(skin.Sprites));
    }

    [Fact]
    public void Every_default_gradient_is_a_new_object()
    {
        var skin = new Skin(SkinSamples.Catalogue(0, gradients: 2));

        Assert.NotSame(skin.Gradients[0].Gradient, skin.Gradients[1].Gradient);
    }

    [Fact]
    public void A_container_with_only_its_placeholder_gives_no_entries()
    {
        var skin = new Skin(SkinSamples.Catalogue(0, 0));

        Assert.Empty(skin.Colors);
        Assert.Empty(skin.Gradients);
        Assert.Empty(skin.Sprites);
    }

    [Fact]
    public void Lookups_of_a_tag_the_skin_lacks_give_defaults()
    {
        var skin = new Skin(SkinSamples.Catalogue(1, 1));
        var missing = new SkinTag("Missing", SkinTag.SkinTagType.Color);

        // A missing tag reads as clear, while an entry never edited reads as white, so the two
        // cases can be told apart.
        Assert.Equal(Color.Clear, skin.GetColor(missing));
        Assert.Null(skin.GetSprite(missing));
        Assert.Empty(skin.GetGradients(missing));
        Assert.Empty(skin.GetSprites(missing));
        // Both skins lack the tag and return the very same object, so the fallback gradient
        // belongs to no single skin.
        Assert.Same(new Skin(skinsTagManager: null).GetGradient(missing), skin.GetGradient(missing));
    }

    [Fact]
    public void A_null_gradient_reads_as_the_shared_default_for_every_skin_and_tag()
    {
        var catalogue = SkinSamples.Catalogue(0, 2);
        var first = new Skin(catalogue);
        var second = new Skin(catalogue);
        first.SetGradient(SkinSamples.GradientTag(0), null);

        var shared = first.GetGradient(SkinSamples.GradientTag(0));

        Assert.Same(shared, second.GetGradient(new SkinTag("Elsewhere", SkinTag.SkinTagType.Gradient)));
        // GetGradient puts the shared default in place of a null, but GetGradients hands out the
        // null as stored, so its callers must expect it.
        Assert.Equal([null], first.GetGradients(SkinSamples.GradientTag(0)));
    }

    [Fact]
    public void Lookups_take_the_first_entry_with_the_id_and_the_lists_take_all()
    {
        var skin = new Skin(skinsTagManager: null);
        var sky = new SkinTag("Sky", SkinTag.SkinTagType.Sprite);
        // The lists don't check for duplicates or for the tag's type, so one sprite tag can fill
        // two lists twice over.
        skin.Sprites.Add(new SkinSprite(sky, Sprite.Circle));
        skin.Sprites.Add(new SkinSprite(sky, Sprite.White));
        skin.Colors.Add(new SkinColor(sky, Color.Red));
        skin.Colors.Add(new SkinColor(sky, Color.Blue));

        Assert.Same(Sprite.Circle, skin.GetSprite(sky));
        Assert.Equal([Sprite.Circle, Sprite.White], skin.GetSprites(sky));
        // The Undefined type doesn't matter; the id finds both entries and the first, red, wins.
        Assert.Equal(Color.Red, skin.GetColor(new SkinTag("Sky", SkinTag.SkinTagType.Undefined)));
    }

    [Fact]
    public void An_edit_replaces_the_entry_with_the_given_tag_and_never_adds_one()
    {
        var skin = new Skin(SkinsTagManager.WithTags(["Sky"], []));
        var undefinedSky = new SkinTag("Sky", SkinTag.SkinTagType.Undefined);

        skin.SetColor(undefinedSky, Color.Red);
        // The skin has neither this tag nor the badge, so both edits do nothing and raise no
        // error.
        skin.SetColor(new SkinTag("Fog", SkinTag.SkinTagType.Color), Color.Blue);
        skin.SetSprite(new SkinTag("Badge", SkinTag.SkinTagType.Sprite), Sprite.Circle);

        var entry = Assert.Single(skin.Colors);
        Assert.Equal(Color.Red, entry.Color);
        // The edit stores the tag it was given along with the colour, so the entry's type changes
        // from Color to Undefined.
        Assert.True(entry.SkinTag.Equals((object)undefinedSky));
        Assert.Empty(skin.Sprites);
    }

    [Fact]
    public void Changing_a_copy_of_an_entry_leaves_the_skin_as_it_was()
    {
        var skin = new Skin(SkinSamples.Catalogue(1));
        // Entries are structs, so this takes a copy. To change a skin, write the entry back into
        // the list or go through SetColor.
        var copy = skin.Colors[0];
        copy.SetColor(Color.Red);

        Assert.Equal(Color.White, skin.Colors[0].Color);
        Assert.Equal(Color.Red, copy.Color);
    }

    [Fact]
    public void Updating_drops_entries_that_left_the_catalogue_and_adds_white_ones_at_new_tags_positions()
    {
        var catalogue = SkinsTagManager.WithTags(["A", "B", "C"], []);
        var skin = new Skin(catalogue);
        skin.SetColor(new SkinTag("A", SkinTag.SkinTagType.Color), Color.Red);
        skin.SetColor(new SkinTag("C", SkinTag.SkinTagType.Color), Color.Blue);

        // B has left the catalogue and its entry is dropped, C and A move to their new positions
        // with their colours, and New gets a white entry at position 0.
        skin.UpdateSkin(SkinsTagManager.WithTags(["New", "C", "A"], []));

        Assert.Equal(["New", "C", "A"], skin.Colors.Select(c => c.SkinTag.Name));
        Assert.Equal([Color.White, Color.Blue, Color.Red], skin.Colors.Select(c => c.Color));
    }

    [Fact]
    public void Updating_keeps_the_first_entry_of_an_id_with_its_stored_name_and_copies_it_for_a_tag_listed_twice()
    {
        var skin = new Skin(skinsTagManager: null);
        var stored = new SkinTag("Sky", SkinTag.SkinTagType.Undefined);
        skin.Colors.Add(new SkinColor(stored, Color.Red));
        skin.Colors.Add(new SkinColor(stored, Color.Blue));
        var catalogue = new SkinsTagManager();
        // Updating skips the first tag of a container, so the placeholder has to be added by hand
        // here.
        catalogue.ColorSkinTagsContainer.Add(SkinTag.NotSetColor, false);
        catalogue.ColorSkinTagsContainer.Add(new SkinTag("Sky", SkinTag.SkinTagType.Color), false);
        catalogue.ColorSkinTagsContainer.Add(new SkinTag("Sky", SkinTag.SkinTagType.Color), false);

        skin.UpdateSkin(catalogue);

        Assert.Equal(2, skin.Colors.Count);
        // Both listings of "Sky" find the red entry, as it comes first. The blue one is never
        // reached and is lost.
        Assert.All(skin.Colors, c => Assert.Equal(Color.Red, c.Color));
        // The entry keeps its own stored tag, here Undefined, and isn't given the catalogue's
        // Color tag.
        Assert.All(skin.Colors, c => Assert.True(c.SkinTag.Equals((object)stored)));
    }

    [Fact]
    public void Updating_keeps_gradients_and_sprites_by_id_and_defaults_the_rest()
    {
        var skin = new Skin(SkinsTagManager.WithTags([], ["G"], ["S"]));
        var gradient = ColorGradient.Between(Color.Red, Color.Blue);
        skin.SetGradient(new SkinTag("G", SkinTag.SkinTagType.Gradient), gradient);
        skin.SetSprite(new SkinTag("S", SkinTag.SkinTagType.Sprite), Sprite.Circle);

        skin.UpdateSkin(SkinsTagManager.WithTags([], ["H", "G"], ["S"]));

        // H is new at position 0 and gets the white default, while G keeps its gradient object
        // although it moved to position 1.
        Assert.Equal(Color.White, skin.Gradients[0].Gradient!.Evaluate(0.5f));
        Assert.Same(gradient, skin.Gradients[1].Gradient);
        Assert.Same(Sprite.Circle, skin.Sprites[0].Sprite);
    }
}
