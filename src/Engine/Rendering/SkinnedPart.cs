using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// One piece of a <see cref="SkinnedMeshRenderer"/>: a mesh placed by <see cref="Offset"/> in
/// the space of its bone, a node of the figure's hierarchy, drawn with one of the renderer's
/// materials. A template's copy gets parts bound to the copy's own bones.
/// </summary>
[Serializable]
public sealed class SkinnedPart
{
    public SkinnedPart(Mesh mesh, Transform bone, Matrix4x4 offset, int materialIndex = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(bone);
        ArgumentOutOfRangeException.ThrowIfNegative(materialIndex);
        Mesh = mesh;
        Bone = bone;
        Offset = offset;
        MaterialIndex = materialIndex;
    }

    public Mesh Mesh { get; }

    public Transform Bone { get; }

    /// <summary>The mesh's placement in the bone's space (row-vector convention: vertex * Offset * bone).</summary>
    public Matrix4x4 Offset { get; }

    /// <summary>The renderer's material slot the part is drawn with; past the last slot, the last one.</summary>
    public int MaterialIndex { get; }

    /// <summary>The part's placement in the world: <see cref="Offset"/> times the bone's local-to-world matrix.</summary>
    public Matrix4x4 WorldMatrix => Offset * Bone.LocalToWorld;
}
