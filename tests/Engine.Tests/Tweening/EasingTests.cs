/*
 * Pins the easing curves at values exact in binary: OutQuad fits 1 - (1 - t)², so 0.25 gives 1 -
 * 0.5625 = 0.4375.
 */
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.4375f)]
    [InlineData(0.5f, 0.5f, 0.75f)]
    [InlineData(0.75f, 0.75f, 0.9375f)]
    [InlineData(1f, 1f, 1f)]
    public void Linear_and_out_quad_map_progress(float t, float linear, float outQuad)
    {
        Assert.Equal(linear, Easing.Linear(t));
        Assert.Equal(outQuad, Easing.OutQuad(t));
    }

    /// <summary>
    /// Same compares references, so a different object with an equal curve would fail.
    /// </summary>
    [Fact]
    public void The_default_is_out_quad() => Assert.Same(Easing.OutQuad, Easing.Default);
}
