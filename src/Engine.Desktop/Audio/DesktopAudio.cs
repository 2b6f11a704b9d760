using Aerowatch.Engine.Audio;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop.Audio;

/// <summary>
/// A runtime's <see cref="AudioMixer"/> heard on the machine's audio device. The window's host
/// calls <see cref="Open"/> once the window has shown its first frame, <see cref="Tick"/> after every frame and
/// <see cref="Dispose"/> before the window closes, all on the window's thread. Without a device
/// (or muted) the game runs silent: one line in the log, the mixer keeps recording what it
/// would have played, and nothing here touches the device again.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly Runtime _runtime;
    private readonly AudioMixer _mixer;
    private readonly RaylibSoundOutput? _output;
    private bool _closed;

    private DesktopAudio(Runtime runtime, RaylibSoundOutput? output)
    {
        _runtime = runtime;
        _mixer = AudioMixer.Of(runtime);
        _output = output;
    }

    /// <summary>True when the device opened and the mixer is heard on it.</summary>
    public bool IsHeard => _output is not null;

    /// <summary>
    /// Opens the audio device and attaches the runtime's mixer to it; with
    /// <paramref name="mute"/> the device is left alone altogether.
    /// </summary>
    public static DesktopAudio Open(Runtime runtime, bool mute = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var output = SoundDevice.Attach(runtime, mute, () =>
        {
            // The game's log says it once when no device opens; raylib's own line would say it twice.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return Raylib.IsAudioDeviceReady() ? new RaylibSoundOutput(runtime.Log) : null;
        });
        return new DesktopAudio(runtime, output as RaylibSoundOutput);
    }

    /// <summary>Moves the mixer's fades on and tops up the looping streams; allocates nothing.</summary>
    public void Tick()
    {
        _mixer.Tick();
        if (!_closed)
        {
            _output?.Feed();
        }
    }

    /// <summary>Hands the mixer back to a recording, then lets the device go.</summary>
    public void Dispose()
    {
        if (_output is null || _closed)
        {
            return;
        }

        _closed = true;
        _mixer.Attach(new SoundRecorder(_runtime.Time));
        _output.Dispose();
        Raylib.CloseAudioDevice();
    }
}
