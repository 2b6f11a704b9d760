using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Turns trails into ribbons for the render list. Where the recorded path bends, each span between
/// two points is subdivided along a centripetal Catmull-Rom curve through them, which passes
/// through every recorded point and neither overshoots nor loops where points bunch up, so a
/// steering object leaves a smooth curve rather than a zig-zag of chords. Each vertex then gets the
/// vector across the ribbon, turned to agree with the one before it, so the ribbon never twists.
/// </summary>
internal static class TrailRibbons
{
    /// <summary>The most a span is bent by before it gets another subdivision, in radians.</summary>
    private const float StepAngle = 6f * MathF.PI / 180f;

    private const int MostSteps = 8;

    public static void Collect(RenderRegistry registry, DrawBuffer<TrailVertex> vertices, DrawBuffer<TrailStrip> strips, double now, Vector3 eye)
    {
        vertices.Clear();
        strips.Clear();
        var trails = registry.Trails;
        foreach (var trail in trails)
        {
            var start = vertices.Count;
            var points = ControlPoints(trail);
            for (var span = 0; span < points - 1; span++)
            {
                AddSpan(trail, span, points, now, vertices);
            }

            if (points > 0)
            {
                var (last, age) = Control(trail, points - 1, now);
                vertices.Add(Vertex(trail, last, age));
            }

            var count = vertices.Count - start;
            if (count >= 2)
            {
                SetSides(vertices.Span.Slice(start, count), eye);
                strips.Add(new TrailStrip(trail, trail.MaterialAt(0), start, count));
            }
            else
            {
                vertices.SetCount(start);
            }
        }
    }

    /// <summary>The recorded points, then the object itself while it has moved on from the last one: the ribbon reaches it between recordings too.</summary>
    private static int ControlPoints(TrailRenderer trail)
    {
        var count = trail.PointCount;
        var reachesHead = trail.Emitting && count > 0 && trail.GetPoint(count - 1).Position != trail.Transform.Position;
        return reachesHead ? count + 1 : count;
    }

    private static (Vector3 Position, float Age) Control(TrailRenderer trail, int index, double now)
    {
        if (index == trail.PointCount)
        {
            return (trail.Transform.Position, 0f);
        }

        var point = trail.GetPoint(index);
        return (point.Position, trail.AgeFraction(point.Time, now));
    }

    /// <summary>The span from control point <paramref name="span"/> up to, not including, the next.</summary>
    private static void AddSpan(TrailRenderer trail, int span, int points, double now, DrawBuffer<TrailVertex> vertices)
    {
        var (p1, age1) = Control(trail, span, now);
        var (p2, age2) = Control(trail, span + 1, now);

        // Past either end the curve runs on straight, as if a point lay mirrored beyond it.
        var p0 = span > 0 ? Control(trail, span - 1, now).Position : p1 - (p2 - p1);
        var p3 = span + 2 < points ? Control(trail, span + 2, now).Position : p2 + (p2 - p1);
        vertices.Add(Vertex(trail, p1, age1));
        var steps = Steps(p0, p1, p2, p3);
        if (steps == 1)
        {
            return;
        }

        var t1 = Knot(0f, p0, p1);
        var t2 = Knot(t1, p1, p2);
        var t3 = Knot(t2, p2, p3);
        for (var step = 1; step < steps; step++)
        {
            var along = (float)step / steps;
            var position = CentripetalPoint(p0, p1, p2, p3, t1, t2, t3, t1 + ((t2 - t1) * along));
            vertices.Add(Vertex(trail, position, age1 + ((age2 - age1) * along)));
        }
    }

    private static int Steps(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var bend = MathF.Max(Angle(p1 - p0, p2 - p1), Angle(p2 - p1, p3 - p2));
        return Math.Min(MostSteps, 1 + (int)(bend / StepAngle));
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f));
    }

    // Knots spaced by the square root of the distance make the curve centripetal.
    private static float Knot(float previous, Vector3 from, Vector3 to) =>
        previous + MathF.Max(MathF.Sqrt(MathF.Sqrt(Vector3.DistanceSquared(from, to))), 1e-4f);

    private static Vector3 CentripetalPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t1, float t2, float t3, float t)
    {
        var a1 = Vector3.Lerp(p0, p1, t / t1);
        var a2 = Vector3.Lerp(p1, p2, (t - t1) / (t2 - t1));
        var a3 = Vector3.Lerp(p2, p3, (t - t2) / (t3 - t2));
        var b1 = Vector3.Lerp(a1, a2, t / t2);
        var b2 = Vector3.Lerp(a2, a3, (t - t1) / (t3 - t1));
        return Vector3.Lerp(b1, b2, (t - t1) / (t2 - t1));
    }

    private static void SetSides(Span<TrailVertex> ribbon, Vector3 eye)
    {
        var previous = Vector3.Zero;
        var firstFound = -1;
        for (var i = 0; i < ribbon.Length; i++)
        {
            var tangent = ribbon[Math.Min(i + 1, ribbon.Length - 1)].Position - ribbon[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(tangent, eye - ribbon[i].Position);
            if (side.LengthSquared() > 1e-12f)
            {
                side = Vector3.Normalize(side);
                if (Vector3.Dot(side, previous) < 0f)
                {
                    side = -side;
                }

                previous = side;
                firstFound = firstFound < 0 ? i : firstFound;
            }

            // Where the ribbon runs straight at the eye the side is undefined: it keeps the last one.
            ribbon[i] = ribbon[i] with { Side = previous };
        }

        for (var i = 0; i < firstFound; i++)
        {
            ribbon[i] = ribbon[i] with { Side = ribbon[firstFound].Side };
        }
    }

    private static TrailVertex Vertex(TrailRenderer trail, Vector3 position, float age) =>
        new(position, trail.StartWidth + ((trail.EndWidth - trail.StartWidth) * age), trail.Gradient.Evaluate(age));
}
