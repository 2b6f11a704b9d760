/*
 * Builds a cube, plane, sphere, cylinder and cone of unit size around the origin, appending to
 * whatever the builder already holds. A shape first adds its vertices, each with position, normal,
 * texture coordinate and white colour, and keeps the returned indices or works them out from the
 * builder's vertex count. Triangles come second, because Facing reads positions and normals back
 * from the builder to choose the winding. So a shape may list corners in either direction, as long
 * as its normals point outward.
 */
using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>Writes the unit primitives' vertices and triangles into a builder.</summary>
internal static class PrimitiveGeometry
{
    // Few enough that the software renderer's vertex work stays small beside its draw calls: smooth
    // normals hide the facets, and the outline shows them only on a shape filling much of the screen.
    public const int RoundSegments = 12;
    /// <summary>
    /// Counts the bands between rows of vertices, so the sphere has 9 rows, both poles included.
    /// </summary>
    public const int SphereRings = 8;

    public static void Cube(MeshBuilder builder)
    {
        // Corners are not shared between faces, since each needs its face's own normal: 6 faces of
        // 4 vertices make 24.
        ReadOnlySpan<Vector3> normals = [Axes.Right, -Axes.Right, Axes.Up, -Axes.Up, Axes.Forward, -Axes.Forward];
        foreach (var n in normals)
        {
            // Two axes across the face, so that its corners are n/2 +- u/2 +- v/2.
            var u = MathF.Abs(n.Y) > 0.5f ? Axes.Right : Axes.Up;
            // The cross product needs u not parallel to n, or v would be zero and the face would
            // collapse; hence the other axis for the top and bottom.
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            var a = Add(builder, centre - ((u + v) * 0.5f), n, new Vector2(0f, 0f));
            var b = Add(builder, centre + ((u - v) * 0.5f), n, new Vector2(1f, 0f));
            var c = Add(builder, centre + ((u + v) * 0.5f), n, new Vector2(1f, 1f));
            var d = Add(builder, centre - ((u - v) * 0.5f), n, new Vector2(0f, 1f));
            Quad(builder, a, b, c, d, n);
        }
    }

    public static void Plane(MeshBuilder builder)
    {
        var up = Axes.Up;
        var a = Add(builder, new Vector3(-0.5f, 0f, -0.5f), up, new Vector2(0f, 0f));
        var b = Add(builder, new Vector3(0.5f, 0f, -0.5f), up, new Vector2(1f, 0f));
        var c = Add(builder, new Vector3(0.5f, 0f, 0.5f), up, new Vector2(1f, 1f));
        var d = Add(builder, new Vector3(-0.5f, 0f, 0.5f), up, new Vector2(0f, 1f));
        Quad(builder, a, b, c, d, up);
    }

    /// <summary>
    /// Rows run from the +Y pole down, and each has one vertex more than its segments: the last
    /// repeats the first's place with u = 1, so the texture does not run backwards across the seam.
    /// That gives 9 x 13 = 117 vertices.
    /// </summary>
    public static void Sphere(MeshBuilder builder)
    {
        var first = builder.VertexCount;
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            // Ring 0 gives 0 (the top), ring 4 a quarter turn (the equator, v = 0.5) and ring 8
            // half a turn (the bottom).
            var phi = MathF.PI * ring / SphereRings;
            for (var segment = 0; segment <= RoundSegments; segment++)
            {
                var theta = 2f * MathF.PI * segment / RoundSegments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                Add(builder, n * 0.5f, n, new Vector2((float)segment / RoundSegments, 1f - ((float)ring / SphereRings)));
            }
        }

