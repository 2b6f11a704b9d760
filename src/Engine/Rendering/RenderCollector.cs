/*
 * Refills the caller's draw buffers from the renderers in a registry, one method for each kind of
 * draw. Each method empties or resizes its buffers first, so nothing carries over from the
 * previous frame. RenderList calls them during its build: mesh draws are collected, then grouped
 * by the batcher, and only then given near-fade opacities, which must match the grouped order.
 * Sprites are sorted here, while particles stay together by system.
 */
using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>Turns a runtime's enabled renderers into the draws of a <see cref="RenderList"/>.</summary>
internal static class RenderCollector
{
    private static readonly Comparison<SpriteDraw> FarToNear = CompareFarToNear;

    public static void Meshes(RenderRegistry registry, SceneryMerger merger, DrawBuffer<MeshDraw> draws)
    {
        draws.Clear();
        // Must come before the loop, which relies on MergedInto to leave out renderers that a
        // merge already draws.
        merger.Update(registry);
        var meshes = registry.Meshes;
        foreach (var renderer in meshes)
        {
            if (renderer.Mesh is not { } mesh || renderer.MergedInto is not null)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorld;
            // A mesh without materials is still drawn once; with three it is drawn three times,
            // once with each.
            var slots = Math.Max(1, renderer.MaterialCount);
            for (var slot = 0; slot < slots; slot++)
            {
                draws.Add(new MeshDraw(mesh, renderer.MaterialAt(slot), world, renderer));
            }
        }

        // Puts in the merged meshes that stand for the renderers skipped above.
        merger.AddDraws(draws);
        var figures = registry.Skinned;
        foreach (var renderer in figures)
        {
            var parts = renderer.Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                if (!part.Bone.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                // A part whose index is past the end takes the last material: index 3 of two
                // materials uses slot 1.
                var slot = Math.Min(part.MaterialIndex, renderer.MaterialCount - 1);
                draws.Add(new MeshDraw(part.Mesh, renderer.MaterialAt(slot), part.WorldMatrix, renderer));
            }
        }
    }

    public static void Sprites(RenderRegistry registry, DrawBuffer<SpriteDraw> draws, Vector3 cameraPosition, Vector3 cameraForward)
    {
        draws.Clear();
        var sprites = registry.Sprites;
        foreach (var renderer in sprites)
        {
            if (renderer.Sprite is not { } sprite)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorld;
            // Measures along the view direction, not in a straight line, so sprites side by side
            // on a plane facing the camera have equal depth. It is negative behind the camera.
            var depth = Vector3.Dot(world.Translation - cameraPosition, cameraForward);
            draws.Add(new SpriteDraw(sprite, world, renderer.Size, renderer.Color, renderer.MaterialAt(0), renderer, depth));
        }

        draws.Span.Sort(FarToNear);
    }

    public static void Particles(RenderRegistry registry, DrawBuffer<ParticleQuad> quads, DrawBuffer<ParticleBatch> batches)
    {
        quads.Clear();
        batches.Clear();
        var systems = registry.Particles;

        // Room for every system's full pool, made when systems arrive, not when a burst first fills one in play.
        var most = 0;
        foreach (var system in systems)
        {
            most += system.MaxParticles;
        }

        quads.Reserve(most);
        batches.Reserve(systems.Count);
        foreach (var system in systems)
        {
            var particles = system.Particles;
            if (particles.IsEmpty)
            {
                continue;
            }

            var toWorld = system.Transform.LocalToWorld;
            // Marks where this system's quads begin in the shared buffer. Systems with 10 and 5
            // particles give batches (0, 10) and (10, 5); an empty one gives none.
            var start = quads.Count;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                quads.Add(new ParticleQuad(system.WorldPosition(particle, toWorld), particle.Size, particle.Color, particle.Rotation));
            }

            batches.Add(new ParticleBatch(system, system.MaterialAt(0), start, particles.Length));
        }
    }

    /// <summary>Fills the near-fade opacity of each draw; true when any is below 1.</summary>
    public static bool NearOpacities(ReadOnlySpan<MeshDraw> draws, Camera? camera, DrawBuffer<float> opacities)
    {
        opacities.SetCount(draws.Length);
        var span = opacities.Span;
        // Everything starts fully visible, so the early return and the skipped merges below leave
        // valid values.
        span.Fill(1f);
        if (camera is null || camera.NearFadeDistance <= 0f)
        {
            return false;
        }

        var any = false;
        for (var i = 0; i < draws.Length; i++)
        {
            // A merge stands for scenery all over the level: its bounds would fade it whenever the camera is among it.
            if (draws[i].Renderer is MeshRenderer { MergedInto: not null })
            {
                // A merge's draw carries one of the renderers merged into it, which is how it is
                // recognised here; its opacity stays 1.
                continue;
            }

            span[i] = camera.NearFadeOpacity(draws[i].Renderer.WorldBounds);
            any |= span[i] < 1f;
        }

        return any;
    }

    public static void BlobShadows(RenderRegistry registry, DrawBuffer<BlobShadowDraw> discs)
    {
        discs.Clear();
        var shadows = registry.BlobShadows;
        foreach (var shadow in shadows)
        {
            // A shadow with no disc to show this frame adds nothing.
            if (shadow.TryGetDisc(out var disc))
            {
                discs.Add(disc);
            }
        }
    }

    // Equal depths keep a fixed order from frame to frame, so overlapping sprites do not flicker.
    private static int CompareFarToNear(SpriteDraw x, SpriteDraw y)
    {
        // Comparing y with x puts the greater depth first: 9 comes before 4. The span's sort does
        // not keep equal items in order, so the registry slot decides ties.
        var byDepth = y.Depth.CompareTo(x.Depth);
        return byDepth != 0 ? byDepth : x.Renderer.RegistrySlot.CompareTo(y.Renderer.RegistrySlot);
    }
}
