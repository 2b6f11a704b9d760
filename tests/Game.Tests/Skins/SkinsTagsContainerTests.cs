/*
 * Exercises a container of skin tags: adding with and without duplicate prevention, looking up,
 * removing and copying out, and then the catalogue that fills one container per tag type. Each
 * container test builds its own and adds tags in a chosen order, because positions and the order
 * left after a removal are what it asserts. The shared Sky and Fog tags serve both as input and as
 * expected values.
 */
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Tag lists compare by id; a missing tag reads as the first position, not as -1.</summary>
public sealed class SkinsTagsContainerTests
{
    private static readonly SkinTag Sky = new("Sky", SkinTag.SkinTagType.Color);
    private static readonly SkinTag Fog = new("Fog", SkinTag.SkinTagType.Color);

    [Fact]
    public void Duplicate_prevention_ignores_a_tag_whose_id_is_present_whatever_its_type()
    {
        var container = new SkinsTagsContainer();
        container.Add(Sky, true);
        // The same name with another type is a new object but has the same id, so it is dropped;
        // an id that took in the type would leave two entries.
        container.Add(new SkinTag("Sky", SkinTag.SkinTagType.Gradient), true);

        Assert.Equal([Sky], container.SkinTags);
    }

    [Fact]
    public void Without_prevention_a_duplicate_is_appended_and_the_first_position_is_found()
    {
        var container = new SkinsTagsContainer();
        container.Add(Fog, false);
        container.Add(Sky, false);
        container.Add(Sky, false);

        Assert.Equal(3, container.SkinTags.Length);
        Assert.Equal(1, container.FindIndex(Sky));
    }

    [Fact]
    public void A_missing_tag_is_found_at_position_zero_but_is_not_contained()
    {
        var container = new SkinsTagsContainer();
        container.Add(Fog, false);

        // Zero is also where Fog really sits, so the index alone cannot tell a missing tag from
        // the first one. A caller has to ask Contains as well.
        Assert.Equal(0, container.FindIndex(Sky));
        Assert.False(container.Contains(Sky));
        Assert.True(container.Contains(Fog));
    }

    [Fact]
    public void Remove_takes_the_first_tag_with_the_id_and_reports_whether_it_found_one()
    {
        var container = new SkinsTagsContainer();
        container.Add(Sky, false);
        container.Add(Fog, false);
        container.Add(Sky, false);

        Assert.True(container.Remove(Sky));
        // The entry at the front goes and the rest keep their order, leaving the second Sky for
        // the next removal.
        Assert.Equal([Fog, Sky], container.SkinTags);
        Assert.True(container.Remove(Sky));
        Assert.False(container.Remove(Sky));
        container.Clear();
        Assert.Empty(container.SkinTags);
    }

    [Fact]
    public void The_tags_come_as_a_copy()
    {
        var container = new SkinsTagsContainer();
        container.Add(Sky, false);
        var copy = container.SkinTags;
        copy[0] = Fog;

        Assert.Equal([Sky], container.SkinTags);
    }

    [Fact]
    public void A_catalogue_leads_each_typed_container_with_its_placeholder_and_lists_every_tag_once()
    {
        var catalogue = SkinsTagManager.WithTags(["Sky", "Fog"], ["SkyGradient"]);

        Assert.Equal([SkinTag.NotSetColor, Sky, Fog], catalogue.ColorSkinTagsContainer.SkinTags);
        Assert.True(catalogue.ColorSkinTagsContainer.SkinTags[0].Equals((object)SkinTag.NotSetColor));
        Assert.True(catalogue.GradientSkinTagsContainer.SkinTags[0].Equals((object)SkinTag.NotSetGradient));
        Assert.Equal([SkinTag.NotSetSprite], catalogue.SpriteSkinTagsContainer.SkinTags);
        // The typed containers hold six entries between them, three placeholders and three named
        // tags, while the full list has four. That fits the placeholders counting as one when
        // duplicates are judged by id.
        Assert.Equal(4, catalogue.AllSkinTagsContainer.SkinTags.Length);
    }
}
