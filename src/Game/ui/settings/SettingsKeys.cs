/// <summary>
/// The player's settings in the preference store: 1 on, 0 off, on when absent. A progress reset
/// keeps exactly <see cref="KeptOnReset"/> and deletes every other key, whoever added it.
/// </summary>
public static class SettingsKeys
{
    public const string SOUND_EFFECTS_PREFS_KEY = "SoundEffectsOn";
    public const string MUSIC_PREFS_KEY = "MusicOn";
    public const string VIBRATION_PREFS_KEY = "VibrationOn";

    /// <summary>The keys a progress reset leaves as they are: the switches and the language chosen.</summary>
    public static IReadOnlySet<string> KeptOnReset { get; } =
        new HashSet<string>(StringComparer.Ordinal) { SOUND_EFFECTS_PREFS_KEY, MUSIC_PREFS_KEY, VIBRATION_PREFS_KEY, GameTexts.LANGUAGE_PREFS_KEY };
}
