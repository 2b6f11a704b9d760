using System.Diagnostics;
using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Showcase;
using Aerowatch.Engine.Storage;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Frame times in one real window, side by side: an empty window, a field of meshes drawn
/// through the engine, and the same meshes with the same shader and colours drawn by a
/// plain loop of draw calls (the reference). Given a way to start a level, it then opens a
/// window at each of <see cref="LevelSizes"/> and measures a bare window beside that level in play.
/// </summary>
public static class RenderBench
{
    public const int Meshes = 1000;
    private const int WarmupFrames = 90;
    private const int MeasuredFrames = 400;

    /// <summary>Turns of features off and on, the frames measured in each, and the frames first left to settle (merges redone).</summary>
    private const int Turns = 4;
    private const int FramesPerTurn = 100;
    private const int SettleFrames = 45;

    /// <summary>The window sizes a level is measured at: the default portrait window and the canvas's reference size.</summary>
    public static readonly (int Width, int Height)[] LevelSizes = [(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight), (1080, 1920)];

    /// <summary>
    /// Runs the scenarios; null when no window can open here (the log says why).
    /// <paramref name="startLevel"/> boots a level on a fresh runtime and puts it in play; it is
    /// drawn at <paramref name="renderScale"/>. <paramref name="switchFeatures"/>, when given,
    /// turns some features on (true) or off over the level, to measure them in turns.
    /// </summary>
    public static RenderFigures? Run(Log log, Action<HeadlessHost>? startLevel = null, float renderScale = 1f, Action<Runtime, bool>? switchFeatures = null)
    {
        var figures = RunMeshScenarios(log);
        if (figures is null || startLevel is null)
        {
            return figures;
        }

        var levels = new LevelFrameFigures[LevelSizes.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = MeasureLevel(log, LevelSizes[i].Width, LevelSizes[i].Height, startLevel, renderScale, switchFeatures);
        }

        return figures with { Levels = levels };
    }

