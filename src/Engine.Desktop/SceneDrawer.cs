using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;
using EngineColor = Aerowatch.Engine.Rendering.Color;
using EngineMaterial = Aerowatch.Engine.Rendering.Material;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the main camera's view from the frame's render list: meshes through the lit shader
/// (instanced where many share a mesh and material; see the mesh part of this class), then the
/// sky where no mesh covers it, the blob shadows, trails as ribbons, particles as camera-facing
/// quads and sprites; before the view, the shadow map when the frame has one. Engine matrices are row-vector; the window library reads
/// them transposed. Meshes show their front faces only (counter-clockwise on screen, as the
/// engine's meshes are wound), which halves the pixels a closed mesh costs; flat sprites,
/// particles and trails show both sides.
/// </summary>
internal sealed unsafe partial class SceneDrawer : IDisposable
{
    private readonly ShaderLibrary _shaders;
    private readonly MeshCache _meshes;
    private Raylib_cs.Material _litMaterial;
    private Raylib_cs.Material _instancedMaterial;
    private readonly Texture2D _white;
    private readonly Texture2D _softDot;
    private readonly BlobShadowPass _blobShadows;
    private readonly ShadowMapPass _shadowMap;
    private readonly DebugShapePass _debugShapes = new();
    private bool _shadowed;
    private int _frame;
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[256];

    /// <summary>Mesh draw calls of the last frame drawn, for the bench.</summary>
    public int MeshDrawCalls { get; private set; }

    public SceneDrawer(ShaderLibrary shaders, Log log)
    {
        _shaders = shaders;
        _meshes = new MeshCache(log);
        _shadowMap = new ShadowMapPass(log);
        // Each draw sets the shader it needs, so none is compiled before a 3D view is drawn.
        _litMaterial = Raylib.LoadMaterialDefault();
        _instancedMaterial = Raylib.LoadMaterialDefault();
        var image = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        _white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _softDot = SoftDotTexture.Make();
        _blobShadows = new BlobShadowPass(_softDot);
    }

