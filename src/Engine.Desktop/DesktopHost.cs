using System.Numerics;
using Aerowatch.Engine.Desktop.Audio;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Input;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Runs a <see cref="Runtime"/> in a real window: the mouse becomes the first touch, the
/// window size and density become the screen, each frame is drawn after the runtime's frame,
/// and frames are paced to the runtime's target rate. Every window call stays on the thread
/// that opened the window. An exception escaping a frame or its drawing is logged (once per
/// kind, then counted) and the run goes on; a run of faulty frames, or a fault outside the
/// frames, ends the run in order: the runtime quits, which saves. In debug builds the window
/// shows the first line of the last error for a few seconds. The runtime's mixer is heard on
/// the audio device from the first presented frame (opening the device is not worth a later
/// first frame) to the window's closing, unless the run is muted or no device opens. The
/// runtime's frame stats are timed on the system's clock, each frame's drawing being from the
/// start of the picture to its presentation.
/// </summary>
public sealed class DesktopHost
{
    private static readonly (Key Key, KeyboardKey RaylibKey)[] KeyMap =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W),
        (Key.L, KeyboardKey.L),
        (Key.F12, KeyboardKey.F12),
        (Key.Backquote, KeyboardKey.Grave),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5),
        (Key.S, KeyboardKey.S),
        (Key.Z, KeyboardKey.Z),
        (Key.Insert, KeyboardKey.Insert),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Control, KeyboardKey.LeftControl),
        (Key.Control, KeyboardKey.RightControl),
    ];

    private readonly Runtime _runtime;
    private readonly WindowOptions _options;
    private readonly Log _log;
    private readonly FramePacer _pacer = new();
    private readonly HostFaults _faults;
    private readonly ErrorToast? _toast;

    public DesktopHost(Runtime runtime, WindowOptions options)
    {
        _runtime = runtime;
        _options = options;
        _log = runtime.Log;
        _faults = new HostFaults(_log);
        _toast = Log.IsDebugBuild ? new ErrorToast() : null;
        runtime.FrameStats.Clock ??= TimeProvider.System;
    }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Null when a window can open here; else why not, in one sentence.</summary>
    public static string? WhyNoWindow() => DisplayCheck.Problem();

    /// <summary>
    /// Opens the window, runs until it closes, the frame limit or a quit request, and closes it.
    /// Returns false when it could not open.
    /// </summary>
    public bool Run(Action<Runtime>? afterFrame = null)
    {
        var problem = WhyNoWindow();
        if (problem is not null)
        {
            _log.Error(problem);
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Error("The window could not be opened (no OpenGL 3.3 context).");
            return false;
        }

        if (_toast is not null)
        {
            _log.AddSink(_toast.Sink);
        }

        try
        {
            // Escape is the game's pause key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(0);
            using var renderer = new Renderer(_log) { RenderScale = _options.RenderScale };
            _options.WindowOpened?.Invoke();
            renderer.Attach(_runtime);

            // Let go at the end of this block, before the window closes.
            using var audio = new AudioSlot(_runtime, _options.Mute);
            Loop(renderer, audio, afterFrame);
        }
        catch (Exception e)
        {
            // Outside the guarded frames (the renderer's set-up or release): end in order.
            _log.Error($"{e.GetType().Name} stopped the window after frame {Frames}: {e.Message}; the run ends in order.\n{e.StackTrace}");
            EndInOrder();
        }
        finally
        {
            _faults.ReportCounts();
            if (_toast is not null)
            {
                _log.RemoveSink(_toast.Sink);
            }

            Raylib.CloseWindow();
        }

        return true;
    }

    private void Loop(Renderer renderer, AudioSlot audio, Action<Runtime>? afterFrame)
    {
        while (!Raylib.WindowShouldClose() && !_runtime.QuitRequested)
        {
            var realDelta = _pacer.BeginFrame();
            var stats = _runtime.FrameStats;
            stats.BeginFrame();
            try
            {
                var frameTime = FeedInput(realDelta);
                _runtime.RunHostFrame(frameTime);
            }
            catch (Exception e)
            {
                _faults.Report("the runtime's frame", Frames + 1, e);
            }

            Frames++;
            try
            {
                afterFrame?.Invoke(_runtime);
            }
            catch (Exception e)
            {
                _faults.Report("the host's after-frame work", Frames, e);
            }

            try
            {
                audio.Tick();
            }
            catch (Exception e)
            {
                _faults.Report("the audio", Frames, e);
            }

            var last = (_options.MaxFrames > 0 && Frames >= _options.MaxFrames) || _options.Playback?.IsFinished == true;
            Raylib.BeginDrawing();
            stats.BeginDraw();
            try
            {
                Draw(renderer, last);
            }
            catch (Exception e)
            {
                _faults.Report("drawing", Frames, e);
            }
            finally
            {
                // Over the UI and after any capture, so that screenshots show the game only.
                _toast?.Draw();
                Raylib.EndDrawing();
                stats.EndDraw();
            }

            stats.EndFrame();

            if (Frames == 1)
            {
                _options.FirstFramePresented?.Invoke();
                OpenAudio(audio);
            }

            _faults.EndFrame();
            if (_faults.ShouldEnd)
            {
                _log.Error($"{_faults.FaultyFramesInARow} frames in a row failed; the run ends in order.");
                EndInOrder();
                return;
            }

            if (last)
            {
                return;
            }

            if (_options.Playback is { } playback)
            {
                _pacer.WaitFor(playback.NextStep);
            }
            else
            {
                _pacer.WaitForNextFrame(_runtime.Time.TargetFrameRate);
            }
        }
    }

    /// <summary>Reports the window's screen, pointer, keys and pads, or a replay's reports instead; returns the frame's time step.</summary>
    private float FeedInput(float realDelta)
    {
        if (_options.Playback is { } playback)
        {
            return playback.FeedNextFrame();
        }

        FeedScreenAndPointer();
        FeedKeys();
        PadFeed.Feed(_runtime.Gamepads);

        // The wheel scrolls the authoring view's panel; the game has no use for it.
        _runtime.Authoring.AddWheel(Raylib.GetMouseWheelMove());
        return _options.FixedFrameTime ?? realDelta;
    }

    /// <summary>A device that fails as the sounds are handed to it leaves the run silent, not ended.</summary>
    private void OpenAudio(AudioSlot audio)
    {
        try
        {
            audio.Open();
        }
        catch (Exception e)
        {
            _faults.Report("opening the audio", Frames, e);
        }
    }

    private void Draw(Renderer renderer, bool last)
    {
        renderer.Draw(_runtime);
        if (last && _options.ScreenshotPath is { } path && !ScreenCapture.Save(path))
        {
            _log.Error($"The screenshot could not be written to {path}.");
        }

        if (_options.ScreenshotFolder is { } folder && _runtime.Keyboard.WasPressed(Key.F12))
        {
            SaveScreenshotInto(folder);
        }
    }

    /// <summary>Quits the runtime (its hooks, then the save) while the window is still open; the caller's quit is then a no-op.</summary>
    private void EndInOrder()
    {
        try
        {
            _runtime.Quit();
        }
        catch (Exception e)
        {
            _log.Error($"Quitting after a fault failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private void FeedScreenAndPointer()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var input = _runtime.Input;

        // A minimised window can report no size at all: keep the last one.
        if (width > 0 && height > 0 && (width != input.ScreenWidth || height != input.ScreenHeight))
        {
            input.SetScreen(width, height, ScreenDpi(width));
        }

        // The mouse is the first finger; the window's origin is top-left, the engine's bottom-left.
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.Press(0, position);
        }
        else
        {
            input.Hover(position);
            input.Release(0);
        }
    }

    private void SaveScreenshotInto(string folder)
    {
        // A screenshot is named for the player's own clock, so they find it by when they took it.
#pragma warning disable RS0030
        var path = Path.Combine(folder, $"aerowatch-{DateTime.Now:yyyyMMdd-HHmmss}-{Frames:D6}.png");
#pragma warning restore RS0030
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The screenshot folder {folder} cannot be made: {exception.Message}");
            return;
        }

        if (ScreenCapture.Save(path))
        {
            _log.Info($"Screenshot saved: {path}");
        }
        else
        {
            _log.Error($"The screenshot could not be written to {path}.");
        }
    }

    private void FeedKeys()
    {
        var keyboard = _runtime.Keyboard;

        // A key pressed and released between two polls shows only in the window's queue of presses.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylibKey) in KeyMap)
            {
                if ((int)raylibKey == pressed)
                {
                    keyboard.Set(key, down: true);
                }
            }
        }

        // Keys reached by two window keys (either control) are held while either is.
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var key = KeyMap[i].Key;
            if (i > 0 && KeyMap[i - 1].Key == key)
            {
                continue;
            }

            bool down = Raylib.IsKeyDown(KeyMap[i].RaylibKey);
            for (var j = i + 1; j < KeyMap.Length && KeyMap[j].Key == key; j++)
            {
                down = down || Raylib.IsKeyDown(KeyMap[j].RaylibKey);
            }

            keyboard.Set(key, down);
        }
    }

    private static float ScreenDpi(int widthPixels)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        var monitorPixels = Raylib.GetMonitorWidth(monitor);
        if (millimetres <= 0 || monitorPixels <= 0 || widthPixels <= 0)
        {
            return Input.TouchInput.DefaultDpi;
        }

        var dpi = monitorPixels / (millimetres / 25.4f);
        return dpi is >= 50f and <= 800f ? dpi : Input.TouchInput.DefaultDpi;
    }
}
