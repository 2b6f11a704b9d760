using System.Numerics;
using System.Runtime.CompilerServices;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The rocket as one vertex-coloured mesh in a look's colours, pointing along its local +z: a
/// body 1.5 long and 0.5 across, the nose cone, a window, three fins and the exhaust cone. The
/// body is a shell of cells, each with corners of its own, so a pattern's edges stay sharp
/// where shared corners would blend the colours across a cell. One mesh per look, made once.
/// </summary>
public static class RocketLookMesh
{
    private const float HalfLength = 0.75f;
    private const float Radius = 0.25f;
    private const int Sectors = 24;

    // Cells per pattern square: 8 squares around, 6 along.
    private const int SectorsPerCheck = 3;
    private const int CheckRows = 6;
    private const int StripeBands = 6;

    // Where a two-tone body turns from the accent to the body colour, from the tail.
    private const float TwoToneSplit = 0.4f;

    private static readonly Color Window = new(0.35f, 0.7f, 0.95f);
    private static readonly Color Flame = new(1f, 0.62f, 0.2f);
    private static readonly ConditionalWeakTable<RocketLook, Mesh> Made = new();

    /// <summary>The mesh of <paramref name="look"/>, made on first use and shared by everything that shows that look.</summary>
    public static Mesh For(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return Made.GetValue(look, Build);
    }

    private static Mesh Build(RocketLook look)
    {
        var along = Rotation.FromEuler(90f, 0f, 0f);
        return new MeshBuilder()
            .Add(Body(look), Vector3.Zero, Vector3.One)
            .Add(Primitives.Cone, new Vector3(0f, 0f, 1.05f), new Vector3(0.5f, 0.6f, 0.5f), look.Nose, along)
            .Add(Primitives.Sphere, new Vector3(0f, 0.22f, 0.35f), new Vector3(0.2f, 0.2f, 0.2f), Window)
            .Add(Primitives.Cube, new Vector3(-0.34f, 0f, -0.6f), new Vector3(0.28f, 0.06f, 0.4f), look.Fins)
            .Add(Primitives.Cube, new Vector3(0.34f, 0f, -0.6f), new Vector3(0.28f, 0.06f, 0.4f), look.Fins)
            .Add(Primitives.Cube, new Vector3(0f, 0.34f, -0.6f), new Vector3(0.06f, 0.28f, 0.4f), look.Fins)
            .Add(Primitives.Cone, new Vector3(0f, 0f, -0.95f), new Vector3(0.32f, 0.4f, 0.32f), Flame, Rotation.FromEuler(-90f, 0f, 0f))
            .Build($"Rocket {look.Id}");
    }

    /// <summary>The body's side in rows along its length and sectors around it, coloured cell by cell, closed at the tail.</summary>
    private static Mesh Body(RocketLook look)
    {
        // Where each row starts and ends, as fractions of the length from the tail.
        float[] edges = look.Pattern switch
        {
            RocketPattern.Stripes => EvenEdges(StripeBands),
            RocketPattern.Checker => EvenEdges(CheckRows),
            RocketPattern.TwoTone => [0f, TwoToneSplit, 1f],
            _ => [0f, 1f],
        };
        var shell = new ShellWriter(Radius, Sectors);
        for (var row = 0; row < edges.Length - 1; row++)
        {
            var back = -HalfLength + (2f * HalfLength * edges[row]);
            var front = -HalfLength + (2f * HalfLength * edges[row + 1]);
            for (var sector = 0; sector < Sectors; sector++)
            {
                shell.Cell(back, front, sector, CellColor(look, row, sector));
            }
        }

        shell.Cap(-HalfLength, CellColor(look, 0, 0));
        return shell.ToMesh("Rocket Body");
    }

    private static float[] EvenEdges(int rows)
    {
        var edges = new float[rows + 1];
        for (var i = 0; i <= rows; i++)
        {
            edges[i] = (float)i / rows;
        }

        return edges;
    }

    private static Color CellColor(RocketLook look, int row, int sector) => look.Pattern switch
    {
        RocketPattern.Stripes => row % 2 == 1 ? look.Accent : look.Body,
        RocketPattern.Checker => (row + (sector / SectorsPerCheck)) % 2 == 1 ? look.Accent : look.Body,
        RocketPattern.TwoTone => row == 0 ? look.Accent : look.Body,
        _ => look.Body,
    };
}
