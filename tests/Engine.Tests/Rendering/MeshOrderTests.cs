/*
 * Builds the render list for small scenes and checks the order of its mesh batches. Place adds
 * cubes that share one mesh, so here the material decides which of them form a batch, and
 * BatchNames reads the order back through the material names. The positions are chosen for the
 * fixture's default camera, which looks along +Z from the origin.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>The order mesh batches are drawn in: opaque ones nearest first, translucent ones after them, farthest first.</summary>
public sealed class MeshOrderTests
{
    private readonly RenderWorld _world = new();

    /// <summary>A piece: its name, where it stands, how it is scaled, and its colour's alpha.</summary>
    public sealed record Piece(string Name, Vector3 Position, Vector3 Scale, float Alpha = 1f);

    /// <summary>
    /// With the piece on the view axis, z alone sets its distance from the camera.
    /// </summary>
    private static Piece Small(string name, float z, float alpha = 1f) => new(name, new Vector3(0f, 0f, z), Vector3.One, alpha);

    /// <summary>
    /// The ground's centre is at z = 45 and the house is at 60, so sorting by centres would put the
    /// ground first. It spans z from -55 to 145, however, and must come last. In the last case the
    /// distances are 4 and 9, so the piece behind goes first.
    /// </summary>
    public static TheoryData<string, Piece[], string[]> Orders => new()
    {
        { "nearest first", [Small("Far", 10f), Small("Near", 3f), Small("Middle", 6f)], ["Near", "Middle", "Far"] },
        {
            "a ground spreading past what stands on it comes after it, though its centre is nearer",
            [new Piece("Ground", new Vector3(0f, -2f, 45f), new Vector3(100f, 1f, 200f)), Small("House", 60f)],
            ["House", "Ground"]
        },
        {
            "translucent after opaque, farthest first",
            [Small("Glass near", 2f, 0.5f), Small("Glass far", 8f, 0.5f), Small("Stone", 20f)],
            ["Stone", "Glass far", "Glass near"]
        },
        { "behind the camera counts by distance too", [Small("Ahead", 9f), Small("Behind", -4f)], ["Behind", "Ahead"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void BatchesAreDrawnInDepthOrder(string why, Piece[] pieces, string[] expected)
    {
        _world.Camera();
        foreach (var piece in pieces)
        {
            // A material for each piece keeps every piece in a batch of its own, and its name
            // identifies that batch. An alpha below 1 makes the piece translucent.
            Place(piece.Name, piece.Position, piece.Scale, new Material(name: piece.Name) { Color = new Color(1f, 1f, 1f, piece.Alpha) });
        }

        // The result goes through Assert.True so that a failure shows the reason given in the
        // data.
        Assert.True(expected.SequenceEqual(BatchNames()), why);
    }

    [Fact]
    public void ABatchIsAsNearAsItsNearestMember()
    {
        _world.Camera();
        var shared = new Material(name: "Shared");
        Place("Shared far", new Vector3(0f, 0f, 20f), Vector3.One, shared);
        Place("Single", new Vector3(0f, 0f, 5f), Vector3.One, new Material(name: "Single"));
        Place("Shared near", new Vector3(0f, 0f, 2f), Vector3.One, shared);

        // The shared batch has members at 20 and 2. It counts as 2 and so goes before the single
        // piece at 5.
        Assert.Equal(["Shared", "Single"], BatchNames());
        var list = _world.Build();
        // A batch's draws lie next to each other. Within this batch the far piece stays ahead of
        // the near one, so depth order applies to batches and not to their members.
        Assert.Equal(["Shared far", "Shared near", "Single"], list.MeshDraws.ToArray().Select(d => d.Renderer.Name));
        // MeshWorlds runs parallel to MeshDraws: the same index gives the same piece's matrix.
        Assert.Equal(list.MeshDraws.ToArray().Select(d => d.World), list.MeshWorlds.ToArray());
    }

    private void Place(string name, Vector3 position, Vector3 scale, Material material)
    {
        var renderer = _world.Add<MeshRenderer>(name, position);
        renderer.Transform.LocalScale = scale;
        renderer.Mesh = Primitives.Cube;
        renderer.SharedMaterial = material;
    }

    private string[] BatchNames() => [.. _world.Build().MeshBatches.ToArray().Select(static b => b.Material!.Name)];
}