    /// <summary>
    /// Draws the view, shifted on screen by <paramref name="offsetPixels"/> (x right, y up) for a
    /// haptic nudge, with <paramref name="debugShapes"/> over the scene.
    /// </summary>
    public void Draw(RenderList list, Vector2 offsetPixels, IReadOnlyList<DebugShape> debugShapes)
    {
        _meshes.NextFrame();
        Raylib.ClearBackground(ToWindowColor(list.Background));
        if (!list.HasCamera)
        {
            return;
        }

        // The 3D block sets the window library's matrix stack up; our own matrices then replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Axes.Forward, Axes.Up, 60f, CameraProjection.Perspective));
        try
        {
            // A shift after the projection moves the whole view on screen without changing what it shows.
            var shift = Matrix4x4.CreateTranslation(2f * offsetPixels.X / list.ScreenWidth, 2f * offsetPixels.Y / list.ScreenHeight, 0f);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.Projection * shift));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.View));

            _frame++;
            Rlgl.EnableBackfaceCulling();
            DrawMeshes(list);
            Rlgl.DisableBackfaceCulling();
            SkyPass.Draw(list, _shaders.Sky, _shaders.SkyDisc);
            _blobShadows.Draw(list.BlobShadows);
            DrawTrails(list);
            DrawParticles(list);
            DrawSprites(list);
            _debugShapes.Draw(debugShapes);

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        finally
        {
            // Even when drawing throws: the matrix stack goes back for the UI and the next frame.
            Raylib.EndMode3D();
        }
    }

    /// <summary>Draws the frame's shadow map, if it has one; before the view, outside any off-screen target the view is drawn into.</summary>
    public void DrawShadowMap(RenderList list)
    {
        _shadowed = list.HasCamera && _shadowMap.Draw(list, _meshes);
        _shaders.Shadowed = _shadowed;
        var map = _shadowed ? _shadowMap.Depth : default;
        _litMaterial.Maps[(int)LitShader.ShadowMapIndex].Texture = map;
        _instancedMaterial.Maps[(int)LitShader.ShadowMapIndex].Texture = map;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shadowMap.Dispose();
        Raylib.UnloadTexture(_white);
        Raylib.UnloadTexture(_softDot);
    }

    /// <summary>Gives <paramref name="shader"/> this frame's light, view and fog once, the first time the frame draws with it.</summary>
    private void EnsureSceneUniforms(RenderList list, LitShader shader)
    {
        if (shader.SceneFrame != _frame)
        {
            SetSceneUniforms(list, shader);
            shader.SceneFrame = _frame;
        }
    }

    private void SetSceneUniforms(RenderList list, LitShader shader)
    {
        if (_shadowed)
        {
            shader.SetShadow(list.ShadowMap.LightViewProjection, list.ShadowMap.Strength);
        }

        var direction = new Vector3(0.3f, -1f, 0.4f);
        var light = Vector4.Zero;
        if (list.Lights.Length > 0)
        {
            var main = list.Lights[0];
            direction = main.Direction;
            light = ToVector(main.Color) * main.Intensity;
        }

        // The window library's matrices are mirrored from ours only in memory layout, so world positions match.
        shader.SetScene(
            Vector3.Normalize(direction),
            light,
            ToVector(list.AmbientColor) * list.AmbientIntensity,
            list.CameraPosition,
            list.FogEnabled,
            ToVector(list.FogColor),
            list.FogStart,
            list.FogEnd);
    }

    private void DrawParticles(RenderList list)
    {
        var right = list.Camera!.Transform.Right;
        var up = list.Camera.Transform.Up;
        var quads = list.ParticleQuads;
        Rlgl.DisableDepthMask();
        foreach (var batch in list.ParticleBatches)
        {
            var additive = batch.Material?.Shader == ShaderNames.ParticlesAdditive;
            if (additive)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.BeginBlendMode(BlendMode.Additive);
            }

            Rlgl.SetTexture(batch.Material?.Texture == Sprite.SoftDot ? _softDot.Id : _white.Id);
            var tint = batch.Material?.Color ?? EngineColor.White;
            Rlgl.Begin(DrawMode.Quads);
            foreach (var quad in quads.Slice(batch.Start, batch.Count))
            {
                var half = quad.Size * 0.5f;
                var (sin, cos) = MathF.SinCos(quad.RotationDegrees * (MathF.PI / 180f));
                var r = ((right * cos) + (up * sin)) * half;
                var u = ((up * cos) - (right * sin)) * half;
                Color(quad.Color * tint);
                Vertex(quad.Position - r - u, 0f, 1f);
                Vertex(quad.Position + r - u, 1f, 1f);
                Vertex(quad.Position + r + u, 1f, 0f);
                Vertex(quad.Position - r + u, 0f, 0f);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            if (additive)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndBlendMode();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawTrails(RenderList list)
    {
        var vertices = list.TrailVertices;
        Rlgl.SetTexture(_white.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var strip in list.TrailStrips)
        {
            // Neighbouring quads share their edge, so the ribbon has neither gaps nor folds.
            for (var i = strip.Start; i < strip.Start + strip.Count - 1; i++)
            {
                var a = vertices[i];
                var b = vertices[i + 1];
                var sideA = a.Side * (a.Width * 0.5f);
                var sideB = b.Side * (b.Width * 0.5f);
                Color(a.Color);
                Vertex(a.Position - sideA, 0f, 0f);
                Vertex(a.Position + sideA, 0f, 1f);
                Color(b.Color);
                Vertex(b.Position + sideB, 1f, 1f);
                Vertex(b.Position - sideB, 1f, 0f);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawSprites(RenderList list)
    {
        Rlgl.DrawRenderBatchActive();
        foreach (var sprite in list.SpriteDraws)
        {
            var gradient = sprite.Material?.Shader == ShaderNames.SpriteGradient;
            if (gradient)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.BeginShaderMode(_shaders.Gradient.Shader);
                _shaders.Gradient.SetColors(
                    ToVector(sprite.Material!.GetColor(EngineMaterial.TopColorId)),
                    ToVector(sprite.Material.GetColor(EngineMaterial.BottomColorId)));
            }

            var half = sprite.Size * 0.5f;
            var world = sprite.World;
            Rlgl.SetTexture(_white.Id);
            Rlgl.Begin(DrawMode.Quads);
            Color(sprite.Tint * (sprite.Material?.Color ?? EngineColor.White));
            Vertex(Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), world), 0f, 1f);
            Vertex(Vector3.Transform(new Vector3(half.X, -half.Y, 0f), world), 1f, 1f);
            Vertex(Vector3.Transform(new Vector3(half.X, half.Y, 0f), world), 1f, 0f);
            Vertex(Vector3.Transform(new Vector3(-half.X, half.Y, 0f), world), 0f, 0f);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (gradient)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
            }
        }
    }

    private static void Color(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static Vector4 ToVector(EngineColor color) => new(color.R, color.G, color.B, color.A);

    private static Raylib_cs.Color ToWindowColor(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
