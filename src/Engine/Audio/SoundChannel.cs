namespace Aerowatch.Engine.Audio;

/// <summary>Which volume and mute a sound answers to, besides the master volume.</summary>
public enum SoundChannel
{
    /// <summary>One-shot and looping effects.</summary>
    Effects,

    /// <summary>The music track.</summary>
    Music,
}
