/*
 * Renders depth from the light's side, with every batch of the render list drawn by a plain or an
 * instanced shader. Draw first asks Ready, which builds the shaders, material and framebuffer once
 * and remembers a failure, then hands each cached mesh to DrawBatch. The batches share one
 * material, whose shader is switched before each draw, and one transform buffer. Depth is worth
 * reading only after Draw has returned true.
 */
using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the frame's opaque meshes as the main light sees them into a 1024 x 1024 depth texture,
/// before the view, for the lit shaders to look their shadows up in. Made on first use; a
/// framebuffer that cannot be made is logged once and the shadows are left out.
/// </summary>
internal sealed unsafe class ShadowMapPass(Log log) : IDisposable
{
    public const int Size = 1024;

    private Shader _depth;
    private Shader _depthInstanced;
    private Raylib_cs.Material _material;
    private RenderTexture2D _target;
    private bool _failed;
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[256];

    /// <summary>The depth texture of the last map drawn; id 0 before the first.</summary>
    public Texture2D Depth => _target.Depth;

    /// <summary>Draws the map; false when the frame has none or it cannot be made.</summary>
    public bool Draw(RenderList list, MeshCache meshes)
    {
        // Enabled is tested first, so frames without a shadow map never cause the GPU objects to
        // be made.
        if (!list.ShadowMap.Enabled || !Ready())
        {
            return false;
        }

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        // This camera is a placeholder: BeginMode3D turns the depth test on but also loads its own
        // matrices, so the light's must be set after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Axes.Forward, Axes.Up, 60f, CameraProjection.Perspective));
        try
        {
            // System.Numerics matrices are for row vectors and the window library's for column
            // vectors, hence the transposes here and in DrawBatch.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.ShadowMap.LightProjection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.ShadowMap.LightView));
            Rlgl.EnableBackfaceCulling();
            foreach (var batch in list.MeshBatches)
            {
                if (meshes.TryGet(batch.Mesh, out var mesh))
                {
                    DrawBatch(mesh, list.WorldsOf(batch));
                }
            }
        }
        finally
        {
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
        }

        return true;
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Rlgl.UnloadFramebuffer(_target.Id);
            Rlgl.UnloadTexture(_target.Depth.Id);
        }

        // Only the map array is freed: UnloadMaterial would also unload the depth shader last put
        // in the material, which is unloaded again below.
        if (_material.Maps != null)
        {
            Raylib.MemFree(_material.Maps);
        }

        // The window library leaves its default shader alone here.
        Raylib.UnloadShader(_depth);
        Raylib.UnloadShader(_depthInstanced);
    }

    private void DrawBatch(Raylib_cs.Mesh mesh, ReadOnlySpan<Matrix4x4> worlds)
    {
        if (worlds.Length == 1 || _depthInstanced.Id == Rlgl.GetShaderIdDefault())
        {
            _material.Shader = _depth;
            foreach (var world in worlds)
            {
                Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
            }

            return;
        }

        // Grows to at least double and is kept for later batches: from 256, 300 copies give 512
        // and 600 give 600. Entries past the batch's count are stale and not drawn.
        if (_instanceBuffer.Length < worlds.Length)
        {
            _instanceBuffer = new Matrix4x4[Math.Max(worlds.Length, _instanceBuffer.Length * 2)];
        }

        for (var i = 0; i < worlds.Length; i++)
        {
            _instanceBuffer[i] = Matrix4x4.Transpose(worlds[i]);
        }

        _material.Shader = _depthInstanced;
        fixed (Matrix4x4* transforms = _instanceBuffer)
        {
            Raylib.DrawMeshInstanced(mesh, _material, transforms, worlds.Length);
        }
    }

    /// <summary>
    /// A failed compile can come back as the default shader, which counts as valid, so the id is
    /// compared too.
    /// </summary>
    private static bool Usable(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    private bool Ready()
    {
        if (_target.Id != 0 || _failed)
        {
            return !_failed;
        }

        _depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthInstanced = Raylib.LoadShaderFromMemory(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        if (!Usable(_depth) || !Usable(_depthInstanced))
        {
            log.Error("The shadow map's depth shaders failed to compile; shadows are left out.");
            _failed = true;
            return false;
        }

        // DrawMeshInstanced takes the location of the per-copy transforms from the model matrix
        // slot.
        _depthInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_depthInstanced, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        var framebuffer = Rlgl.LoadFramebuffer();
        // False asks for a texture instead of a renderbuffer, so that shaders can sample the
        // depth.
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            log.Error("The shadow map's framebuffer could not be made; shadows are left out.");
            _failed = true;
            return false;
        }

        // Assigned last, so a nonzero id means everything is ready. The colour texture has no id,
        // but BeginTextureMode takes the viewport from its size.
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return true;
    }
}
