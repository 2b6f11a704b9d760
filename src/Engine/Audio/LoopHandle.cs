namespace Aerowatch.Engine.Audio;

/// <summary>
/// One running loop of an <see cref="AudioMixer"/>. Once the loop is stopped the handle does
/// nothing, even when its voice carries another loop; the default handle never did anything.
/// </summary>
public readonly struct LoopHandle
{
    private readonly AudioMixer? _mixer;
    private readonly int _voice;
    private readonly int _generation;

    internal LoopHandle(AudioMixer mixer, int voice, int generation)
    {
        _mixer = mixer;
        _voice = voice;
        _generation = generation;
    }

    public bool IsPlaying => _mixer is not null && _mixer.IsLoopRunning(_voice, _generation);

    /// <summary>The loop's own volume, 0..1, under the effects and master volumes.</summary>
    public void SetVolume(float volume) => _mixer?.SetLoopVolume(_voice, _generation, volume);

    /// <summary>The loop's playback-rate factor; 2 is an octave up.</summary>
    public void SetPitch(float pitch) => _mixer?.SetLoopPitch(_voice, _generation, pitch);

    public void Stop() => _mixer?.StopLoop(_voice, _generation);
}
