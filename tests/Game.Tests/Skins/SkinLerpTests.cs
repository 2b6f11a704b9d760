/*
 * Pins down how Skin.Lerp builds a new skin from two others. The blend starts as a default skin of
 * the catalogue passed in, and positions that both sources and the catalogue reach are then
 * overwritten. Most tests share one static catalogue and build their sources through SkinSamples,
 * either from that catalogue or with a free number of entries to make the lengths differ. Sprites
 * and missing gradients are covered at the end.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Blends pair entries by position, take the left skin's tags, clamp t and sample gradients into six opaque keys.</summary>
public sealed class SkinLerpTests
{
    /// <summary>
    /// Holds C0 to C4 and G0 to G1 after the placeholders. The tests share it, so none may change
    /// it.
    /// </summary>
    private static readonly SkinsTagManager Catalogue = SkinSamples.Catalogue(5, 2);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Colours_blend_linearly_with_t_clamped_first(float t, float expected)
    {
        var left = SkinSamples.Painted(Catalogue, new Color(0f, 0f, 0f, 0f));
        var right = SkinSamples.Painted(Catalogue, new Color(1f, 0.5f, 0.2f, 1f));

        var blend = Skin.Lerp(left, right, t, Catalogue);

        // At t = 0.25 the channels are 0.25, 0.125, 0.05 and 0.25, alpha included. A t of -1 gives
        // the left skin and 2 gives the right, with no extrapolation.
        Assert.All(blend.Colors, c => Assert.Equal(new Color(expected, 0.5f * expected, 0.2f * expected, expected), c.Color));
    }

    [Fact]
    public void Positions_beyond_the_shorter_skin_keep_their_white_defaults()
    {
        var left = SkinSamples.WithColors(3, Color.Black);
        var right = SkinSamples.WithColors(5, Color.Black);

        var blend = Skin.Lerp(left, right, 0.5f, Catalogue);

        // Only positions 0 to 2 exist in both skins. The right skin's black entries 3 and 4 have
        // no partner, so the blend keeps the catalogue's default white there.
        Assert.Equal([Color.Black, Color.Black, Color.Black, Color.White, Color.White], blend.Colors.Select(c => c.Color));
    }

    [Fact]
    public void Skins_longer_than_the_catalogue_blend_as_far_as_the_catalogue_reaches_instead_of_failing()
    {
        var small = SkinSamples.Catalogue(2);
        var left = SkinSamples.WithColors(4, Color.Black);
        var right = SkinSamples.WithColors(4, Color.White);

        var blend = Skin.Lerp(left, right, 1f, small);

        Assert.Equal([Color.White, Color.White], blend.Colors.Select(c => c.Color));
    }

    [Fact]
    public void The_blend_takes_its_tags_from_the_left_skin()
    {
        var left = SkinSamples.WithColors(1, Color.Black);
        // Entries pair by position and not by id, so a foreign tag in the left skin still blends
        // with C0 on the right.
        left.Colors[0] = new SkinColor(new SkinTag("Left", SkinTag.SkinTagType.Color), Color.Black);
        var right = SkinSamples.WithColors(1, Color.White);

        var blend = Skin.Lerp(left, right, 1f, Catalogue);

        Assert.Equal("Left", blend.Colors[0].SkinTag.Name);
        // Neither source reaches position 1, so the tag there is the catalogue's own.
        Assert.Equal("C1", blend.Colors[1].SkinTag.Name);
    }

    [Fact]
    public void Gradients_are_sampled_into_six_colour_keys_and_two_opaque_alpha_keys()
    {
        var left = new Skin(Catalogue);
        var right = new Skin(Catalogue);
        var clearRed = ColorGradient.Between(new Color(1f, 0f, 0f, 0f), new Color(1f, 0f, 0f, 0f));
        var blueToGreen = ColorGradient.Between(Color.Blue, Color.Green);
        left.SetGradient(SkinSamples.GradientTag(0), clearRed);
        right.SetGradient(SkinSamples.GradientTag(0), blueToGreen);

        var gradient = Skin.Lerp(left, right, 0.5f, Catalogue).Gradients[0].Gradient!;

        // The times are sixths with 1/6 left out. The tolerance absorbs rounding in the thirds and
        // sixths.
        Assert.Equal([0f, 1f / 3f, 0.5f, 2f / 3f, 5f / 6f, 1f], gradient.ColorKeys.ToArray().Select(k => k.Time), new FloatComparer(1e-6f));
        // Both sources' alpha is ignored: the left gradient is fully clear, yet the blend is
        // opaque.
        Assert.Equal([(1f, 0f), (1f, 1f)], gradient.AlphaKeys.ToArray().Select(k => (k.Alpha, k.Time)));
        // At 1/3 the left gives (1, 0, 0) and the right (0, 1/3, 2/3), so half of each is (0.5,
        // 1/6, 1/3).
        var atThird = gradient.ColorKeys[1].Color;
        Assert.Equal(0.5f, atThird.R, 1e-5f);
        Assert.Equal(0.5f * (1f / 3f), atThird.G, 1e-5f);
        Assert.Equal(0.5f * (2f / 3f), atThird.B, 1e-5f);
    }

    [Fact]
    public void A_null_source_gradient_blends_as_the_default_one()
    {
        var left = new Skin(Catalogue);
        left.SetGradient(SkinSamples.GradientTag(1), null);
        var right = new Skin(Catalogue);
        right.SetGradient(SkinSamples.GradientTag(1), ColorGradient.Constant(Color.Black));

        var gradient = Skin.Lerp(left, right, 0.5f, Catalogue).Gradients[1].Gradient!;

        // The default gradient is white, and halfway from white to black is 0.5 in each colour
        // channel.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), gradient.Evaluate(0.5f));
    }

    [Fact]
    public void Sprites_are_not_carried_into_a_blend()
    {
        var catalogue = SkinsTagManager.WithTags([], [], ["Badge"]);
        var left = new Skin(catalogue);
        var right = new Skin(catalogue);
        var badge = new SkinTag("Badge", SkinTag.SkinTagType.Sprite);
        left.SetSprite(badge, Sprite.Circle);
        right.SetSprite(badge, Sprite.Circle);

        Assert.Null(Skin.Lerp(left, right, 1f, catalogue).GetSprite(badge));
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance can't be matched by a hash of the value, so all floats share
        /// one hash and Equals decides.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
