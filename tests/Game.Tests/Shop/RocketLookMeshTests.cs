/*
 * Builds the mesh of a made-up look for each pattern and inspects its raw arrays. One test
 * searches the vertex colours for the look's four colours; the other walks the index list three at
 * a time and checks which way the body's side triangles face.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>A look's rocket mesh: its pattern shows in its vertex colours, and its body faces outwards, so the view's culling keeps it.</summary>
public sealed class RocketLookMeshTests
{
    /// <summary>
    /// The four colours differ from one another, so finding one among the vertex colours tells
    /// which part was painted.
    /// </summary>
    private static readonly Color Body = new(0.9f, 0.9f, 0.9f);
    private static readonly Color Accent = new(0.1f, 0.2f, 0.8f);
    private static readonly Color Nose = new(0.8f, 0.1f, 0.1f);
    private static readonly Color Fins = new(0.1f, 0.7f, 0.2f);

    public static TheoryData<RocketPattern, bool> Patterns => new()
    {
        { RocketPattern.Plain, false },
        { RocketPattern.Stripes, true },
        { RocketPattern.TwoTone, true },
        { RocketPattern.Checker, true },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_pattern_lays_the_accent_on_the_body_and_the_nose_and_fins_take_their_colours(RocketPattern pattern, bool showsAccent)
    {
        var colors = RocketLookMesh.For(Look(pattern)).Colors.ToArray();

        Assert.Contains(Body, colors);
        Assert.Contains(Nose, colors);
        Assert.Contains(Fins, colors);
        Assert.Equal(showsAccent, colors.Contains(Accent));
    }

    [Theory]
    [InlineData(RocketPattern.Plain)]
    [InlineData(RocketPattern.Stripes)]
    [InlineData(RocketPattern.TwoTone)]
    [InlineData(RocketPattern.Checker)]
    public void Every_triangle_of_the_body_faces_away_from_its_axis(RocketPattern pattern)
    {
        var mesh = RocketLookMesh.For(Look(pattern));
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var checkedSide = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            var centre = (a + b + c) / 3f;
            // Picks triangles on the cylinder's side by their centre: less than 0.74 from the
            // middle along Z, and within 0.01 of 0.25 from the axis. A centre 0.245 out passes;
            // one 0.2 out, as on an end face, does not.
            var onSide = MathF.Abs(centre.Z) < 0.74f && MathF.Abs(new Vector2(centre.X, centre.Y).Length() - 0.25f) < 0.01f;
            if (!onSide || !IsBodyColour(mesh.Colors[indices[i]]))
            {
                continue;
            }

            // The engine's front face: (c - a) x (b - a) points out of the shape.
            var front = Vector3.Cross(c - a, b - a);
            // Z is dropped from the centre, leaving the direction straight out from the axis; a
            // positive dot product means the face points that way.
            Assert.True(Vector3.Dot(front, new Vector3(centre.X, centre.Y, 0f)) > 0f, $"A body triangle at {centre} faces the axis.");
            checkedSide++;
        }

        // Without this count the test would pass when the filter above matched no triangle at all.
        Assert.True(checkedSide > 0, "No triangle of the body's side was found.");
    }

    private static bool IsBodyColour(Color color) => color == Body || color == Accent;

    private static RocketLook Look(RocketPattern pattern) =>
        new($"test-{pattern}", "Test", 10, pattern, Body, Accent, Nose, Fins, Color.White);
}
