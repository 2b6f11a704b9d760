using System.Diagnostics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>The engine's benchmark scenarios, run through the headless host in this process.</summary>
public static class EngineBench
{
    /// <summary>1,000 objects, each with a per-frame component moving its transform.</summary>
    public static FrameFigures MovingObjects(int objects = 1000, int frames = 1000)
    {
        var host = NewHost(scene =>
        {
            for (var i = 0; i < objects; i++)
            {
                scene.CreateObject($"Mover {i}").AddComponent<BenchMover>();
            }
        });
        return FrameSampler.Measure(host.Step, warmupFrames: 120, frames);
    }

    /// <summary>
    /// Milliseconds to make <paramref name="copies"/> live copies of a three-object template with
    /// two components each: once cold (first use in the process), then again once the code is warm.
    /// </summary>
    public static CopyFigures TemplateCopies(int copies = 10_000, int frames = 200)
    {
        var host = NewHost(_ => { });
        var runtime = host.Runtime;
        var template = BuildTemplate();

        var coldMs = MakeCopies(runtime, template, copies);

        // Rounds of copies with pauses between them let the tiered compiler swap in optimised code.
        for (var round = 0; round < 3; round++)
        {
            DestroyAll(host);
            Thread.Sleep(150);
            MakeCopies(runtime, template, copies / 10);
        }

        DestroyAll(host);
        GC.Collect();
        var warmMs = MakeCopies(runtime, template, copies);
        var frame = FrameSampler.Measure(host.Step, warmupFrames: 30, frames);
        return new CopyFigures(copies, Math.Round(warmMs, 2), Math.Round(coldMs, 2), frame);
    }

    /// <summary>
    /// <paramref name="objects"/> objects made as copies of the three-object template (a mover on
    /// each), so the per-frame hooks match <see cref="MovingObjects"/> at the same count.
    /// </summary>
    public static FrameFigures CopiedObjects(int objects, int frames)
    {
        var host = NewHost(_ => { });
        var template = BuildTemplate();
        MakeCopies(host.Runtime, template, objects / 3);
        return FrameSampler.Measure(host.Step, warmupFrames: 60, frames);
    }

    /// <summary>200 endless tweens and 200 endless routines, each on its own host.</summary>
    public static FrameFigures TweensAndRoutines(int hosts = 200, int frames = 1000)
    {
        var host = NewHost(scene =>
        {
            for (var i = 0; i < hosts; i++)
            {
                scene.CreateObject($"Ticker {i}").AddComponent<BenchTicker>();
            }
        });
        return FrameSampler.Measure(host.Step, warmupFrames: 120, frames);
    }

    /// <summary>A host whose runtime has the scene <paramref name="build"/> makes loaded and live.</summary>
    internal static HeadlessHost NewHost(Action<Scene> build)
    {
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log()));
        host.Runtime.Scenes.Register(0, "Bench", build);
        host.Runtime.Scenes.LoadAsync(0);
        host.Step();
        return host;
    }

    private static void DestroyAll(HeadlessHost host)
    {
        foreach (var root in host.Runtime.Scenes.ActiveScene!.RootObjects)
        {
            root.Destroy();
        }

        host.Step();
    }

    private static double MakeCopies(Runtime runtime, SceneObject template, int copies)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < copies; i++)
        {
            runtime.Copy(template);
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
}

/// <summary>Figures of the template-copy scenario.</summary>
public sealed record CopyFigures(int Copies, double MakeMilliseconds, double ColdMakeMilliseconds, FrameFigures FrameWithCopies);
