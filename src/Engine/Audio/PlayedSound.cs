namespace Aerowatch.Engine.Audio;

/// <summary>One one-shot play as a <see cref="SoundRecorder"/> saw it: which sound, when (frame and unscaled seconds), how it was heard.</summary>
public readonly record struct PlayedSound(string Sound, int Frame, double Seconds, SoundLevels Levels);
