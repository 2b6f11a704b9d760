using Aerowatch.Engine.Audio;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop.Audio;

/// <summary>
/// One looping voice as a raylib audio stream the host tops up each frame from the clip's
/// samples, wrapping at its end: a sound played again when it ends would leave a frame's gap.
/// </summary>
internal sealed unsafe class LoopStream
{
    /// <summary>Frames per refill: two of them are queued, about 0.19 s at 44.1 kHz, enough to ride out a slow frame.</summary>
    public const int ChunkFrames = 4096;

    private readonly float[] _chunk = new float[ChunkFrames];
    private AudioStream _stream;
    private SoundClip? _clip;
    private int _position;

    public bool IsOpen => _clip is not null;

    /// <summary>Starts the loop from its first sample; false when raylib gave no stream.</summary>
    public bool Start(SoundClip clip, SoundLevels levels)
    {
        Stop();
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            return false;
        }

        _clip = clip;
        _position = 0;
        SetLevels(levels);
        Feed();
        Raylib.PlayAudioStream(_stream);
        return true;
    }

    public void SetLevels(SoundLevels levels)
    {
        if (_clip is null)
        {
            return;
        }

        Raylib.SetAudioStreamVolume(_stream, levels.Volume);
        Raylib.SetAudioStreamPitch(_stream, levels.Pitch);
        Raylib.SetAudioStreamPan(_stream, RaylibSoundOutput.PanOf(levels.Pan));
    }

    public void SetPaused(bool paused)
    {
        if (_clip is null)
        {
            return;
        }

        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    /// <summary>Refills every queued buffer the device has played out.</summary>
    public void Feed()
    {
        if (_clip is null)
        {
            return;
        }

        var samples = _clip.Samples;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < ChunkFrames; i++)
            {
                _chunk[i] = samples[_position];
                if (++_position == samples.Length)
                {
                    _position = 0;
                }
            }

            fixed (float* chunk = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, chunk, ChunkFrames);
            }
        }
    }

    public void Stop()
    {
        if (_clip is null)
        {
            return;
        }

        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _clip = null;
    }
}
