using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Draws a figure made of rigid parts, each following a bone (a node of the figure's
/// hierarchy), so that animating the nodes animates the figure: the low-poly characters are
/// boxes attached to their joints. Every part is drawn at its bone's world placement each
/// frame; a part whose bone's object is inactive is not drawn. Vertices are not blended
/// between bones.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly List<SkinnedPart> _parts = [];

    public IReadOnlyList<SkinnedPart> Parts => _parts;

    public override BoundingBox WorldBounds
    {
        get
        {
            if (_parts.Count == 0)
            {
                return PointBounds(Transform);
            }

            var bounds = _parts[0].Mesh.Bounds.Transformed(_parts[0].WorldMatrix);
            for (var i = 1; i < _parts.Count; i++)
            {
                bounds = bounds.Encapsulate(_parts[i].Mesh.Bounds.Transformed(_parts[i].WorldMatrix));
            }

            return bounds;
        }
    }

    internal override string DefaultShader => ShaderNames.Standard;

    public void AddPart(SkinnedPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _parts.Add(part);
    }

    /// <summary>
    /// Adds <paramref name="mesh"/> on <paramref name="bone"/>, scaled by <paramref name="size"/>,
    /// turned by <paramref name="rotation"/> and moved to <paramref name="position"/> in the
    /// bone's space.
    /// </summary>
    public SkinnedPart AddPart(Mesh mesh, Transform bone, Vector3 position, Vector3 size, Quaternion? rotation = null, int materialIndex = 0)
    {
        var offset = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position);
        var part = new SkinnedPart(mesh, bone, offset, materialIndex);
        _parts.Add(part);
        return part;
    }

    public bool RemovePart(SkinnedPart part) => _parts.Remove(part);

    public void ClearParts() => _parts.Clear();

    private protected override void Register(RenderRegistry registry) => registry.Skinned.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.Skinned.Remove(this);
}
