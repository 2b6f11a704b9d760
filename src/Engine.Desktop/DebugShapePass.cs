using System.Numerics;
using Aerowatch.Engine.Debugging;
using Raylib_cs;
using EngineColor = Aerowatch.Engine.Rendering.Color;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the runtime's debug shapes inside the 3D view, after the scene, depth-tested against
/// it so that a marker behind a hill hides, lines included. Opaque solids go first and write
/// depth; then every line; then translucent solids, front faces only, blended and without
/// writing depth, so that they veil what lies behind them instead of cutting it away. Solids
/// are shaded by a fixed light rather than the scene's, so that they read as solids whatever the
/// level's lighting. Costs nothing when there are no shapes, and allocates nothing.
/// </summary>
internal sealed class DebugShapePass
{
    private const int CircleSegments = 16;
    private const int SphereRings = 10;
    private const int SphereSlices = 16;

    // Corners of a unit box, bit 0 = +x, bit 1 = +y, bit 2 = +z.
    private static readonly int[] BoxEdges = [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];
    private static readonly int[] BoxFaces = [0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5];
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.6f));
    private static readonly Vector2[] Circle = MakeCircle();
    private static readonly Vector3[] SpherePoints = MakeSphere();

    private readonly Vector3[] _corners = new Vector3[8];

    public void Draw(IReadOnlyList<DebugShape> shapes)
    {
        if (shapes.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        DrawSolids(shapes, translucent: false);
        Rlgl.Begin(DrawMode.Lines);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            switch (shape.Kind)
            {
                case DebugShapeKind.Line:
                    Color(shape.Color);
                    Vertex(shape.From);
                    Vertex(shape.To);
                    break;
                case DebugShapeKind.WireBox:
                    WireBox(shape);
                    break;
                case DebugShapeKind.WireSphere:
                    WireSphere(shape);
                    break;
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        // Back faces would veil twice over.
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawSolids(shapes, translucent: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawSolids(IReadOnlyList<DebugShape> shapes, bool translucent)
    {
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.IsSolid || (shape.Color.A < 1f) != translucent)
            {
                continue;
            }

            if (shape.Kind == DebugShapeKind.SolidBox)
            {
                SolidBox(shape);
            }
            else
            {
                SolidSphere(shape);
            }
        }

        Rlgl.End();
    }

    private void PlaceCorners(in DebugShape shape)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var unit = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            _corners[corner] = shape.From + Vector3.Transform(unit * shape.Size, shape.Rotation);
        }
    }

    private void WireBox(in DebugShape shape)
    {
        PlaceCorners(shape);
        Color(shape.Color);
        for (var i = 0; i < BoxEdges.Length; i++)
        {
            Vertex(_corners[BoxEdges[i]]);
        }
    }

    private void SolidBox(in DebugShape shape)
    {
        PlaceCorners(shape);
        for (var face = 0; face < BoxFaces.Length; face += 4)
        {
            var a = _corners[BoxFaces[face]];
            var b = _corners[BoxFaces[face + 1]];
            var c = _corners[BoxFaces[face + 2]];
            var d = _corners[BoxFaces[face + 3]];
            Color(shape.Color, Vector3.Cross(b - a, c - a));
            Triangle(a, c, b);
            Triangle(a, d, c);
        }
    }

    private static void WireSphere(in DebugShape shape)
    {
        Color(shape.Color);
        for (var i = 0; i < CircleSegments; i++)
        {
            var p = Circle[i] * shape.Radius;
            var q = Circle[i + 1] * shape.Radius;
            Vertex(shape.From + new Vector3(p.X, p.Y, 0f));
            Vertex(shape.From + new Vector3(q.X, q.Y, 0f));
            Vertex(shape.From + new Vector3(0f, p.X, p.Y));
            Vertex(shape.From + new Vector3(0f, q.X, q.Y));
            Vertex(shape.From + new Vector3(p.X, 0f, p.Y));
            Vertex(shape.From + new Vector3(q.X, 0f, q.Y));
        }
    }

    private static void SolidSphere(in DebugShape shape)
    {
        const int row = SphereSlices + 1;
        for (var ring = 0; ring < SphereRings; ring++)
        {
            for (var slice = 0; slice < SphereSlices; slice++)
            {
                var a = shape.From + (SpherePoints[(ring * row) + slice] * shape.Radius);
                var b = shape.From + (SpherePoints[(ring * row) + slice + 1] * shape.Radius);
                var c = shape.From + (SpherePoints[((ring + 1) * row) + slice + 1] * shape.Radius);
                var d = shape.From + (SpherePoints[((ring + 1) * row) + slice] * shape.Radius);
                Color(shape.Color, SpherePoints[(ring * row) + slice] + SpherePoints[((ring + 1) * row) + slice + 1]);
                Triangle(a, c, b);
                Triangle(a, d, c);
            }
        }
    }

    private static Vector2[] MakeCircle()
    {
        var points = new Vector2[CircleSegments + 1];
        for (var i = 0; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / CircleSegments);
            points[i] = new Vector2(cos, sin);
        }

        return points;
    }

    /// <summary>Points of a unit sphere, ring by ring from the top, each ring closing on its first point.</summary>
    private static Vector3[] MakeSphere()
    {
        var points = new Vector3[(SphereRings + 1) * (SphereSlices + 1)];
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            var (ringSin, ringCos) = MathF.SinCos(MathF.PI * ring / SphereRings);
            for (var slice = 0; slice <= SphereSlices; slice++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * slice / SphereSlices);
                points[(ring * (SphereSlices + 1)) + slice] = new Vector3(ringSin * cos, ringCos, ringSin * sin);
            }
        }

        return points;
    }

    private static void Color(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    /// <summary>The colour of a face turned along <paramref name="normal"/>: darker away from a light above and behind the viewer, so solids read as solids.</summary>
    private static void Color(EngineColor color, Vector3 normal)
    {
        var shade = 0.55f + (0.45f * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), Light)));
        Color(new EngineColor(color.R * shade, color.G * shade, color.B * shade, color.A));
    }

    private static void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    private static void Vertex(Vector3 position) => Rlgl.Vertex3f(position.X, position.Y, position.Z);
}
