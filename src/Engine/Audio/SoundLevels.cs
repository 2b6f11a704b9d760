namespace Aerowatch.Engine.Audio;

/// <summary>
/// How a sound is heard: <see cref="Volume"/> 0..1 after every volume and mute, <see cref="Pitch"/>
/// as a playback-rate factor (2 is an octave up), <see cref="Pan"/> from -1 (left) to 1 (right).
/// </summary>
public readonly record struct SoundLevels(float Volume, float Pitch, float Pan);
