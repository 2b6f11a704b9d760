using Aerowatch.Engine.Injection;

/// <summary>The main scene's installer for the game's audio, which the rocket, the UI and the loading screen ask for their sounds.</summary>
public sealed class AudioInstaller : Installer
{
    /// <summary>The main scene's audio component, set in the scene.</summary>
    public GameAudio? Audio;

    public override void InstallBindings(Container container) =>
        container.Bind(Audio ?? throw new InvalidOperationException($"The audio installer on '{Name}' has no Audio set."));
}
