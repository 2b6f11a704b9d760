using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>A pop-up over a world point shows where the camera sees the point, moved in from the screen's edges so the whole text shows.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TextOverWorldTests : ProcessStaticsTest
{
    private static readonly Vector2 Margin = new(170f, 260f);

    private readonly EffectsScene _scene = new(540, 960);

    public static TheoryData<float, float, bool> Points => new()
    {
        // Screen point as a share of the screen's size from its lower left; whether it lies within the margins.
        { 0.5f, 0.5f, true },
        { 0.3f, 0.7f, true },
        { 0.99f, 0.5f, false },
        { 0.5f, 0.02f, false },
        { 3f, -2f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void It_shows_over_the_point_or_as_near_as_the_margins_allow(float shareX, float shareY, bool inside)
    {
        var camera = _scene.MainCamera;
        var input = _scene.World.Runtime.Input;
        var world = camera.RayFromScreen(new Vector2(shareX * input.ScreenWidth, shareY * input.ScreenHeight)).GetPoint(10f);

        _scene.Effects.ShowTextOnScreenOver("+5", world, Color.Yellow, Margin);

        var rect = Assert.Single(_scene.PopUps).GetComponent<UiRect>()!;
        var size = _scene.Container.Size;
        var over = new Vector2((shareX - 0.5f) * size.X, (shareY - 0.5f) * size.Y);
        var half = (size * 0.5f) - Margin;
        Assert.Equal(inside, MathF.Abs(over.X) <= half.X && MathF.Abs(over.Y) <= half.Y);
        var expected = Vector2.Clamp(over, -half, half);
        Assert.True(Vector2.Distance(expected, rect.AnchoredPosition) < 1f, $"shown at {rect.AnchoredPosition}, not at {expected}");
    }
}
