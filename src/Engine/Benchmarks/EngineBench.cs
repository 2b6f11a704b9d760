using System.Diagnostics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>The engine's benchmark scenarios, run on the headless runtime in this process.</summary>
public static class EngineBench
{
    private const float FrameTime = 1f / 60f;

    /// <summary>1,000 objects, each with a per-frame component moving its transform.</summary>
    public static FrameFigures MovingObjects(int objects = 1000, int frames = 1000)
    {
        var runtime = NewRuntime(scene =>
        {
            for (var i = 0; i < objects; i++)
            {
                scene.CreateObject($"Mover {i}").AddComponent<BenchMover>();
            }
        });
        return FrameSampler.Measure(() => runtime.RunFrame(FrameTime), warmupFrames: 120, frames);
    }

    /// <summary>Milliseconds to make <paramref name="copies"/> live copies of a three-object template with two components each.</summary>
    public static CopyFigures TemplateCopies(int copies = 10_000, int frames = 200)
    {
        var runtime = NewRuntime(_ => { });
        var template = BuildTemplate();

        // One warm-up copy so type caches and the JIT are not charged to the figure.
        runtime.Instantiate(template).Destroy();
        runtime.RunFrame(FrameTime);

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < copies; i++)
        {
            runtime.Instantiate(template);
        }

        var makeMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var frame = FrameSampler.Measure(() => runtime.RunFrame(FrameTime), warmupFrames: 30, frames);
        return new CopyFigures(copies, Math.Round(makeMs, 2), frame);
    }

    internal static Runtime NewRuntime(Action<Scene> build)
    {
        var runtime = new Runtime(new BenchPreferenceStore(), new Log());
        runtime.Scenes.Register(0, "Bench", build);
        runtime.Scenes.LoadAsync(0);
        runtime.RunFrame(FrameTime);
        return runtime;
    }

    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("Aircraft");
        var body = new SceneObject("Body", root.Transform);
        var marker = new SceneObject("Marker", root.Transform);
        foreach (var obj in new[] { root, body, marker })
        {
            obj.AddComponent<BenchMover>();
            var link = obj.AddComponent<BenchLink>();
            link.Partner = obj == marker ? body : marker;
            link.Anchor = root.Transform;
        }

        return root;
    }

    /// <summary>Benchmarks never touch the player's save.</summary>
    private sealed class BenchPreferenceStore : PreferenceStore
    {
        public override int GetInt(string key, int defaultValue = 0) => defaultValue;

        public override void SetInt(string key, int value)
        {
        }

        public override float GetFloat(string key, float defaultValue = 0f) => defaultValue;

        public override void SetFloat(string key, float value)
        {
        }

        public override string GetString(string key, string defaultValue = "") => defaultValue;

        public override void SetString(string key, string value)
        {
        }

        public override bool HasKey(string key) => false;

        public override void DeleteKey(string key)
        {
        }

        public override void DeleteAll()
        {
        }

        public override void Save()
        {
        }
    }
}

/// <summary>Figures of the template-copy scenario.</summary>
public sealed record CopyFigures(int Copies, double MakeMilliseconds, FrameFigures FrameWithCopies);
