namespace Aerowatch.Engine.Audio;

public sealed partial class AudioMixer
{
    private const int MusicVoice = LoopVoiceCount;

    private readonly Voice[] _voices = new Voice[VoiceCount];
    private bool _warnedVoicesFull;

    /// <summary>
    /// Starts a sound looping on the effects channel and returns the handle that changes or
    /// stops it. With every voice taken it warns once and returns a handle that does nothing.
    /// </summary>
    public LoopHandle StartLoop(string name, float volume = 1f, float pitch = 1f)
    {
        if (!TryFind(name, out var sound))
        {
            return default;
        }

        for (var voice = 0; voice < LoopVoiceCount; voice++)
        {
            ref var slot = ref _voices[voice];
            if (slot.Sound < 0)
            {
                slot.Sound = sound;
                slot.Generation++;
                slot.Volume = Clamp01(volume, nameof(volume));
                slot.Pitch = CheckPitch(pitch);
                slot.Sent = LevelsOf(voice);
                Output.StartLoop(voice, sound, SoundChannel.Effects, slot.Sent);
                return new LoopHandle(this, voice, slot.Generation);
            }
        }

        if (!_warnedVoicesFull)
        {
            _warnedVoicesFull = true;
            Runtime.Log.Warning($"All {LoopVoiceCount} loop voices are playing; '{name}' does not start.");
        }

        return default;
    }

    /// <summary>How many loops are running, the music left out.</summary>
    public int RunningLoopCount
    {
        get
        {
            var count = 0;
            for (var voice = 0; voice < LoopVoiceCount; voice++)
            {
                count += _voices[voice].Sound >= 0 ? 1 : 0;
            }

            return count;
        }
    }

    internal bool IsLoopRunning(int voice, int generation) =>
        _voices[voice].Sound >= 0 && _voices[voice].Generation == generation;

    internal void SetLoopVolume(int voice, int generation, float volume)
    {
        if (IsLoopRunning(voice, generation))
        {
            _voices[voice].Volume = Clamp01(volume, nameof(volume));
            PushVoice(voice);
        }
    }

    internal void SetLoopPitch(int voice, int generation, float pitch)
    {
        if (IsLoopRunning(voice, generation))
        {
            _voices[voice].Pitch = CheckPitch(pitch);
            PushVoice(voice);
        }
    }

    internal void StopLoop(int voice, int generation)
    {
        if (IsLoopRunning(voice, generation))
        {
            FreeVoice(voice);
        }
    }

    private void FreeVoice(int voice)
    {
        _voices[voice].Sound = -1;
        Output.StopLoop(voice);
    }

    private static SoundChannel ChannelOf(int voice) => voice == MusicVoice ? SoundChannel.Music : SoundChannel.Effects;

    private SoundLevels LevelsOf(int voice)
    {
        ref var slot = ref _voices[voice];
        var level = voice == MusicVoice ? MusicLevel : slot.Volume;
        return new SoundLevels(Heard(ChannelOf(voice), level), slot.Pitch, 0f);
    }

    /// <summary>Sends a running voice's levels when they changed since they were last sent.</summary>
    private void PushVoice(int voice)
    {
        ref var slot = ref _voices[voice];
        if (slot.Sound < 0)
        {
            return;
        }

        var levels = LevelsOf(voice);
        if (levels != slot.Sent)
        {
            slot.Sent = levels;
            Output.SetLoopLevels(voice, levels);
        }
    }

    private struct Voice
    {
        /// <summary>The sound looping here, or -1 when the voice is free.</summary>
        public int Sound;

        /// <summary>Counts the voice's starts, so a handle to an earlier loop does nothing.</summary>
        public int Generation;

        public float Volume;
        public float Pitch;
        public SoundLevels Sent;
    }
}
