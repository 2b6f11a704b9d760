namespace Aerowatch.Engine.Hosting;

/// <summary>
/// Runs a <see cref="Runtime"/> without a window: a fixed frame time, scripted touches and
/// a settable screen. Tests, the autoplay bot and the benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost(Runtime runtime)
{
    /// <summary>Real seconds each frame lasts; 1/60 s by default.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public Runtime Runtime { get; } = runtime;

    public TouchScript Touches { get; set; } = new();

    /// <summary>Called after every frame, where a window would draw.</summary>
    public Action<Runtime>? AfterFrame { get; set; }

    public HeadlessHost WithScreen(int width, int height, float dpi)
    {
        Runtime.Input.SetScreen(width, height, dpi);
        return this;
    }

    /// <summary>Runs one frame: scripted touches for it, then the runtime's frame.</summary>
    public void Step()
    {
        Touches.Apply(Runtime.Time.FrameCount + 1, Runtime.Input);
        Runtime.RunFrame(FrameTime);
        AfterFrame?.Invoke(Runtime);
    }

    /// <summary>
    /// Runs <paramref name="frames"/> frames, or fewer if <paramref name="stop"/> says so after a
    /// frame or the runtime is asked to quit; returns the frames run.
    /// </summary>
    public int Run(int frames, Func<Runtime, bool>? stop = null)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Runtime.QuitRequested)
            {
                return i;
            }

            Step();
            if (stop?.Invoke(Runtime) == true)
            {
                return i + 1;
            }
        }

        return frames;
    }
}
