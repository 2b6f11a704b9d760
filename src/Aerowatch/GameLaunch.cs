using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>Opens the game's scenes in a runtime, optionally at a chosen level.</summary>
internal static class GameLaunch
{
    /// <summary>
    /// Registers the scenes from <paramref name="content"/> and starts the loading screen; a
    /// <paramref name="headless"/> run proves generated levels between its frames, not beside them.
    /// </summary>
    public static void Start(Runtime runtime, ContentCatalog content, int? level = null, string? language = null, bool headless = false)
    {
        Register(runtime, content, level, language, headless);
        GameScenes.Start(runtime);
    }

    /// <summary>Registers the scenes from <paramref name="content"/>, the level to start at first and the language if they are chosen.</summary>
    public static LevelCatalog Register(Runtime runtime, ContentCatalog content, int? level, string? language = null, bool headless = false)
    {
        if (language is not null)
        {
            // The texts read the stored language when the tables load.
            runtime.Preferences.SetString(GameTexts.LANGUAGE_PREFS_KEY, language);
        }

        if (level is { } chosen)
        {
            // The tracker reads the stored level when the main scene wakes.
            runtime.Preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, chosen);
        }

        return GameScenes.Register(runtime, content, new BalanceCandidateCheck(content.RootFolder, onWorker: !headless));
    }
}
