/*
 * Checks the indicators that OffScreenIndicators builds for enabled markers: whether a target is
 * on screen or behind the camera, where its edge point lies, which way its arrow points, and how
 * its box and distance label behave. The tests place markers through Mark, call Build with a
 * camera and screen size or with the runtime alone, and read the results in the order the markers
 * were enabled. Most expected numbers follow from the camera set up in the constructor and the
 * default edge margin of 40 pixels.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Tests.Rendering;

namespace Aerowatch.Engine.Tests.Services;

[Collection(AllocationCollection.Name)]
public sealed class IndicatorTests
{
    // A 90 degree view from the origin along +Z: at depth 1 a world unit spans 480 pixels on both axes.
    private const int Width = 540;
    private const int Height = 960;

    private readonly RenderWorld _world = new();
    private readonly Camera _camera;

    public IndicatorTests()
    {
        _camera = _world.Camera();
        _camera.FieldOfView = 90f;
    }

    private OffScreenIndicators Indicators => OffScreenIndicators.Of(_world.Runtime);

    /// <summary>
    /// The columns after the position are on screen, behind, edge point and arrow angle, in degrees
    /// anticlockwise from right, with y growing upwards. At depth 10 a unit is 48 pixels, so
    /// (1,2,10) lies (48,96) from the centre (270,480). Stretched until it meets the box inset by
    /// 40 pixels, 230 by 440 from the centre, it reaches the top first, at (490,920). A target
    /// straight behind has no sideways direction and points down, one on the camera's plane counts
    /// as behind, and one exactly on a screen edge counts as on screen.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool, Vector2, float> Placements => new()
    {
        { "in front, on screen", new Vector3(1f, 2f, 10f), true, false, new Vector2(490f, 920f), 63.435f },
        { "off to the left", new Vector3(-20f, 0f, 10f), false, false, new Vector2(40f, 480f), 180f },
        { "off to the right", new Vector3(20f, 0f, 10f), false, false, new Vector2(500f, 480f), 0f },
        { "off the top", new Vector3(0f, 30f, 10f), false, false, new Vector2(270f, 920f), 90f },
        { "off the bottom", new Vector3(0f, -30f, 10f), false, false, new Vector2(270f, 40f), -90f },
        { "off a corner", new Vector3(-40f, 40f, 10f), false, false, new Vector2(40f, 710f), 135f },
        { "behind, to the right", new Vector3(3f, 0f, -10f), false, true, new Vector2(500f, 480f), 0f },
        { "behind, up and left", new Vector3(-1f, 1f, -5f), false, true, new Vector2(40f, 710f), 135f },
        { "straight behind", new Vector3(0f, 0f, -10f), false, true, new Vector2(270f, 40f), -90f },
        { "on the camera's own plane, right", new Vector3(4f, 0f, 0f), false, true, new Vector2(500f, 480f), 0f },
        { "exactly on the right edge", new Vector3(5.625f, 0f, 10f), true, false, new Vector2(500f, 480f), 0f },
        { "exactly on the bottom edge", new Vector3(0f, -10f, 10f), true, false, new Vector2(270f, 40f), -90f },
        { "just past the right edge", new Vector3(5.7f, 0f, 10f), false, false, new Vector2(500f, 480f), 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EachPlacementIsSeenOnOrOffScreenWithItsEdgePointAndArrow(string placement, Vector3 position, bool onScreen, bool behind, Vector2 edge, float angleDegrees)
    {
        Mark("Target", position);

        var indicator = Assert.Single(Indicators.Build(_camera, Width, Height).ToArray());

        Assert.True((onScreen, behind) == (indicator.IsOnScreen, indicator.IsBehindCamera), $"{placement}: on screen {indicator.IsOnScreen}, behind {indicator.IsBehindCamera}.");
        // The edge point is filled in for targets on screen too, although their arrow is hidden.
        Near.Equal(edge, indicator.EdgePoint, Near.PixelTolerance);
        Assert.True(MathF.Abs(angleDegrees - (indicator.ArrowAngle * 180f / MathF.PI)) < 0.01f, $"{placement}: arrow at {indicator.ArrowAngle * 180f / MathF.PI} degrees.");
        // The camera stands at the origin, so the length of the position is the distance.
        Assert.Equal(position.Length(), indicator.Distance, 3);
        Assert.Equal(!onScreen, indicator.ShowsArrow);
    }

    [Fact]
    public void ScreenPointsAgreeWithTheCameraProjectionForAMovedAndTurnedCamera()
    {
        _camera.Transform.Position = new Vector3(3f, 6f, -8f);
        _camera.Transform.Rotation = Rotation.FromEuler(25f, -40f, 10f);
        _camera.FieldOfView = 55f;
        // The targets are placed from the camera's own axes, so it has to be moved and turned
        // first.
        var ahead = Mark("Ahead", _camera.Transform.Position + (_camera.Transform.Forward * 20f) + (_camera.Transform.Right * 3f)).Transform.Position;
        var behind = Mark("Behind", _camera.Transform.Position - (_camera.Transform.Forward * 6f) + (_camera.Transform.Up * 2f)).Transform.Position;

        var indicators = Indicators.Build(_world.Runtime);

        var projected = _camera.WorldToScreen(ahead);
        Near.Equal(new Vector2(projected.X, projected.Y), indicators[0].ScreenPoint, Near.PixelTolerance);
        Assert.True(indicators[0].IsOnScreen);

        // The raw projection of a point behind lands mirrored, below the centre; the indicator points up, towards it.
        var mirrored = _camera.WorldToScreen(behind);
        Assert.True(mirrored.Y < Height / 2f);
        // Turning the raw point about the screen centre undoes the mirroring. Here 2 up at 6
        // behind is about 307 pixels, so a raw y near 173 becomes one near 787.
        Near.Equal(new Vector2(Width - mirrored.X, Height - mirrored.Y), indicators[1].ScreenPoint, Near.PixelTolerance);
        Assert.True(indicators[1].EdgePoint.Y > Height / 2f && indicators[1].IsBehindCamera);
    }

    /// <summary>
    /// The right edge is 540 less the margin, but a margin of 300 exceeds the half width of 270, so
    /// the point stays at the centre instead of crossing to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 540f)]
    [InlineData(100f, 440f)]
    [InlineData(300f, 270f)]
    public void TheMarginInsetsEdgePointsAndAMarginWiderThanHalfTheScreenMeetsInTheCentre(float margin, float rightEdgeX)
    {
        Indicators.EdgeMargin = margin;
        Mark("Right", new Vector3(50f, 0f, 10f));

        var indicator = Indicators.Build(_camera, Width, Height)[0];

        Near.Equal(new Vector2(rightEdgeX, 480f), indicator.EdgePoint, Near.PixelTolerance);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void BadMarginsAreRefusedAndChangeNothing(float margin)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Indicators.EdgeMargin = margin);
        // The default margin is still in force after the refusal.
        Assert.Equal(40f, Indicators.EdgeMargin);
    }

    [Fact]
    public void OnlyEnabledMarkersOnActiveObjectsAreIndicatedInTheOrderTheyWereEnabled()
    {
        var a = Mark("A", new Vector3(0f, 0f, 5f));
        var b = Mark("B", new Vector3(0f, 0f, 6f));
        var c = Mark("C", new Vector3(0f, 0f, 7f));

        a.Enabled = false;
        b.SceneObject.SetActive(false);
        Assert.Equal(["C"], Names());

        a.Enabled = true;
        b.SceneObject.SetActive(true);
        // Coming back counts as being enabled anew: A and B now follow C, which was never turned
        // off, in the order they returned.
        Assert.Equal(["C", "A", "B"], Names());

        _world.Runtime.Destroy(c.SceneObject);
        // The destroyed marker is looked for only after a frame has passed.
        _world.Step();
        Assert.Equal(["A", "B"], Names());
    }

    [Fact]
    public void WithoutAMainCameraThereAreNoIndicators()
    {
        Mark("Target", new Vector3(0f, 0f, 5f));
        Assert.Equal(1, Indicators.Build(_world.Runtime).Length);

        // Build with the runtime alone depends on its main camera, and a disabled camera does not
        // serve as one; the result is empty, not an error.
        _camera.Enabled = false;

        Assert.True(Indicators.Build(_world.Runtime).IsEmpty);
    }

    [Fact]
    public void BoxesShowOnScreenOnlyAndShrinkWithDistanceDownToAFloor()
    {
        var near = Mark("Near", new Vector3(0f, 0f, 10f));
        near.ShowBox = true;
        Mark("Far", new Vector3(0f, 0f, 900f)).ShowBox = true;
        Mark("Off", new Vector3(-30f, 0f, 10f)).ShowBox = true;

        var indicators = Indicators.Build(_camera, Width, Height);

        // At depth 10 a unit is 48 pixels, so the default box reaches one unit from its centre. At
        // depth 900 that would be about half a pixel, so the floor applies.
        Assert.Equal(48f, indicators[0].BoxHalfSize, 3);
        Assert.Equal(OffScreenIndicators.MinBoxHalfSize, indicators[1].BoxHalfSize);
        // The third marker asks for a box as well, but it is off screen.
        Assert.Equal([true, true, false], [indicators[0].ShowsBox, indicators[1].ShowsBox, indicators[2].ShowsBox]);
        Assert.False(indicators[0].ShowsArrow);
        Assert.Throws<ArgumentOutOfRangeException>(() => near.BoxSize = 0f);
    }

    [Fact]
    public void ScreensWithoutAreaAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Indicators.Build(_camera, 0, Height));
        Assert.Throws<ArgumentOutOfRangeException>(() => Indicators.Build(_camera, Width, -1));
    }

    [Fact]
    public void BuildingAndLabellingASteadyFrameAllocatesNothing()
    {
        // The positions run from (-70,-10,-100) to (63,9,147), so targets behind and in front of
        // the camera are both covered.
        for (var i = 0; i < 20; i++)
        {
            Mark($"M{i}", new Vector3((i * 7f) - 70f, i - 10f, (i * 13f) - 100f)).ShowDistance = true;
        }

        var labels = Indicators.DistanceLabels;
        var characters = 0;
        // A few frames before the counter is read let one-time allocations happen outside the
        // measurement.
        for (var frame = 0; frame < 3; frame++)
        {
            characters += BuildAndLabel(labels);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            characters += BuildAndLabel(labels);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that labels were really written, so the zero above does not come from an empty
        // loop.
        Assert.True(characters > 0);
    }

    private int BuildAndLabel(DistanceLabels labels)
    {
        var characters = 0;
        // Iterating by reference reads the indicators in place and copies none of them.
        foreach (ref readonly var indicator in Indicators.Build(_camera, Width, Height))
        {
            characters += labels.TextOf(indicator.Distance).Length;
        }

        return characters;
    }

    /// <summary>
    /// The order of calls matters: markers start enabled, so it sets the index of their indicators
    /// in Build's result.
    /// </summary>
    private OffScreenMarker Mark(string name, Vector3 position) => _world.Add<OffScreenMarker>(name, position);

    private List<string> Names()
    {
        var names = new List<string>();
        foreach (var indicator in Indicators.Build(_camera, Width, Height))
        {
            names.Add(indicator.Marker.Name);
        }

        return names;
    }
}
