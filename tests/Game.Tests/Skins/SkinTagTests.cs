/*
 * Fixes the name hash behind tag ids and the two kinds of equality a tag has. Saved skins carry
 * these ids, so the expected numbers are written out as literals: a changed hash would leave
 * stored entries matching no catalogue tag. Later tests set the typed comparison, which sees only
 * the id, against the object one, which also sees the type, and check how tags are shown as text.
 */
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Tag ids are stored inside saved skins: the hash of a name must never change, and identity goes by id alone.</summary>
public sealed class SkinTagTests
{
    [Theory]
    [InlineData("NotSet", -1018465893)]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    [InlineData("Sky", -822998763)]
    [InlineData("UiAccent", 526306098)]
    public void A_name_hashes_to_the_same_id_on_every_run(string name, int id)
    {
        Assert.Equal(id, SkinTag.HashName(name));
        Assert.Equal(id, new SkinTag(name, SkinTag.SkinTagType.Color).Id);
    }

    [Fact]
    public void The_empty_name_hashes_to_the_two_seeds_combined()
    {
        // With no characters to mix in, only the seeds are left. The product exceeds 32 bits and
        // must wrap, which a constant expression allows only inside unchecked.
        Assert.Equal(unchecked((int)(5381u + (5381u * 1566083941u))), SkinTag.HashName(""));
    }

    [Fact]
    public void Hashing_stops_at_a_zero_code_unit()
    {
        // The zero character ends the hash after "ab", so "cd" has no effect.
        Assert.Equal(SkinTag.HashName("ab"), SkinTag.HashName("ab\0cd"));
        Assert.NotEqual(SkinTag.HashName("ab"), SkinTag.HashName("abcd"));
    }

    [Fact]
    public void The_four_not_set_tags_are_one_tag()
    {
        // The names are the same and so are the ids; the differing types don't count for the
        // operators.
        Assert.True(SkinTag.NotSet == SkinTag.NotSetColor);
        Assert.True(SkinTag.NotSetGradient == SkinTag.NotSetSprite);
        Assert.False(SkinTag.NotSet != SkinTag.NotSetSprite);
        Assert.Equal(-1018465893, SkinTag.NotSetColor.Id);
    }

    [Fact]
    public void Tags_of_one_name_and_different_types_are_equal_as_tags_but_not_as_objects()
    {
        var color = new SkinTag("Sky", SkinTag.SkinTagType.Color);
        var gradient = new SkinTag("Sky", SkinTag.SkinTagType.Gradient);

        Assert.True(color == gradient);
        Assert.True(color.Equals(gradient));
        Assert.False(color.Equals((object)gradient));
        Assert.True(color.Equals((object)new SkinTag("Sky", SkinTag.SkinTagType.Color)));
        // The hash code is the id, so it agrees with both kinds of equality.
        Assert.Equal(color.Id, color.GetHashCode());
    }

    [Fact]
    public void Named_tags_are_undefined_whatever_their_names_suggest()
    {
        Assert.Equal("Button", SkinTag.Button.Name);
        Assert.True(SkinTag.Button.Equals((object)new SkinTag("Button", SkinTag.SkinTagType.Undefined)));
        // A tag built with a type equals a predefined one by id, but not as an object, since the
        // predefined one is Undefined.
        Assert.False(SkinTag.GradientBackground.Equals((object)new SkinTag("GradientBackground", SkinTag.SkinTagType.Gradient)));
    }

    [Theory]
    [InlineData("SkyGradient", "Sky Gradient")]
    [InlineData("UiAccent", "Ui Accent")]
    [InlineData("Fog", "Fog")]
    [InlineData("", "")]
    public void A_tag_displays_its_name_as_words(string name, string shown)
    {
        Assert.Equal(shown, new SkinTag(name, SkinTag.SkinTagType.Color).ToString());
    }

    [Fact]
    public void A_default_tag_displays_as_nothing()
    {
        // A default struct skips the constructor, so its name is null and must not make ToString
        // fail.
        Assert.Equal("", default(SkinTag).ToString());
    }
}
