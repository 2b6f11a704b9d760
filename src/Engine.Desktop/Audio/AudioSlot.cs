namespace Aerowatch.Engine.Desktop.Audio;

/// <summary>
/// Where the window keeps its <see cref="DesktopAudio"/>: empty until <see cref="Open"/>, ticked
/// after every frame once open, let go on <see cref="Dispose"/>. Until it opens, the runtime's
/// mixer goes on recording, so nothing asked for before is lost or faulty.
/// </summary>
internal sealed class AudioSlot(Runtime runtime, bool mute) : IDisposable
{
    private DesktopAudio? _audio;

    /// <summary>Opens the device (or decides on silence) the first time; later calls change nothing.</summary>
    public void Open() => _audio ??= DesktopAudio.Open(runtime, mute);

    /// <summary>The mixer's tick, through the device once it is open.</summary>
    public void Tick()
    {
        if (_audio is { } audio)
        {
            audio.Tick();
        }
        else
        {
            Engine.Audio.AudioMixer.Of(runtime).Tick();
        }
    }

    public void Dispose() => _audio?.Dispose();
}
