using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Anything drawn: mesh, skinned-mesh, sprite and trail renderers and particle systems. A
/// renderer is drawn while it is enabled on an active object of a live scene.
/// <para>
/// Materials: <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> are the materials
/// as given, shared with every renderer given the same ones. Reading <see cref="Material"/>
/// or <see cref="Materials"/> first replaces each shared material with a copy owned by this
/// renderer (once; later reads return the same copy), so changing it changes this renderer
/// alone; from then on the shared properties also return the copy. A renderer without
/// materials is drawn with the defaults of its kind's shader, and reading
/// <see cref="Material"/> gives it a fresh material of that shader. A template's copies make
/// copies of their own on first use as well.
/// </para>
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];
    private RenderRegistry? _registry;

    private protected Renderer()
    {
    }

    /// <summary>The first material, as given or as made this renderer's own; null when there is none.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null)
            {
                _materials = [];
            }
            else if (_materials.Length == 0)
            {
                _materials = [value];
            }
            else
            {
                _materials[0] = value;
            }
        }
    }

    public ReadOnlySpan<Material> SharedMaterials => _materials;

    public int MaterialCount => _materials.Length;

    /// <summary>The first material, made this renderer's own on first use.</summary>
    public Material Material
    {
        get
        {
            if (_materials.Length == 0)
            {
                _materials = [new Material(DefaultShader) { InstanceOwner = this }];
            }

            return OwnAt(0);
        }
    }

    /// <summary>Every material, each made this renderer's own on first use.</summary>
    public ReadOnlySpan<Material> Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++)
            {
                OwnAt(i);
            }

            return _materials;
        }
    }

    /// <summary>The box around what this renderer draws, in world space.</summary>
    public abstract BoundingBox WorldBounds { get; }

    /// <summary>The shader of the material a renderer of this kind is drawn with when it has none.</summary>
    internal abstract string DefaultShader { get; }

    /// <summary>Index + 1 in its kind's list of enabled renderers; 0 when not listed.</summary>
    internal int RegistrySlot;

    /// <summary>Replaces every material with <paramref name="materials"/> (copied).</summary>
    public void SetSharedMaterials(params ReadOnlySpan<Material> materials)
    {
        foreach (var material in materials)
        {
            ArgumentNullException.ThrowIfNull(material, nameof(materials));
        }

        _materials = materials.ToArray();
    }

    /// <summary>The material the slot draws with, as it stands (no copy is made); null past the last slot.</summary>
    internal Material? MaterialAt(int slot) => (uint)slot < (uint)_materials.Length ? _materials[slot] : null;

    protected internal override void OnEnable()
    {
        _registry = Runtime.Service<RenderRegistry>();
        Register(_registry);
    }

    protected internal override void OnDisable()
    {
        // The registry of enabling, not a lookup: by now the object may have left its scene.
        if (_registry is not null)
        {
            Unregister(_registry);
            _registry = null;
        }
    }

    private protected abstract void Register(RenderRegistry registry);

    private protected abstract void Unregister(RenderRegistry registry);

    private protected static BoundingBox PointBounds(Transform transform)
    {
        var position = transform.Position;
        return new BoundingBox(position, position);
    }

    private Material OwnAt(int slot)
    {
        var material = _materials[slot];
        if (material.InstanceOwner != this)
        {
            material = new Material(material) { InstanceOwner = this };
            _materials[slot] = material;
        }

        return material;
    }
}
