/*
 * Checks when a marker's icon outline appears on its off-screen indicator and which outlines a
 * marker accepts. The tests put a marker in front of a 90 degree camera, build the indicators for
 * a 540 by 960 screen and read the first one, which belongs to the only marker. At depth 10 that
 * view reaches 5.625 units to either side, so x = -30 is off screen.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tests.Rendering;

namespace Aerowatch.Engine.Tests.Services;

public sealed class IndicatorIconTests
{
    private static readonly Vector2[] Diamond = [new(0.5f, 1f), new(1f, 0.5f), new(0.5f, 0f), new(0f, 0.5f)];

    private readonly RenderWorld _world = new();
    private readonly Camera _camera;

    public IndicatorIconTests()
    {
        _camera = _world.Camera();
        _camera.FieldOfView = 90f;
    }

    public static TheoryData<string, Vector3, bool, bool> Cases => new()
    {
        // Where the marked object is, whether the marker asks for a box, and whether the icon shows.
        { "off screen, with its arrow", new Vector3(-30f, 0f, 10f), false, true },
        { "on screen, with its box", new Vector3(0f, 0f, 10f), true, true },
        { "on screen, neither arrow nor box", new Vector3(0f, 0f, 10f), false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void IconReachesTheIndicatorWhereAnArrowOrBoxShows(string place, Vector3 position, bool box, bool shows)
    {
        var marker = _world.Add<OffScreenMarker>("Target", position);
        marker.ShowBox = box;
        // The test hands over a clone and changes it after the assignment; the indicator must
        // still show the diamond, so the marker has to hold its own copy. The clone also keeps the
        // shared Diamond intact.
        var given = (Vector2[])Diamond.Clone();
        marker.IconOutline = given;
        given[0] = Vector2.Zero;

        var indicator = OffScreenIndicators.Of(_world.Runtime).Build(_camera, 540, 960)[0];

        Assert.True(shows == indicator.ShowsIcon, place);
        // The outline is passed on even where the icon does not show, as in the last case.
        Assert.Equal(Diamond, indicator.IconOutline.ToArray());
    }

    [Fact]
    public void WithoutAnOutlineThereIsNoIcon()
    {
        _world.Add<OffScreenMarker>("Target", new Vector3(-30f, 0f, 10f));

        var indicator = OffScreenIndicators.Of(_world.Runtime).Build(_camera, 540, 960)[0];

        // The arrow shows, so only the missing outline can be what keeps the icon away.
        Assert.True(indicator.ShowsArrow);
        Assert.False(indicator.ShowsIcon);
    }

    /// <summary>
    /// In turn: only two points, a y above 1, an x below 0, and a coordinate that is not a number.
    /// </summary>
    public static TheoryData<Vector2[]> BadOutlines => new()
    {
        { [new(0f, 0f), new(1f, 1f)] },
        { [new(0f, 0f), new(1f, 0f), new(0.5f, 1.5f)] },
        { [new(-0.1f, 0f), new(1f, 0f), new(0.5f, 1f)] },
        { [new(float.NaN, 0f), new(1f, 0f), new(0.5f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void OutlinesOfTooFewPointsOrOutsideTheUnitBoxAreRefused(Vector2[] outline)
    {
        var marker = _world.Add<OffScreenMarker>("Target");
        // A valid outline goes in first, so the last check can show that a refused one leaves it
        // in place.
        marker.IconOutline = Diamond;

        // ThrowsAny also accepts types derived from ArgumentException, so the cases may fail with
        // different ones.
        Assert.ThrowsAny<ArgumentException>(() => marker.IconOutline = outline);
        Assert.Equal(Diamond, marker.IconOutline.ToArray());
    }
}
