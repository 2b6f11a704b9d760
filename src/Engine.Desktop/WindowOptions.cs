namespace Aerowatch.Engine.Desktop;

/// <summary>How the desktop window opens and how long it runs.</summary>
public sealed record WindowOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float MinRenderScale = 0.25f;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string Title { get; init; } = "Aerowatch";

    /// <summary>The 3D view's resolution as a fraction of the window's (<see cref="MinRenderScale"/> to 1); the UI is always drawn at full resolution.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Leaves the audio device alone: the mixer keeps recording and nothing is heard.</summary>
    public bool Mute { get; init; }

    /// <summary>Frames to run before closing by itself; 0 runs until the window is closed.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where to save the last frame as a PNG, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where F12 saves a screenshot of the frame, if anywhere.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>
    /// A replay to play instead of the window's own input: each frame takes its recorded input
    /// reports and time step, frames keep the recorded pace, and the window closes after the last.
    /// </summary>
    public Replays.ReplayPlayer? Playback { get; init; }

    /// <summary>Fixed frame duration for the simulation (scripted runs); null uses the real clock.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>
    /// Called once on the window's thread when the window and the renderer are ready, before the
    /// host first touches the runtime: set-up that ran on the runtime while the window opened can
    /// be waited for and finished here.
    /// </summary>
    public Action? WindowOpened { get; init; }

    /// <summary>Called once, right after the first frame has been presented (start-up measurements use it).</summary>
    public Action? FirstFramePresented { get; init; }

    /// <summary>Parses "WxH", e.g. "540x960"; both sides from 100 to 8192.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
