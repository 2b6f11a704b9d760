/*
 * Turns the render list's mesh batches into draw calls. For each batch, DrawMeshes picks a shader,
 * brings its scene uniforms up to date, has Prepare write the surface into one of two reused
 * materials, and then draws. Batches with a near fade below one go to DrawNearFaded, which repeats
 * those steps for each mesh. The order matters: scene uniforms come before Prepare, because
 * Prepare overwrites them for unlit materials, and they are set again after such draws. The frame
 * number kept on each shader limits the normal upload to one per shader and frame.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;
using EngineColor = Aerowatch.Engine.Rendering.Color;
using EngineMaterial = Aerowatch.Engine.Rendering.Material;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The meshes of the view: each batch through the lit shader its surface needs (flat or smooth,
/// faded, ground), in one instanced call when large, and one by one when some of it fades near
/// the camera.
/// </summary>
internal sealed unsafe partial class SceneDrawer
{
    /// <summary>Batches this large or larger go through one instanced call.</summary>
    private const int InstancingThreshold = 8;

    private const float DefaultRimPower = 3f;

    /// <summary>The ground's second colour when its material has none: "_Color" a shade darker.</summary>
    private const float DefaultDetailShade = 0.8f;

    private const float DefaultDetailScale = 0.1f;

    private void DrawMeshes(RenderList list)
    {
        MeshDrawCalls = 0;
        foreach (var batch in list.MeshBatches)
        {
            if (!_meshes.TryGet(batch.Mesh, out var mesh))
            {
                continue;
            }

            // Unlit materials still use the lit shaders; Prepare neutralises the lighting for
            // them.
            var unlit = batch.Material?.Shader == ShaderNames.Unlit;
            var opacity = OpacityOf(batch.Material);
            var worlds = list.WorldsOf(batch);
            // The list's flag comes first, so the batch's opacities are scanned only when
            // something in the frame fades.
            if (list.AnyNearFade && AnyBelowOne(list.NearOpacitiesOf(batch)))
            {
                DrawNearFaded(list, batch, mesh, unlit, opacity);
                continue;
            }

            // Unlit batches stay out of the instanced path, which does not restore scene uniforms
            // afterwards, and ground batches stay out because their own shader is picked only by
            // SingleShader. Otherwise 8 meshes make one call, while 7 make seven.
            var instanced = InstancedShader(opacity < 1f, batch.Mesh.HasFlatFaces);
            if (batch.Count >= InstancingThreshold && instanced.IsCompiled && !unlit && !IsGround(batch.Material))
            {
                EnsureSceneUniforms(list, instanced);
                Prepare(ref _instancedMaterial, instanced, batch.Material, unlit, opacity);
                DrawInstanced(mesh, worlds);
                MeshDrawCalls++;
                continue;
            }

            var single = SingleShader(batch.Material, opacity < 1f, batch.Mesh.HasFlatFaces);
            // Must precede Prepare: on a shader's first use in the frame, this would overwrite the
            // neutral light an unlit batch needs.
            EnsureSceneUniforms(list, single);
            Prepare(ref _litMaterial, single, batch.Material, unlit, opacity);
            foreach (var world in worlds)
            {
                Raylib.DrawMesh(mesh, _litMaterial, Matrix4x4.Transpose(world));
            }

            MeshDrawCalls += worlds.Length;
            if (unlit)
            {
                // Set directly, since EnsureSceneUniforms would see this frame's number on the
                // shader and skip it, leaving later lit batches with the unlit values.
                SetSceneUniforms(list, single);
            }
        }
    }

    /// <summary>A batch with draws near the camera: one call each, every one with its own fade.</summary>
    private void DrawNearFaded(RenderList list, MeshBatch batch, Raylib_cs.Mesh mesh, bool unlit, float opacity)
    {
        var worlds = list.WorldsOf(batch);
        var near = list.NearOpacitiesOf(batch);
        for (var i = 0; i < worlds.Length; i++)
        {
            // Both fades multiply: a material at 0.5 with a near fade of 0.4 shows at 0.2. The
            // shader follows the product, so one batch can mix opaque and faded draws.
            var shown = opacity * near[i];
            if (shown <= 0f)
            {
                continue;
            }

            var shader = SingleShader(batch.Material, shown < 1f, batch.Mesh.HasFlatFaces);
            EnsureSceneUniforms(list, shader);
            Prepare(ref _litMaterial, shader, batch.Material, unlit, shown);
            Raylib.DrawMesh(mesh, _litMaterial, Matrix4x4.Transpose(worlds[i]));
            MeshDrawCalls++;
            if (unlit)
            {
                SetSceneUniforms(list, shader);
            }
        }
    }

    private static bool AnyBelowOne(ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (value < 1f)
            {
                return true;
            }
        }

        return false;
    }

    private LitShader InstancedShader(bool faded, bool flat) => (faded, flat) switch
    {
        (false, true) => _shaders.LitInstanced,
        (true, true) => _shaders.LitFadedInstanced,
        (false, false) => _shaders.SmoothLitInstanced,
        (true, false) => _shaders.SmoothLitFadedInstanced,
    };

    // A fading ground takes the standard faded shader: the ground's own has no dither, which keeps its early depth test.
    private LitShader SingleShader(EngineMaterial? material, bool faded, bool flat) =>
        !faded && IsGround(material) && _shaders.Ground.IsCompiled ? _shaders.Ground
        : (faded, flat) switch
        {
            (false, true) => _shaders.Lit,
            (true, true) => _shaders.LitFaded,
            (false, false) => _shaders.SmoothLit,
            (true, false) => _shaders.SmoothLitFaded,
        };

    private static bool IsGround(EngineMaterial? material) => material?.Shader == ShaderNames.Ground;

    private void DrawInstanced(Raylib_cs.Mesh mesh, ReadOnlySpan<Matrix4x4> worlds)
    {
        // Grows to at least double, so slowly rising counts rarely reallocate: from 256, a batch
        // of 300 gives 512 and one of 600 gives 600. Entries past the batch's length are stale,
        // and the count passed to the draw excludes them.
        if (_instanceBuffer.Length < worlds.Length)
        {
            _instanceBuffer = new Matrix4x4[Math.Max(worlds.Length, _instanceBuffer.Length * 2)];
        }

        for (var i = 0; i < worlds.Length; i++)
        {
            _instanceBuffer[i] = Matrix4x4.Transpose(worlds[i]);
        }

        // Pinned so the garbage collector cannot move the array while native code reads it.
        fixed (Matrix4x4* transforms = _instanceBuffer)
        {
            Raylib.DrawMeshInstanced(mesh, _instancedMaterial, transforms, worlds.Length);
        }
    }

    private static float OpacityOf(EngineMaterial? material) =>
        material is not null && material.TryGetFloat(EngineMaterial.OpacityId, out var value) ? value : 1f;

    /// <summary>
    /// The material is a struct, passed by reference so that the shader assignment reaches the
    /// caller's field. Emission, opacity and rim are set on the shader itself, so another material
    /// drawn with it needs a new call first.
    /// </summary>
    private static void Prepare(ref Raylib_cs.Material target, LitShader shader, EngineMaterial? material, bool unlit, float opacity)
    {
        target.Shader = shader.Shader;
        var color = material?.Color ?? EngineColor.White;
        target.Maps[(int)MaterialMapIndex.Albedo].Color = ToWindowColor(color);
        var emission = material is null ? Vector4.Zero : ToVector(material.EmissionColor);
        var rim = material is not null && material.TryGetColor(EngineMaterial.RimColorId, out var rimColor) ? ToVector(rimColor) : Vector4.Zero;
        var rimPower = material is not null && material.TryGetFloat(EngineMaterial.RimPowerId, out var power) ? power : DefaultRimPower;
        shader.SetSurface(emission, opacity, rim, rimPower);
        if (material is not null && IsGround(material))
        {
            // The fallback darkens the colour channels only: a red of 0.5 becomes 0.4, and alpha
            // is kept.
            var detail = material.TryGetColor(EngineMaterial.DetailColorId, out var detailColor)
                ? detailColor
                : new EngineColor(color.R * DefaultDetailShade, color.G * DefaultDetailShade, color.B * DefaultDetailShade, color.A);
            var scale = material.TryGetFloat(EngineMaterial.DetailScaleId, out var detailScale) ? detailScale : DefaultDetailScale;
            shader.SetDetail(ToVector(detail), scale);
        }

        if (unlit)
        {
            // No light, full white ambient, no fog and zero shadow strength leave the surface
            // unshaded. This replaces the shader's scene values for the frame, so the caller must
            // restore them after drawing.
            shader.SetScene(Axes.Up, Vector4.Zero, Vector4.One, Vector3.Zero, false, Vector4.Zero, 0f, 1f);
            shader.SetShadow(Matrix4x4.Identity, 0f);
        }
    }
}
