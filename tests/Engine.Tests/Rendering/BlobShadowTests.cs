/*
 * Checks the discs that a built render world holds for blob shadow components: where they lie, how
 * they shrink and fade with height, and when there is none. The Shadow helper gives each component
 * the same settings, with the ground at 2 and a fade height of 10, so the expected numbers follow
 * from height alone.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class BlobShadowTests
{
    private readonly RenderWorld _world = new();

    /// <summary>
    /// Opacity falls in a straight line to zero at the fade height, the radius only to half. At 5
    /// of 10 that is 0.6 * 0.5 = 0.3 and 1.5 * 0.75 = 1.125.
    /// </summary>
    public static TheoryData<float, float, float> Heights => new()
    {
        // Height of the object above the ground at 2, then the disc's radius and opacity.
        { 0f, 1.5f, 0.6f },
        { 5f, 1.125f, 0.3f },
        { 7.5f, 0.9375f, 0.15f },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void DiscLiesOnTheGroundUnderItsObjectShrinkingAndFadingWithHeight(float height, float radius, float opacity)
    {
        var shadow = Shadow("Plane", new Vector3(3f, 2f + height, -4f));

        var disc = Assert.Single(_world.Build().BlobShadows.ToArray());

        Near.Equal(new Vector3(3f, 2f, -4f), disc.Centre);
        Assert.Equal(radius, disc.Radius, 1e-5f);
        Assert.Equal(opacity, disc.Opacity, 1e-5f);
        Assert.Equal(shadow.GroundHeight, disc.Centre.Y);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(10f)]
    [InlineData(30f)]
    public void NoDiscBelowTheGroundOrFromTheFadeHeightUp(float height)
    {
        Shadow("Plane", new Vector3(0f, 2f + height, 0f));

        Assert.Empty(_world.Build().BlobShadows.ToArray());
    }

    [Fact]
    public void OnlyEnabledShadowsOnActiveObjectsShow()
    {
        var shown = Shadow("Shown", new Vector3(1f, 2f, 0f));
        var off = Shadow("Off", new Vector3(2f, 2f, 0f));
        var hidden = Shadow("Hidden", new Vector3(3f, 2f, 0f));
        off.Enabled = false;
        hidden.SceneObject.SetActive(false);

        var disc = Assert.Single(_world.Build().BlobShadows.ToArray());
        Assert.Equal(shown.Transform.Position.X, disc.Centre.X);

        // Enabling the component brings its disc back at the next build, while the one on the
        // inactive object stays out.
        off.Enabled = true;
        Assert.Equal(2, _world.Build().BlobShadows.Length);
    }

    private BlobShadow Shadow(string name, Vector3 position)
    {
        var shadow = _world.Add<BlobShadow>(name, position);
        shadow.Radius = 1.5f;
        shadow.Opacity = 0.6f;
        shadow.GroundHeight = 2f;
        shadow.FadeHeight = 10f;
        return shadow;
    }
}
