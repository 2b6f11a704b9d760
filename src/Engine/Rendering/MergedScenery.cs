using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Mesh renderers of one look baked into one mesh in world space, drawn as one, each member's
/// colour carried by its vertices and the merge's material white. Any change to
/// a member (placement, mesh, material, switched off) dissolves it: every member is drawn on
/// its own again until it has stood still long enough to be merged anew.
/// </summary>
internal sealed class MergedScenery
{
    private readonly List<MeshRenderer> _members;

    private MergedScenery(List<MeshRenderer> members, Mesh mesh)
    {
        _members = members;
        Mesh = mesh;
        Material = members[0].MaterialAt(0) is { } first
            ? new Material(first) { Color = first.Texture is null ? Color.White : first.Color }
            : null;
        foreach (var member in members)
        {
            member.MergedInto = this;
        }
    }

    public Mesh Mesh { get; }

    public Material? Material { get; }

    public bool IsDissolved { get; private set; }

    public IReadOnlyList<MeshRenderer> Members => _members;

    /// <summary>Bakes <paramref name="members"/>, which share a look, into one mesh.</summary>
    public static MergedScenery Bake(List<MeshRenderer> members)
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var member in members)
        {
            vertexCount += member.Mesh!.VertexCount;
            indexCount += member.Mesh.Indices.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        var at = 0;
        var indexAt = 0;
        foreach (var member in members)
        {
            var mesh = member.Mesh!;
            var world = member.Transform.LocalToWorld;
            var tint = member.MaterialAt(0) is { Texture: null } material ? material.Color : Color.White;
            Matrix4x4.Invert(world, out var inverse);
            var toNormal = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[at + i] = Vector3.Transform(mesh.Vertices[i], world);
                normals[at + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], toNormal));
                uvs[at + i] = mesh.Uvs[i];
                colors[at + i] = (mesh.HasColors ? mesh.Colors[i] : Color.White) * tint;
            }

            foreach (var index in mesh.Indices)
            {
                indices[indexAt++] = at + index;
            }

            at += mesh.VertexCount;
        }

        return new MergedScenery(members, new Mesh("Merged scenery", vertices, normals, uvs, indices, colors));
    }

    public void Dissolve()
    {
        if (IsDissolved)
        {
            return;
        }

        IsDissolved = true;
        foreach (var member in _members)
        {
            member.MergedInto = null;
            member.Watch.Restart();
        }
    }
}
