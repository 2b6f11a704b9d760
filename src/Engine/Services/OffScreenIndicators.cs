using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Services;

/// <summary>
/// The off-screen indicators of one runtime (<see cref="Of"/>): the enabled
/// <see cref="OffScreenMarker"/>s, in the order they were enabled, and where each is seen
/// from a camera (<see cref="Build(Camera, int, int)"/>). The host builds them after the frame
/// and draws them over the view; the list is kept and refilled, so a steady frame allocates
/// nothing, and it stays valid until the next build.
/// </summary>
public sealed class OffScreenIndicators
{
    /// <summary>The smallest half size in pixels a box is drawn at, however far its object.</summary>
    public const float MinBoxHalfSize = 10f;

    private readonly List<OffScreenMarker> _markers = [];
    private readonly DrawBuffer<Indicator> _indicators = new();
    private float _edgeMargin = 40f;

    /// <summary>Pixels between the screen edge and the edge points; 0 or more.</summary>
    public float EdgeMargin
    {
        get => _edgeMargin;
        set => _edgeMargin = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The edge margin must be a finite number of pixels, 0 or more.");
    }

    /// <summary>The enabled markers in the order they were enabled.</summary>
    public IReadOnlyList<OffScreenMarker> Markers => _markers;

    /// <summary>The indicators of the last build, one per enabled marker, in <see cref="Markers"/> order.</summary>
    public ReadOnlySpan<Indicator> Indicators => _indicators.Span;

    /// <summary>The distance texts the indicators are labelled with.</summary>
    public DistanceLabels DistanceLabels { get; } = new();

    /// <summary>The off-screen indicators of <paramref name="runtime"/>.</summary>
    public static OffScreenIndicators Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Service<OffScreenIndicators>();
    }

    /// <summary>The indicators for the runtime's main camera and screen; none without a main camera.</summary>
    public ReadOnlySpan<Indicator> Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Service<CameraRegistry>().Main is not { } camera)
        {
            _indicators.Clear();
            return Indicators;
        }

        return Build(camera, runtime.Input.ScreenWidth, runtime.Input.ScreenHeight);
    }

    /// <summary>
    /// The indicators seen through <paramref name="camera"/> on a screen of the given size.
    /// An object counts as on screen when it is in front of the camera and its projection
    /// lies within the screen, edges included; straight behind the camera it points down.
    /// </summary>
    public ReadOnlySpan<Indicator> Build(Camera camera, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(screenWidth), $"A screen of {screenWidth} x {screenHeight} pixels has no area.");
        }

        _indicators.Clear();
        var view = camera.ViewMatrix;
        var eye = camera.Transform.Position;

        // With the aspect taken from the same screen, one view-space unit at depth 1 spans the same pixels on both axes.
        var pixelsPerUnit = screenHeight * 0.5f / MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var centre = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
        var reach = Vector2.Max(centre - new Vector2(_edgeMargin), Vector2.Zero);
        for (var i = 0; i < _markers.Count; i++)
        {
            var marker = _markers[i];
            var world = marker.Transform.Position;
            var seen = Vector3.Transform(world, view);
            var behind = seen.Z <= 0f;
            var depth = MathF.Max(MathF.Abs(seen.Z), 1e-6f);
            var offset = new Vector2(seen.X, seen.Y) * (pixelsPerUnit / depth);
            var point = centre + offset;
            var onScreen = !behind && point.X >= 0f && point.X <= screenWidth && point.Y >= 0f && point.Y <= screenHeight;
            var direction = offset.LengthSquared() > 1e-12f ? Vector2.Normalize(offset) : new Vector2(0f, -1f);
            _indicators.Add(new Indicator(
                marker,
                onScreen,
                behind,
                point,
                centre + (direction * ReachAlong(direction, reach)),
                MathF.Atan2(direction.Y, direction.X),
                Vector3.Distance(world, eye),
                MathF.Max(MinBoxHalfSize, marker.BoxSize * 0.5f * pixelsPerUnit / depth)));
        }

        return Indicators;
    }

    internal void Add(OffScreenMarker marker)
    {
        if (IndexOf(marker) < 0)
        {
            _markers.Add(marker);
        }
    }

    internal void Remove(OffScreenMarker marker)
    {
        if (IndexOf(marker) is var index and >= 0)
        {
            _markers.RemoveAt(index);
        }
    }

    // By reference: the list's own search sets up an equality comparer on first use, in the middle of play.
    private int IndexOf(OffScreenMarker marker)
    {
        for (var i = 0; i < _markers.Count; i++)
        {
            if (ReferenceEquals(_markers[i], marker))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>How far from the centre a unit direction runs before it leaves the inset screen.</summary>
    private static float ReachAlong(Vector2 direction, Vector2 reach)
    {
        var alongX = MathF.Abs(direction.X) > 1e-6f ? reach.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var alongY = MathF.Abs(direction.Y) > 1e-6f ? reach.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return MathF.Min(alongX, alongY);
    }
}
