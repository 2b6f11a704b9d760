namespace Aerowatch.Engine.Audio;

/// <summary>A loop running on a <see cref="SoundRecorder"/>'s voice, with the levels it was last given.</summary>
public readonly record struct RecordedLoop(int Voice, string Sound, SoundChannel Channel, SoundLevels Levels, int StartFrame);
