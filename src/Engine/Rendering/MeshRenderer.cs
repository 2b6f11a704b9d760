namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world placement, once with each of its materials (a second
/// material draws the mesh again over the first). Without materials it draws with a
/// "Standard" material's defaults.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private bool _mergeable = true;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Whether this renderer may be merged into the scenery once it stands still. Turn it off
    /// for what moves or changes in play (a vehicle, debris, something that fades): its merge
    /// would be undone at the next change, and each merge costs a new mesh.
    /// </summary>
    public bool Mergeable
    {
        get => _mergeable;
        set
        {
            _mergeable = value;
            if (!value)
            {
                MergedInto?.Dissolve();
            }
        }
    }

    public override BoundingBox WorldBounds =>
        Mesh is null ? PointBounds(Transform) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    internal override string DefaultShader => ShaderNames.Standard;

    /// <summary>How long this renderer has stood still, for merging scenery.</summary>
    internal SceneryWatch Watch;

    /// <summary>The merged mesh that draws this renderer, or null when it draws on its own.</summary>
    internal MergedScenery? MergedInto;

    private protected override void Register(RenderRegistry registry) => registry.Meshes.Add(this);

    private protected override void Unregister(RenderRegistry registry)
    {
        MergedInto?.Dissolve();
        registry.Meshes.Remove(this);
    }
}
