using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>Opens the game's scenes in a runtime, optionally at a chosen level.</summary>
internal static class GameLaunch
{
    /// <summary>Registers the scenes from <paramref name="content"/> and starts the loading screen.</summary>
    public static void Start(Runtime runtime, ContentCatalog content, int? level = null)
    {
        Register(runtime, content, level);
        GameScenes.Start(runtime);
    }

    /// <summary>Registers the scenes from <paramref name="content"/>, the level to start at first if one is chosen.</summary>
    public static void Register(Runtime runtime, ContentCatalog content, int? level)
    {
        if (level is { } chosen)
        {
            // The tracker reads the stored level when the main scene wakes.
            runtime.Preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, chosen);
        }

        GameScenes.Register(runtime, content);
    }
}
