using System.Numerics;

namespace Aerowatch.Engine.Services;

/// <summary>
/// Where one marked object is seen from the camera, in screen pixels from the bottom-left
/// corner. <see cref="ScreenPoint"/> is its projection; for an object behind the camera the
/// projection is mirrored back, so that the point lies on the object's side of the view.
/// <see cref="EdgePoint"/> is where the line from the screen centre towards that point meets
/// the screen edge, inset by the margin, and <see cref="ArrowAngle"/> the direction of that
/// line in radians, counter-clockwise from the right.
/// </summary>
public readonly record struct Indicator(
    OffScreenMarker Marker,
    bool IsOnScreen,
    bool IsBehindCamera,
    Vector2 ScreenPoint,
    Vector2 EdgePoint,
    float ArrowAngle,
    float Distance,
    float BoxHalfSize)
{
    /// <summary>Draw the edge arrow: the marker asks for one and the object is not on screen.</summary>
    public bool ShowsArrow => Marker.ShowArrow && !IsOnScreen;

    /// <summary>Draw the box: the marker asks for one and the object is on screen.</summary>
    public bool ShowsBox => Marker.ShowBox && IsOnScreen;

    /// <summary>Draw the distance: the marker asks for it, and it has its arrow or its box to sit by.</summary>
    public bool ShowsDistance => Marker.ShowDistance && (ShowsArrow || ShowsBox);

    /// <summary>Draw the marker's icon: it has one, and its arrow or its box to sit by.</summary>
    public bool ShowsIcon => !Marker.IconOutline.IsEmpty && (ShowsArrow || ShowsBox);

    /// <summary>The marker's icon outline, points in a unit box with y up (see <see cref="OffScreenMarker.IconOutline"/>).</summary>
    public ReadOnlySpan<Vector2> IconOutline => Marker.IconOutline;

    /// <summary>The distance to the camera rounded to whole metres.</summary>
    public int DistanceMetres => DistanceLabels.ToMetres(Distance);
}
