using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A runtime's enabled renderers by kind, which the render list walks each frame, and the
/// seeds of its particle systems.
/// </summary>
internal sealed class RenderRegistry
{
    private uint _seedCounter;

    public PassList<MeshRenderer> Meshes { get; } = new(static r => ref r.RegistrySlot);

    public PassList<SkinnedMeshRenderer> Skinned { get; } = new(static r => ref r.RegistrySlot);

    public PassList<SpriteRenderer> Sprites { get; } = new(static r => ref r.RegistrySlot);

    public PassList<TrailRenderer> Trails { get; } = new(static r => ref r.RegistrySlot);

    public PassList<BlobShadow> BlobShadows { get; } = new(static r => ref r.RegistrySlot);

    public PassList<ParticleSystem> Particles { get; } = new(static r => ref r.RegistrySlot);

    /// <summary>
    /// A seed for the next particle system: the same sequence in every runtime, apart from the
    /// runtime's shared random generator, so effects never shift the game's own random draws.
    /// </summary>
    public uint NextParticleSeed()
    {
        // SplitMix32-style mixing of a counter spreads neighbouring seeds apart.
        var z = ++_seedCounter * 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        return z == 0 ? 1u : z;
    }
}
