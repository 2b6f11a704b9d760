using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Splines;

/// <summary>
/// A smooth path in world space through control points, given as plain positions or as scene nodes
/// whose world positions are read when the path is built and on <see cref="Rebuild"/>. The curve is a
/// centripetal Catmull-Rom spline that passes through every point; two points make a straight line.
/// Places along it are relative positions from 0 at the first point to 1 at the last, as fractions of
/// the path's length, so equal steps of relative position cover equal distances.
/// </summary>
/// <remarks>
/// Marked serializable so that a template copy gets its own path, with nodes inside the template
/// pointed at their counterparts in the copy.
/// </remarks>
[Serializable]
public sealed class SplinePath
{
    // Chords per piece in the arc-length table; enough that a follower's pace stays within 1% even
    // where a short leg meets one sixty times longer.
    private const int SamplesPerSegment = 32;

    // Node paths up to this many points are read on the stack when rebuilt, so a path that moves
    // every frame does not allocate.
    private const int StackReadLimit = 256;

    private readonly List<Transform>? _nodes;
    private Vector3[] _points = [];
    private CurveSegment[] _segments = [];

    // Arc length from the start at every table sample; sample k lies at parameter k / SamplesPerSegment.
    private float[] _distances = [];

    /// <summary>A path through fixed <paramref name="points"/> in world space.</summary>
    /// <exception cref="ArgumentException">Fewer than 2 points, a point that is not finite, or two consecutive points that coincide.</exception>
    public SplinePath(params ReadOnlySpan<Vector3> points) => Build(points);

    /// <summary>A path through the world positions of <paramref name="nodes"/>, read now and on <see cref="Rebuild"/>.</summary>
    /// <exception cref="ArgumentException">As for positions, or a missing node.</exception>
    public SplinePath(IReadOnlyList<Transform> nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        _nodes = new List<Transform>(nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
        {
            _nodes.Add(nodes[i] ?? throw new ArgumentException($"Control node {i} of the path is missing.", nameof(nodes)));
        }

        Rebuild();
    }

    public int ControlPointCount => _points.Length;

    /// <summary>Length of the curve in world units.</summary>
    public float Length { get; private set; }

    /// <summary>True when the control points are scene nodes.</summary>
    public bool HasNodes => _nodes is not null;

    /// <summary>World position of control point <paramref name="index"/> when the path was last built.</summary>
    public Vector3 GetControlPoint(int index) => _points[index];

    /// <summary>The scene node of control point <paramref name="index"/>, or null on a path of plain positions.</summary>
    public Transform? GetNode(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _points.Length);
        return _nodes?[index];
    }

    /// <summary>Index of the control point held by <paramref name="node"/>, or -1 when it is not one.</summary>
    public int IndexOf(Transform node) => _nodes?.IndexOf(node) ?? -1;

    /// <summary>Relative position of control point <paramref name="index"/>: 0 for the first, 1 for the last.</summary>
    public float RelativePositionOf(int index) => _distances[index * SamplesPerSegment] / Length;

    /// <summary>
    /// Reads the nodes' world positions again and rebuilds the curve, for nodes that have moved. A path of
    /// plain positions keeps its points. A refused rebuild leaves the path as it was.
    /// </summary>
    /// <exception cref="ArgumentException">Two consecutive nodes coincide, or a node's position is not finite.</exception>
    public void Rebuild()
    {
        if (_nodes is null)
        {
            return;
        }

        var count = _nodes.Count;
        Span<Vector3> read = count <= StackReadLimit ? stackalloc Vector3[count] : new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            read[i] = _nodes[i].Position;
        }

