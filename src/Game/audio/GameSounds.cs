using Aerowatch.Engine.Audio;

namespace Tarvic.Audio;

/// <summary>
/// The game's sounds by name, every one made in code: <see cref="RegisterAll"/> renders them
/// once at start into a mixer, so nothing is synthesised during play.
/// </summary>
public static class GameSounds
{
    public const string Launch = "launch";
    public const string ThrustLoop = "thrust-loop";
    public const string Explosion = "explosion";
    public const string Coin = "coin";
    public const string ObstacleHit = "obstacle-hit";
    public const string UiTap = "ui-tap";
    public const string WinJingle = "win-jingle";
    public const string LoseSting = "lose-sting";
    public const string LoadingTick = "loading-tick";
    public const string MusicLoop = "music-loop";

    /// <summary>Every name, in the order they are rendered.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [Launch, ThrustLoop, Explosion, Coin, ObstacleHit, UiTap, WinJingle, LoseSting, LoadingTick, MusicLoop];

    /// <summary>The sounds that play looped; each joins its end to its start.</summary>
    public static IReadOnlyList<string> Loops { get; } = [ThrustLoop, MusicLoop];

    /// <summary>
    /// Renders every sound and registers it, on the calling thread (the mixer's); a mixer that has
    /// them already is left as it is.
    /// </summary>
    public static void RegisterAll(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (mixer.IsRegistered(MusicLoop))
        {
            return;
        }

        foreach (var clip in RenderAll())
        {
            mixer.Register(clip);
        }
    }

    /// <summary>
    /// Every sound rendered afresh, in the order of <see cref="Names"/>. The sounds are made side
    /// by side on worker threads: the music alone takes most of the time, the effects fit beside it.
    /// </summary>
    public static SoundClip[] RenderAll()
    {
        var clips = new SoundClip[Names.Count];
        Parallel.For(0, clips.Length, i => clips[i] = Render(Names[i]));
        return clips;
    }

    /// <summary>One sound rendered afresh: the same samples on every call.</summary>
    public static SoundClip Render(string name) => name switch
    {
        Launch => EffectRecipes.Launch(),
        ThrustLoop => EffectRecipes.ThrustLoop(),
        Explosion => EffectRecipes.Explosion(),
        Coin => EffectRecipes.Coin(),
        ObstacleHit => EffectRecipes.ObstacleHit(),
        UiTap => EffectRecipes.UiTap(),
        LoadingTick => EffectRecipes.LoadingTick(),
        WinJingle => JingleRecipes.Win(),
        LoseSting => JingleRecipes.Lose(),
        MusicLoop => MusicRecipe.Loop(),
        _ => throw new ArgumentException($"'{name}' is not one of the game's sounds.", nameof(name)),
    };
}
