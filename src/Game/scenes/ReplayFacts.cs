using System.Globalization;
using Aerowatch.Engine;
using Aerowatch.Engine.Replays;
using Tarvic.Core;

/// <summary>
/// What a replay keeps about the game's start and end, and compares at the end: the level
/// number, the level's state and the coins, as the main scene shows them, and the digest of
/// where every object stands, which catches a run that went another way and still ended alike.
/// </summary>
public static class ReplayFacts
{
    /// <summary>The level and coins the save starts from.</summary>
    public static IReadOnlyList<ReplayValue> Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var preferences = runtime.Preferences;
        return
        [
            new("level", preferences.GetInt(LevelTracker.LEVEL_PREFS_KEY, LevelTracker.DEFAULT_LEVEL).ToString(CultureInfo.InvariantCulture)),
            new("coins", preferences.HasKey(ResourceController.COINS_PREFS_KEY)
                ? preferences.GetInt(ResourceController.COINS_PREFS_KEY).ToString(CultureInfo.InvariantCulture)
                : "none saved"),
        ];
    }

    /// <summary>The level, its state, the coins and the scene digest at the end of the frames run; "none" before the main scene is up.</summary>
    public static IReadOnlyList<ReplayValue> End(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var levels = runtime.FindFirst<LevelManager>();
        var coins = runtime.FindFirst<ResourceController>();
        return
        [
            new("level", levels?.Level.ToString(CultureInfo.InvariantCulture) ?? "none"),
            new("level state", levels?.LevelState.ToString() ?? "none"),
            new("coins", coins?.Coins.ToString(CultureInfo.InvariantCulture) ?? "none"),
            new("scene digest", SceneDigest.Of(runtime)),
        ];
    }
}
