using System.Diagnostics;
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>
/// The authoring view's own cost on a scene in play, headless, with the pointer sweeping over
/// the scene so that it picks what it hovers. Frozen frames run the view alone (outlines, hover,
/// the panel, the tools and drawn components) on the scene as it stands, without and with an
/// object selected (its fields re-read a few times a second); then the game runs on in
/// alternating turns with the view off and on, so both see the same stretch of play.
/// </summary>
public static class AuthoringBench
{
    private const int FrozenFrames = 600;
    private const int Turns = 4;
    private const int FramesPerTurn = 60;
    private const int SettleFrames = 10;

    public static AuthoringFigures Measure(HeadlessHost host, SceneObject? selection)
    {
        ArgumentNullException.ThrowIfNull(host);
        var view = host.Runtime.Authoring;
        var sweep = new PointerSweep(host.Runtime);

        view.SetOn(true);
        view.SetFrozen(true);
        var frozen = new Samples(FrozenFrames);
        Sample(host, sweep, frozen, FrozenFrames / 2);
        frozen.Clear();
        Sample(host, sweep, frozen, FrozenFrames);
        var shapes = host.Runtime.DebugDraw.Shapes.Count;
        var rows = view.Panel.Rows.Count;

        view.Select(selection);
        var selected = new Samples(FrozenFrames);
        Sample(host, sweep, selected, FrozenFrames);
        view.Select(null);
        view.SetFrozen(false);

        var off = new Samples(Turns * FramesPerTurn);
        var on = new Samples(Turns * FramesPerTurn);
        for (var turn = 0; turn < 2 * Turns; turn++)
        {
            var viewOn = turn % 2 == 1;
            view.SetOn(viewOn);
            Sample(host, sweep, null, SettleFrames);
            Sample(host, sweep, viewOn ? on : off, FramesPerTurn);
        }

        view.SetOn(false);
        return new AuthoringFigures(
            FrozenFrameMicroseconds: frozen.Median,
            FrozenBytesPerFrame: frozen.BytesPerFrame,
            SelectedFrozenFrameMicroseconds: selected.Median,
            SelectedBytesPerFrame: selected.BytesPerFrame,
            PlayOffMicroseconds: off.Median,
            PlayOnMicroseconds: on.Median,
            PlayOnBytesPerFrame: on.BytesPerFrame,
            ShapesPerFrame: shapes,
            PanelRows: rows);
    }

    private static void Sample(HeadlessHost host, PointerSweep sweep, Samples? into, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            sweep.Next();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        if (into is not null)
        {
            into.Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>The mouse moving to and fro over the scene beside the panel, never pressed.</summary>
    private sealed class PointerSweep(Runtime runtime)
    {
        private int _step;

        public void Next()
        {
            var input = runtime.Input;
            var left = runtime.Authoring.Panel.Rect.Width + 10f;
            var t = (_step++ % 240) / 240f;
            input.Hover(new Vector2(left + ((input.ScreenWidth - left - 10f) * t), input.ScreenHeight * (0.25f + (0.5f * t))));
        }
    }

    private sealed class Samples(int capacity)
    {
        private readonly double[] _samples = new double[capacity];
        private int _count;

        public long Bytes { get; set; }

        public double Median
        {
            get
            {
                Array.Sort(_samples, 0, _count);
                return Math.Round(_samples[_count / 2], 2);
            }
        }

        public double BytesPerFrame => Math.Round(Bytes / (double)Math.Max(1, _count), 2);

        public void Add(double microseconds) => _samples[_count++] = microseconds;

        public void Clear()
        {
            _count = 0;
            Bytes = 0;
        }
    }
}