    private static LevelFrameFigures MeasureLevel(
        Log log, int width, int height, Action<HeadlessHost> startLevel, float renderScale, Action<Runtime, bool>? switchFeatures)
    {
        Raylib.InitWindow(width, height, "Aerowatch bench");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new Renderer(log) { RenderScale = renderScale };
            var bare = Measure(static () => Raylib.ClearBackground(Raylib_cs.Color.Black));
            var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), log)).WithScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var runtime = host.Runtime;

            // Timed as in the window, so the timing's own cost is in the figures.
            runtime.FrameStats.Clock = TimeProvider.System;
            renderer.Attach(runtime);
            startLevel(host);
            host.AfterFrame = renderer.Draw;
            var level = Measure(host.Step);
            var figures = new LevelFrameFigures(
                Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), renderScale, bare, level, Math.Round(level.MedianMs / bare.MedianMs, 2), renderer.MeshDrawCalls);
            if (switchFeatures is not null)
            {
                var (plain, featured) = MeasureInTurns(host, switchFeatures);
                figures = figures with { PlainInTurns = plain, FeaturedInTurns = featured, FeaturedTimesPlain = Math.Round(featured.MedianMs / plain.MedianMs, 3) };
            }

            runtime.Quit();
            return figures;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static RenderFigures? RunMeshScenarios(Log log)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            log.Error(problem);
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight, "Aerowatch bench");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new Renderer(log);
            var empty = Measure(static () => Raylib.ClearBackground(Raylib_cs.Color.Black));

            var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), log)).WithScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var runtime = host.Runtime;
            runtime.Scenes.Register(0, "Mesh field", scene => ShowcaseScene.BuildMeshField(scene, Meshes));
            runtime.Scenes.LoadAsync(0);
            host.Step();
            renderer.Attach(runtime);

            // The reference takes the field's draws one by one, before the engine merges them.
            var list = runtime.Service<RenderList>();
            list.Build(runtime);
            using var meshes = new MeshCache(log);
            using var plain = new PlainMeshLoop(renderer.Shaders, list, meshes);

            // The window is the bench's own, not the desktop host's: the headless host runs the frames, the engine draws after each.
            host.AfterFrame = renderer.Draw;
            var engine = Measure(host.Step);

            var reference = Measure(plain.Draw);
            return new RenderFigures(empty, engine, reference, Meshes, []);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (FrameTimes Plain, FrameTimes Featured) MeasureInTurns(HeadlessHost host, Action<Runtime, bool> switchFeatures)
    {
        var plain = new double[Turns * FramesPerTurn];
        var featured = new double[Turns * FramesPerTurn];
        long featuredBytes = 0;
        for (var turn = 0; turn < 2 * Turns; turn++)
        {
            var on = turn % 2 == 1;
            switchFeatures(host.Runtime, on);
            var samples = on ? featured : plain;
            long allocatedBefore = 0;
            for (var i = 0; i < SettleFrames + FramesPerTurn; i++)
            {
                if (i == SettleFrames)
                {
                    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                }

                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                host.Step();
                Raylib.EndDrawing();
                if (i >= SettleFrames)
                {
                    samples[((turn / 2) * FramesPerTurn) + i - SettleFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }

            if (on)
            {
                featuredBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
        }

        return (FrameTimes.From(plain, 0), FrameTimes.From(featured, featuredBytes / (double)featured.Length));
    }

    private static FrameTimes Measure(Action draw)
    {
        var samples = new double[MeasuredFrames];
        long allocatedBefore = 0;
        for (var i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            if (i == WarmupFrames)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }

            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            if (i >= WarmupFrames)
            {
                samples[i - WarmupFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        return FrameTimes.From(samples, bytesPerFrame);
    }

    /// <summary>The reference: one draw call per mesh, with the engine's shader, uniforms and colours.</summary>
    private sealed class PlainMeshLoop : IDisposable
    {
        private readonly RenderList _list;
        private readonly LitShader _shader;
        private readonly Raylib_cs.Material _material;
        private readonly Raylib_cs.Mesh _cube;
        private readonly Matrix4x4[] _transforms;
        private readonly Raylib_cs.Color[] _colors;

        public PlainMeshLoop(ShaderLibrary shaders, RenderList list, MeshCache meshes)
        {
            _list = list;
            _shader = shaders.Lit;
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            meshes.TryGet(list.MeshDraws[0].Mesh, out _cube);
            var draws = list.MeshDraws;
            _transforms = new Matrix4x4[draws.Length];
            _colors = new Raylib_cs.Color[draws.Length];
            for (var i = 0; i < draws.Length; i++)
            {
                _transforms[i] = Matrix4x4.Transpose(draws[i].World);
                var (r, g, b, a) = (draws[i].Material?.Color ?? Rendering.Color.White).ToBytes();
                _colors[i] = new Raylib_cs.Color(r, g, b, a);
            }
        }

        public unsafe void Draw()
        {
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Axes.Forward, Axes.Up, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_list.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_list.View));
            var light = _list.Lights.Length > 0 ? _list.Lights[0] : new LightDraw(-Axes.Up, Rendering.Color.White, 1f);
            _shader.SetScene(light.Direction, new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f) * light.Intensity,
                new Vector4(0.4f, 0.4f, 0.45f, 1f), _list.CameraPosition, false, Vector4.Zero, 0f, 1f);
            _shader.SetSurface(Vector4.Zero, 1f, Vector4.Zero, 1f);
            Rlgl.EnableBackfaceCulling();
            for (var i = 0; i < _transforms.Length; i++)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = _colors[i];
                Raylib.DrawMesh(_cube, _material, _transforms[i]);
            }

            Raylib.EndMode3D();
        }

        // Only the map array is ours: the shader belongs to the library, the mesh to the cache.
        public unsafe void Dispose() => Raylib.MemFree(_material.Maps);
    }
}