        Build(read);
    }

    /// <summary>The point at <paramref name="relative"/> (clamped to 0..1).</summary>
    public Vector3 PositionAt(float relative)
    {
        Locate(relative, out var segment, out var u);
        return _segments[segment].Position(u);
    }

    /// <summary>The unit direction of travel at <paramref name="relative"/> (clamped to 0..1).</summary>
    public Vector3 TangentAt(float relative)
    {
        Locate(relative, out var segment, out var u);
        return Heading(segment, u);
    }

    /// <summary>Point and unit direction of travel at <paramref name="relative"/> (clamped to 0..1).</summary>
    public void Sample(float relative, out Vector3 position, out Vector3 tangent)
    {
        Locate(relative, out var segment, out var u);
        position = _segments[segment].Position(u);
        tangent = Heading(segment, u);
    }

    private Vector3 Heading(int segment, float u)
    {
        var derivative = _segments[segment].Derivative(u);
        var length = derivative.Length();

        // A centripetal piece between distinct points does not stall; the chord covers rounding.
        return length > 1e-6f ? derivative / length : Vector3.Normalize(_points[segment + 1] - _points[segment]);
    }

    /// <summary>Finds the piece and its parameter at the table's arc length for <paramref name="relative"/>.</summary>
    private void Locate(float relative, out int segment, out float u)
    {
        if (float.IsNaN(relative))
        {
            throw new ArgumentException("Relative position on the path is NaN.", nameof(relative));
        }

        var distance = Math.Clamp(relative, 0f, 1f) * Length;

        // Last sample k with _distances[k] <= distance, kept below the final sample.
        var low = 0;
        var high = _distances.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) >> 1;
            if (_distances[middle] <= distance)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        var chord = _distances[low + 1] - _distances[low];
        var t = chord > 0f ? Math.Clamp((distance - _distances[low]) / chord, 0f, 1f) : 0f;
        segment = low / SamplesPerSegment;
        var step = low % SamplesPerSegment;
        u = (step + SampleFraction(_segments[segment], step, chord, t)) / SamplesPerSegment;
    }

    /// <summary>
    /// How far, as a fraction of one sample's parameter step, the curve goes to cover the fraction
    /// <paramref name="t"/> of that sample's length. The curve's speed changes within a sample, so a
    /// straight blend would make a follower's pace jump at every sample; a cubic that meets the speeds
    /// at both ends keeps it even.
    /// </summary>
    private static float SampleFraction(in CurveSegment piece, int step, float chord, float t)
    {
        var startSpeed = piece.Derivative(step / (float)SamplesPerSegment).Length();
        var endSpeed = piece.Derivative((step + 1) / (float)SamplesPerSegment).Length();
        if (startSpeed < 1e-6f || endSpeed < 1e-6f)
        {
            return t;
        }

        // Slopes of parameter over length, in units of one sample on both axes.
        var startSlope = chord * SamplesPerSegment / startSpeed;
        var endSlope = chord * SamplesPerSegment / endSpeed;
        var t2 = t * t;
        var t3 = t2 * t;
        var fraction = (3f * t2) - (2f * t3) + (startSlope * (t3 - (2f * t2) + t)) + (endSlope * (t3 - t2));
        return Math.Clamp(fraction, 0f, 1f);
    }

    private void Build(ReadOnlySpan<Vector3> points)
    {
        Validate(points);
        var count = points.Length;
        if (_points.Length != count)
        {
            _points = new Vector3[count];
            _segments = new CurveSegment[count - 1];
            _distances = new float[((count - 1) * SamplesPerSegment) + 1];
        }

        points.CopyTo(_points);
        for (var i = 0; i < count - 1; i++)
        {
            // Mirrored neighbours past either end keep the first and last pieces well shaped.
            var before = i > 0 ? _points[i - 1] : (2f * _points[0]) - _points[1];
            var after = i + 2 < count ? _points[i + 2] : (2f * _points[count - 1]) - _points[count - 2];
            _segments[i] = CurveSegment.Centripetal(before, _points[i], _points[i + 1], after);
        }

        var total = 0f;
        var previous = _points[0];
        _distances[0] = 0f;
        for (var k = 1; k < _distances.Length; k++)
        {
            var segment = (k - 1) / SamplesPerSegment;
            var u = (k - (segment * SamplesPerSegment)) / (float)SamplesPerSegment;
            var point = _segments[segment].Position(u);
            total += Vector3.Distance(previous, point);
            _distances[k] = total;
            previous = point;
        }

        Length = total;
    }

    private static void Validate(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2)
        {
            throw new ArgumentException($"A path needs at least 2 control points; got {points.Length}.", nameof(points));
        }

        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                throw new ArgumentException($"Control point {i} of the path is not a finite position: {p}.", nameof(points));
            }

            if (i > 0 && Vector3.DistanceSquared(points[i - 1], p) < 1e-10f)
            {
                throw new ArgumentException($"Control points {i - 1} and {i} of the path coincide at {p}.", nameof(points));
            }
        }
    }
}
