using Aerowatch.Engine.Storage;

namespace Tarvic.Core;

/// <summary>
/// The player's level number, kept in the preference store under "Level", and the progress
/// through the current level, which lives for one run only. Created with its
/// <see cref="LevelManager"/>; the manager hands it the runtime's preference store when it
/// wakes, through <see cref="Initialize"/>. Every accepted level number is flushed to storage
/// at once, as coins are, so a crash never takes a level back.
/// </summary>
public sealed class LevelTracker
{
    public const string LEVEL_PREFS_KEY = "Level";
    public const int DEFAULT_LEVEL = 1;

    /// <summary>The highest level number kept; a win there replays it.</summary>
    public const int MaxLevel = 10_000;

    private PreferenceStore? preferences;

    /// <summary>Raised after every accepted write of <see cref="Level"/>.</summary>
    public event Action OnLevelChange = static () => { };

    private int level = DEFAULT_LEVEL;

    /// <summary>Raised after every write of <see cref="Progress"/>.</summary>
    public event Action OnProgressChange = static () => { };

    private float progress;

    /// <summary>
    /// The level number, counted from 1. A write below 1 is ignored; a write above
    /// <see cref="MaxLevel"/> is taken as <see cref="MaxLevel"/>; every accepted write is
    /// stored, written to the preference store and flushed, then announced, also when it
    /// repeats the value.
    /// </summary>
    public int Level
    {
        get => level;
        set
        {
            if (value < DEFAULT_LEVEL)
            {
                return;
            }

            // Without the store the number could not survive the run; that is a fault of the caller.
            var store = preferences ?? throw new InvalidOperationException(
                "The level number cannot change before the tracker is initialised with the preference store.");
            level = Math.Min(value, MaxLevel);
            store.SetInt(LEVEL_PREFS_KEY, level);
            store.Save();
            OnLevelChange();
        }
    }

    /// <summary>
    /// Puts <paramref name="reachedLevel"/> on storage as the level the next run opens at,
    /// leaving this run's level number as it is and raising nothing: a won level is kept before
    /// the player completes it. Numbers below 1 are ignored; numbers above <see cref="MaxLevel"/>
    /// are kept as <see cref="MaxLevel"/>.
    /// </summary>
    public void SaveReachedLevel(int reachedLevel)
    {
        if (reachedLevel < DEFAULT_LEVEL)
        {
            return;
        }

        var store = preferences ?? throw new InvalidOperationException(
            "The reached level cannot be saved before the tracker is initialised with the preference store.");
        store.SetInt(LEVEL_PREFS_KEY, Math.Min(reachedLevel, MaxLevel));
        store.Save();
    }

    /// <summary>Progress through the current level, clamped to 0..1; announced on every write.</summary>
    public float Progress
    {
        get => progress;
        set
        {
            // NaN would pass a clamp unchanged and reach every progress display.
            progress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            OnProgressChange();
        }
    }

    /// <summary>
    /// Takes the store the level number lives in and reads the number from it: 1 when absent,
    /// and a stored number outside 1 to <see cref="MaxLevel"/>, which no write could have left,
    /// is taken as the nearest of the two. Raises nothing and writes nothing.
    /// </summary>
    public void Initialize(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        preferences = store;
        level = Math.Clamp(store.GetInt(LEVEL_PREFS_KEY, DEFAULT_LEVEL), DEFAULT_LEVEL, MaxLevel);
    }
}
