using Aerowatch.Engine.Audio;

namespace Tarvic.Audio;

/// <summary>
/// The game's sounds, rendered once per process on worker threads as soon as the game starts to
/// boot, so no frame waits for them. A clip never changes once made, so every runtime of the
/// process shares them; each mixer takes them on its own thread with <see cref="TryRegister"/>.
/// </summary>
public static class GameSoundBank
{
    private static readonly Lazy<Task<SoundClip[]>> Rendering = new(() => Task.Run(GameSounds.RenderAll));

    /// <summary>True once every sound is rendered (or the rendering failed).</summary>
    public static bool IsRendered => Rendering.Value.IsCompleted;

    /// <summary>Starts the rendering if nothing has yet; returns at once.</summary>
    public static void Begin() => _ = Rendering.Value;

    /// <summary>Blocks until every sound is rendered: for runs that must hear their first moments (tests, benches).</summary>
    public static void WaitUntilRendered() => Rendering.Value.GetAwaiter().GetResult();

    /// <summary>
    /// Registers the rendered sounds into <paramref name="mixer"/> once they are ready and returns
    /// true; false while they are still being made. A failed rendering throws what stopped it.
    /// </summary>
    public static bool TryRegister(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        var rendering = Rendering.Value;
        if (!rendering.IsCompleted)
        {
            return false;
        }

        foreach (var clip in rendering.GetAwaiter().GetResult())
        {
            if (!mixer.IsRegistered(clip.Name))
            {
                mixer.Register(clip);
            }
        }

        return true;
    }
}
