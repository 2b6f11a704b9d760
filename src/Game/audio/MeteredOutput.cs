using System.Diagnostics;
using Aerowatch.Engine.Audio;

namespace Tarvic.Audio;

/// <summary>An output that passes every call on and adds up the real time the calls took: the bench's view of the audio work.</summary>
internal sealed class MeteredOutput(ISoundOutput inner) : ISoundOutput
{
    /// <summary>Stopwatch ticks spent in the calls since the last <see cref="TakeTicks"/>.</summary>
    private long _ticks;

    public long TakeTicks()
    {
        var ticks = _ticks;
        _ticks = 0;
        return ticks;
    }

    public void Load(int sound, SoundClip clip) => inner.Load(sound, clip);

    public void Play(int sound, SoundLevels levels)
    {
        var start = Stopwatch.GetTimestamp();
        inner.Play(sound, levels);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void StartLoop(int voice, int sound, SoundChannel channel, SoundLevels levels)
    {
        var start = Stopwatch.GetTimestamp();
        inner.StartLoop(voice, sound, channel, levels);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void SetLoopLevels(int voice, SoundLevels levels)
    {
        var start = Stopwatch.GetTimestamp();
        inner.SetLoopLevels(voice, levels);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void StopLoop(int voice)
    {
        var start = Stopwatch.GetTimestamp();
        inner.StopLoop(voice);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void SetLoopsPaused(bool paused)
    {
        var start = Stopwatch.GetTimestamp();
        inner.SetLoopsPaused(paused);
        _ticks += Stopwatch.GetTimestamp() - start;
    }
}
