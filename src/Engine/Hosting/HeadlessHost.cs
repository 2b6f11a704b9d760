using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Hosting;

/// <summary>
/// Runs a <see cref="Runtime"/> without a window: a fixed frame time (or one given per step),
/// scripted touches, keys and game pads, and a settable screen. Tests, the autoplay bot, the content check
/// and the benchmarks drive the game through it, so they all run the frame loop a window runs.
/// It never opens an audio device: the runtime's mixer records what would be heard.
/// </summary>
public sealed class HeadlessHost(Runtime runtime)
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly AudioMixer _mixer = AudioMixer.Of(runtime);

    /// <summary>Real seconds each frame lasts unless a step says otherwise.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    public Runtime Runtime { get; } = runtime;

    public TouchScript Touches { get; set; } = new();

    public KeyScript Keys { get; set; } = new();

    public PadScript Pads { get; set; } = new();

    /// <summary>Called after every frame, where a window would draw.</summary>
    public Action<Runtime>? AfterFrame { get; set; }

    /// <summary>
    /// The number the next frame will have: scripts are written in these. It stands still while
    /// the authoring view holds the game frozen, so steps for a later frame wait for the game to run.
    /// </summary>
    public int NextFrame => Runtime.Time.FrameCount + 1;

    public HeadlessHost WithScreen(int width, int height, float dpi = TouchInput.DefaultDpi)
    {
        Runtime.Input.SetScreen(width, height, dpi);
        return this;
    }

    /// <summary>Runs one frame of <see cref="FrameTime"/>.</summary>
    public void Step() => Step(1, FrameTime);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public void Step(int frames) => Step(frames, FrameTime);

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each: the scripted touches,
    /// keys and pads of a frame, then the runtime's frame (an input-only one while the authoring
    /// view holds the game frozen), then <see cref="AfterFrame"/>, then the mixer's tick, as a
    /// window ticks its audio after each frame. Given a clock, the runtime's frame stats time each
    /// frame, with <see cref="AfterFrame"/> as its drawing.
    /// </summary>
    public void Step(int frames, float seconds)
    {
        var stats = Runtime.FrameStats;
        for (var i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            var frame = NextFrame;
            Touches.Apply(frame, Runtime.Input);
            Keys.Apply(frame, Runtime.Keyboard);
            Pads.Apply(frame, Runtime.Gamepads);
            Runtime.RunHostFrame(seconds);
            stats.BeginDraw();
            AfterFrame?.Invoke(Runtime);
            stats.EndDraw();
            _mixer.Tick();
            stats.EndFrame();
        }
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
