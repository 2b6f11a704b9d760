using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Publishes the game's settings asset when it wakes, so that any code can look settings up
/// by type without a reference to the provider. Lookups made before that find nothing.
/// </summary>
public sealed class GameSettingsProvider : Component
{
    /// <summary>The published asset; process-wide, empty at program start.</summary>
    public static GameSettingsWrapper? staticSettings;

    /// <summary>The game's settings asset, set in the scene; may be empty.</summary>
    public GameSettingsWrapper? settings;

    /// <summary>The published asset viewed as a <typeparamref name="T"/>; null when none is published or it is not a T.</summary>
    public static T? GetSettings<T>() where T : class => staticSettings?.SettingsProperty?.Value as T;

    /// <summary>This provider's own asset viewed as a <typeparamref name="T"/>; null when it is empty or not a T.</summary>
    public T? GetSettingsExplicit<T>() where T : class => settings as T;

    protected override void OnCreate()
    {
        settings?.Init(settings);
        staticSettings = settings;
    }
}
