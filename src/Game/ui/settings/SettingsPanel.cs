using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>
/// The player's settings: sound effects, music and vibration, each stored under its key in
/// <see cref="SettingsKeys"/> and applied the moment it changes (and at start, from the store);
/// the pause card's sound and music switches show and change the same settings. The panel
/// opens from the ready screen's gear; its "Reset progress" asks once more, then deletes every
/// stored key but the settings' own and brings the player back to level 1 on a fresh balance,
/// on the ready screen, without a restart.
/// </summary>
public sealed class SettingsPanel : Component
{
    private LevelManager? _levelManager;
    private GameAudio? _audio;
    private HapticManager? _haptics;
    private ResourceController? _resources;
    private ScoreManager? _scores;

    public required SettingsUi Ui { get; init; }

    public bool IsOpen => Ui.Panel.Alpha > 0f;

    public bool IsConfirming => Ui.Confirm.Alpha > 0f;

    [Inject]
    public void Construct(LevelManager levelManager, GameAudio audio, HapticManager haptics, ResourceController resources, ScoreManager scores)
    {
        _levelManager = levelManager;
        _audio = audio;
        _haptics = haptics;
        _resources = resources;
        _scores = scores;
    }

    /// <summary>Shows the panel; only on the ready screen, where no level is in play.</summary>
    public void Open()
    {
        if (Levels.LevelState == LevelManager.LevelStateType.NotPlaying)
        {
            Show(Ui.Panel, true);
        }
    }

    public void Close()
    {
        Show(Ui.Confirm, false);
        Show(Ui.Panel, false);
    }

    public void AskToReset() => Show(Ui.Confirm, true);

    /// <summary>Moves the game's texts on to the next language of the content's tables, in the order of their codes; the choice is saved.</summary>
    public void NextLanguage()
    {
        var texts = GameTexts.Of(Runtime);
        var languages = texts.Languages;
        var at = -1;
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == texts.Language)
            {
                at = i;
            }
        }

        texts.SetLanguage(languages[(at + 1) % languages.Count]);
    }

    public void CancelReset() => Show(Ui.Confirm, false);

    /// <summary>Deletes all progress but the settings and starts level 1 afresh; only on the ready screen.</summary>
    public void ResetProgress()
    {
        Close();
        if (Levels.LevelState != LevelManager.LevelStateType.NotPlaying)
        {
            return;
        }

        var preferences = Runtime.Preferences;
        preferences.DeleteAllExcept(SettingsKeys.KeptOnReset);
        preferences.Save();
        Runtime.Log.Info("Progress reset: level 1, a fresh balance; the settings are kept.");
        Resources.ReloadFromStore();
        Scores.ResetScores();
        Levels.GoToLevelImmediate(LevelTracker.DEFAULT_LEVEL);
        Levels.CompleteLevel();
    }

    protected override void OnEnable()
    {
        Ui.GearButton.Clicked += Open;
        Ui.DoneButton.Clicked += Close;
        Ui.ResetButton.Clicked += AskToReset;
        Ui.ConfirmButton.Clicked += ResetProgress;
        Ui.CancelButton.Clicked += CancelReset;
        Ui.LanguageButton.Clicked += NextLanguage;
        Ui.Effects.Changed += SetEffects;
        Ui.Music.Changed += SetMusic;
        Ui.Vibration.Changed += SetVibration;
        Ui.PauseEffects.Changed += SetEffects;
        Ui.PauseMusic.Changed += SetMusic;
        Apply();
    }

    protected override void OnDisable()
    {
        Ui.GearButton.Clicked -= Open;
        Ui.DoneButton.Clicked -= Close;
        Ui.ResetButton.Clicked -= AskToReset;
        Ui.ConfirmButton.Clicked -= ResetProgress;
        Ui.CancelButton.Clicked -= CancelReset;
        Ui.LanguageButton.Clicked -= NextLanguage;
        Ui.Effects.Changed -= SetEffects;
        Ui.Music.Changed -= SetMusic;
        Ui.Vibration.Changed -= SetVibration;
        Ui.PauseEffects.Changed -= SetEffects;
        Ui.PauseMusic.Changed -= SetMusic;
    }

    private void SetEffects(bool on) => Store(SettingsKeys.SOUND_EFFECTS_PREFS_KEY, on);

    private void SetMusic(bool on) => Store(SettingsKeys.MUSIC_PREFS_KEY, on);

    private void SetVibration(bool on) => Store(SettingsKeys.VIBRATION_PREFS_KEY, on);

    private void Store(string key, bool on)
    {
        Runtime.Preferences.SetInt(key, on ? 1 : 0);
        Runtime.Preferences.Save();
        Apply();
    }

    /// <summary>The stored settings onto the audio, the haptics and every switch that shows them.</summary>
    private void Apply()
    {
        var effects = IsOn(SettingsKeys.SOUND_EFFECTS_PREFS_KEY);
        var music = IsOn(SettingsKeys.MUSIC_PREFS_KEY);
        var vibration = IsOn(SettingsKeys.VIBRATION_PREFS_KEY);
        Audio.EffectsOn = effects;
        Audio.MusicOn = music;
        Haptics.Muted = !vibration;
        Ui.Effects.Show(effects);
        Ui.PauseEffects.Show(effects);
        Ui.Music.Show(music);
        Ui.PauseMusic.Show(music);
        Ui.Vibration.Show(vibration);
    }

    // Anything but a stored 0 is on: a damaged value must not silence the game.
    private bool IsOn(string key) => Runtime.Preferences.GetInt(key, 1) != 0;

    private static void Show(UiGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksInput = shown;
    }

    private LevelManager Levels => _levelManager ?? throw NotInjected();

    private GameAudio Audio => _audio ?? throw NotInjected();

    private HapticManager Haptics => _haptics ?? throw NotInjected();

    private ResourceController Resources => _resources ?? throw NotInjected();

    private ScoreManager Scores => _scores ?? throw NotInjected();

    private InvalidOperationException NotInjected() =>
        new($"The settings panel on '{Name}' has not been injected: its managers come through Construct.");
}