        var row = RoundSegments + 1;
        for (var ring = 0; ring < SphereRings; ring++)
        {
            for (var segment = 0; segment < RoundSegments; segment++)
            {
                // a and b are neighbours on this row, c and d the ones below them. With 13 to a
                // row, ring 1 and segment 2 give offsets 15, 16, 28 and 29.
                var a = first + (ring * row) + segment;
                var b = a + 1;
                var c = a + row;
                var d = c + 1;

                // The pole rows meet in one point, so they take one triangle per segment.
                if (ring > 0)
                {
                    Facing(builder, a, b, c);
                }

                // On the last ring c and d coincide at the pole, as a and b do on ring 0. Two
                // bands of 12 triangles and six of 24 make 168.
                if (ring < SphereRings - 1)
                {
                    Facing(builder, b, d, c);
                }
            }
        }
    }

    public static void Cylinder(MeshBuilder builder)
    {
        var first = builder.VertexCount;
        for (var segment = 0; segment <= RoundSegments; segment++)
        {
            var radial = Radial(segment);
            var u = (float)segment / RoundSegments;
            // Bottom and top go in as a pair, so from first the even offsets are the lower rim and
            // the odd ones the upper.
            Add(builder, (radial * 0.5f) - (Axes.Up * 0.5f), radial, new Vector2(u, 0f));
            Add(builder, (radial * 0.5f) + (Axes.Up * 0.5f), radial, new Vector2(u, 1f));
        }

        for (var segment = 0; segment < RoundSegments; segment++)
        {
            var a = first + (segment * 2);
            // Goes round the face: bottom, next bottom, next top, top. The direction at half a
            // segment is the middle of the face, which settles its winding.
            Quad(builder, a, a + 2, a + 3, a + 1, Radial(segment + 0.5f));
        }

        // The caps add rim vertices of their own, because their normals point along Y while the
        // side's point outward.
        Cap(builder, 0.5f, Axes.Up);
        Cap(builder, -0.5f, -Axes.Up);
    }

    public static void Cone(MeshBuilder builder)
    {
        var first = builder.VertexCount;
        for (var segment = 0; segment <= RoundSegments; segment++)
        {
            Add(builder, (Radial(segment) * 0.5f) - (Axes.Up * 0.5f), SlopeNormal(segment), new Vector2((float)segment / RoundSegments, 0f));
        }

        // One apex per segment, so each side face keeps its own slope at the tip.
        for (var segment = 0; segment < RoundSegments; segment++)
        {
            // Half a segment on lies midway between the face's two base vertices, for both the
            // tip's normal and its u.
            var middle = segment + 0.5f;
            var apex = Add(builder, Axes.Up * 0.5f, SlopeNormal(middle), new Vector2(middle / RoundSegments, 1f));
            Facing(builder, first + segment, first + segment + 1, apex);
        }

        Cap(builder, -0.5f, -Axes.Up);
    }

    /// <summary>A disc of radius 0.5 at <paramref name="height"/>, facing <paramref name="normal"/>.</summary>
    private static void Cap(MeshBuilder builder, float height, Vector3 normal)
    {
        var centre = Add(builder, new Vector3(0f, height, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var segment = 0; segment < RoundSegments; segment++)
        {
            var radial = Radial(segment);
            // Lays the texture flat over the disc: x and z from -1 to 1 become 0 to 1, with the
            // centre at 0.5.
            Add(builder, (radial * 0.5f) + new Vector3(0f, height, 0f), normal, new Vector2(0.5f + (radial.X * 0.5f), 0.5f + (radial.Z * 0.5f)));
        }

        for (var segment = 0; segment < RoundSegments; segment++)
        {
            // Rim vertices follow the centre directly. The remainder closes the circle without a
            // repeated vertex: segment 11 joins centre + 12 to centre + 1.
            Facing(builder, centre, centre + 1 + segment, centre + 1 + ((segment + 1) % RoundSegments));
        }
    }

    /// <summary>
    /// Unit direction around Y, from +X at segment 0 to +Z at segment 3. Fractions are allowed,
    /// which the side faces use for their middles.
    /// </summary>
    private static Vector3 Radial(float segment)
    {
        var theta = 2f * MathF.PI * segment / RoundSegments;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }

    /// <summary>The outward normal of the cone's side (height 1, radius 0.5).</summary>
    private static Vector3 SlopeNormal(float segment) => Vector3.Normalize(Radial(segment) + new Vector3(0f, 0.5f, 0f));

    private static int Add(MeshBuilder builder, Vector3 position, Vector3 normal, Vector2 uv) =>
        builder.AddVertex(position, normal, uv, Color.White);

    /// <summary>
    /// Corners must follow one another around the edge, in either direction, since the split runs
    /// along the diagonal from a to c.
    /// </summary>
    private static void Quad(MeshBuilder builder, int a, int b, int c, int d, Vector3 normal)
    {
        Facing(builder, a, b, c, normal);
        Facing(builder, a, c, d, normal);
    }

    /// <summary>
    /// Takes the outward side from the sum of the corners' normals; only its sign against the
    /// triangle counts, so it is left unnormalised.
    /// </summary>
    private static void Facing(MeshBuilder builder, int a, int b, int c) =>
        Facing(builder, a, b, c, builder.NormalAt(a) + builder.NormalAt(b) + builder.NormalAt(c));

    /// <summary>Adds a triangle wound so that its front faces <paramref name="normal"/> (see <see cref="Mesh"/>).</summary>
    private static void Facing(MeshBuilder builder, int a, int b, int c, Vector3 normal)
    {
        // The front is the side (c - a) x (b - a) points to. For the plane's first triangle that
        // is (1, 0, 1) x (1, 0, 0) = (0, 1, 0), which agrees with up, so the order stays a, b, c;
        // otherwise b and c swap.
        var front = Vector3.Cross(builder.PositionAt(c) - builder.PositionAt(a), builder.PositionAt(b) - builder.PositionAt(a));
        if (Vector3.Dot(front, normal) >= 0f)
        {
            builder.AddTriangle(a, b, c);
        }
        else
        {
            builder.AddTriangle(a, c, b);
        }
    }
}
