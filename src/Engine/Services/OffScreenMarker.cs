using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Services;

/// <summary>
/// Marks its object for the off-screen indicators (<see cref="OffScreenIndicators"/>): while
/// the marker is enabled on an active object, an arrow at the screen edge points to the object
/// when it is off screen or behind the camera, a box frames it when it is on screen, and its
/// distance to the camera can be written beside either, with an icon of the game's choosing
/// (<see cref="IconOutline"/>). Switching the component off hides it.
/// </summary>
public sealed class OffScreenMarker : Component
{
    private float _boxSize = 2f;
    private Vector2[] _iconOutline = [];
    private OffScreenIndicators? _indicators;

    public Color Color { get; set; } = new(1f, 0.32f, 0.24f);

    /// <summary>Frame the object while it is on screen.</summary>
    public bool ShowBox { get; set; }

    /// <summary>Point at the object from the screen edge while it is off screen or behind the camera.</summary>
    public bool ShowArrow { get; set; } = true;

    /// <summary>Write the distance to the camera ("12 m") beside the arrow or the box.</summary>
    public bool ShowDistance { get; set; }

    /// <summary>
    /// A small picture drawn with the arrow or the box, filled in <see cref="Color"/> and outlined
    /// dark: the corners of one polygon in a unit box (0 to 1 on each axis, y up), each visible in
    /// a straight line from the box's centre (0.5, 0.5), so that a fan from the centre fills it.
    /// Empty (the default) draws none. The points are copied.
    /// </summary>
    public ReadOnlySpan<Vector2> IconOutline
    {
        get => _iconOutline;
        set
        {
            if (value.Length is > 0 and < 3)
            {
                throw new ArgumentException($"An icon outline needs at least 3 points, not {value.Length}.", nameof(value));
            }

            foreach (var point in value)
            {
                if (!(point.X is >= 0f and <= 1f) || !(point.Y is >= 0f and <= 1f))
                {
                    throw new ArgumentOutOfRangeException(nameof(value), point, "An icon outline's points lie in the unit box, 0 to 1 on each axis.");
                }
            }

            _iconOutline = value.ToArray();
        }
    }

    /// <summary>World size the box frames around the object's position; positive.</summary>
    public float BoxSize
    {
        get => _boxSize;
        set => _boxSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A marker's box size must be a positive number of world units.");
    }

    protected internal override void OnEnable()
    {
        _indicators = OffScreenIndicators.Of(Runtime);
        _indicators.Add(this);
    }

    protected internal override void OnDisable()
    {
        // The indicators of enabling, not a lookup: by now the object may have left its scene.
        _indicators?.Remove(this);
        _indicators = null;
    }
}
