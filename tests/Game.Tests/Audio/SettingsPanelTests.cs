/*
 * Presses the buttons of the settings and pause cards in a headless game and checks the stored
 * preference, the text on the card and what is really heard or felt. A restart is a second
 * HeardGame on the same preference store, so only what was stored carries over. Reach opens the
 * right card, Shown reads a switch's label and Heard probes the three channels; Heard plays a tap,
 * steps 30 frames and vibrates, so it moves the game on as well as reading it.
 */
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Audio;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Audio;

/// <summary>The settings card and the pause card's switches, pressed as a player would, and what a restart keeps of them.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SettingsPanelTests : ProcessStaticsTest
{
    /// <summary>A switch, where it is (on the pause card or the settings card), its key, and what is still heard with it off: effects, music, vibration.</summary>
    public static TheoryData<string, bool, string, (bool, bool, bool)> Switches => new()
    {
        { "Sound Effects Toggle", false, SettingsKeys.SOUND_EFFECTS_PREFS_KEY, (false, true, true) },
        { "Music Toggle", false, SettingsKeys.MUSIC_PREFS_KEY, (true, false, true) },
        { "Vibration Toggle", false, SettingsKeys.VIBRATION_PREFS_KEY, (true, true, false) },
        { "Pause Sound Effects Toggle", true, SettingsKeys.SOUND_EFFECTS_PREFS_KEY, (false, true, true) },
        { "Pause Music Toggle", true, SettingsKeys.MUSIC_PREFS_KEY, (true, false, true) },
    };

    [Fact]
    public void The_gear_opens_the_settings_without_starting_the_level_and_done_closes_them()
    {
        var heard = new HeardGame();

        heard.Game.Tap(heard.Game.Ui.Button("Settings Button"));
        heard.Step(30);
        // The card is fully shown and the level still waits: the tap on the gear was not also
        // taken as the tap that starts the game.
        Assert.Equal((LevelManager.LevelStateType.NotPlaying, 1f), (heard.State, heard.Game.Ui.Alpha("Settings")));

        heard.Game.Tap(heard.Game.Ui.Button("Done Button"));
        Assert.Equal((LevelManager.LevelStateType.NotPlaying, 0f), (heard.State, heard.Game.Ui.Alpha("Settings")));
        // Two presses so far, the gear and Done, so at least two taps must have sounded.
        Assert.True(heard.Count(GameSounds.UiTap) >= 2, "The buttons did not tap.");

        // The tap that starts a level works again once the card is closed, so the card no longer
        // holds it back.
        heard.Game.TapCentre();
        Assert.Equal(LevelManager.LevelStateType.Playing, heard.State);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_turned_off_silences_its_own_channel_at_once_and_stays_off_after_a_restart(
        string toggle, bool onPauseCard, string key, (bool Effects, bool Music, bool Vibration) stillHeard)
    {
        var store = new MemoryPreferenceStore();
        var heard = new HeardGame(store);
        // With an empty store all three channels are on, so a channel found silent later was
        // silenced by the switch.
        Assert.Equal((true, true, true), Heard(heard));
        Reach(heard, onPauseCard);

        heard.Game.Tap(heard.Game.Ui.Button(toggle));

        // The default of 1 makes a missing key fail: the press must have stored a 0.
        Assert.Equal(0, store.GetInt(key, 1));
        // For the music switch this expects the OFF label, no music, and the tap and the vibration
        // still coming through. The label is read first, before Heard steps the game.
        Assert.Equal(("<b>OFF</b>", stillHeard), (Shown(heard, toggle), Heard(heard)));

        var restarted = new HeardGame(store);
        // Probed before any card is opened, so the stored choice has to take effect at boot and
        // not when its switch is first shown.
        Assert.Equal(stillHeard, Heard(restarted));
        Reach(restarted, onPauseCard);
        Assert.Equal("<b>OFF</b>", Shown(restarted, toggle));

        // The second press, in the restarted game, turns the channel on again, which shows that
        // the switch started from the stored state.
        restarted.Game.Tap(restarted.Game.Ui.Button(toggle));
        Assert.Equal((1, (true, true, true)), (store.GetInt(key, 1), Heard(restarted)));
    }

    [Fact]
    public void Reset_progress_asks_first_then_keeps_the_settings_clears_the_rest_and_brings_level_1_on_a_fresh_balance()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, 3);
        store.SetInt(ResourceController.COINS_PREFS_KEY, 900);
        store.SetInt(ScoreManager.BEST_SCORE_PREFS_KEY, 40);
        // A key the game has no name for: it goes only if the reset clears everything outside the
        // settings, not a fixed list of keys.
        store.SetString("AKeyAddedLater", "anything");
        // Music is stored as off, the opposite of the default, so a reset that lost the settings
        // would be heard.
        store.SetInt(SettingsKeys.MUSIC_PREFS_KEY, 0);
        var heard = new HeardGame(store);
        // Shows that the seeded level and coins were really loaded, so there is progress to lose.
        Assert.Equal((3, "900"), (heard.Game.LevelManager.Level, heard.Game.Ui.Coins));

        heard.Game.Tap(heard.Game.Ui.Button("Settings Button"));
        heard.Game.Tap(heard.Game.Ui.Button("Reset Progress Button"));
        heard.Game.Tap(heard.Game.Ui.Button("Cancel Button"));
        // Cancel hides the question, keeps the level and leaves the settings card open, which is
        // why the next tap goes to the reset button without the gear.
        Assert.Equal((3, 0f, 1f), (store.GetInt(LevelTracker.LEVEL_PREFS_KEY), heard.Game.Ui.Alpha("Reset Confirm"), heard.Game.Ui.Alpha("Settings")));

        heard.Game.Tap(heard.Game.Ui.Button("Reset Progress Button"));
        heard.Game.Tap(heard.Game.Ui.Button("Confirm Reset Button"));
        // The confirmed reset loads a level again; the screen is read after that load and 30
        // frames more.
        heard.Game.StepUntilLevelLoaded();
        heard.Step(30);

        Assert.Equal(
            (1, "50", LevelManager.LevelStateType.NotPlaying, 1f, 0f),
            (heard.Game.LevelManager.Level, heard.Game.Ui.Coins, heard.State, heard.Game.Ui.Alpha("Ready"), heard.Game.Ui.Alpha("Settings")));
        Assert.Equal(0, heard.Game.World.Runtime.FindFirst<ScoreManager>()!.BestScore);
        Assert.False(store.HasKey("AKeyAddedLater"));
        // The 50 coins on screen are the starting balance, shown without having been stored.
        Assert.False(store.HasKey(ResourceController.COINS_PREFS_KEY));
        Assert.False(store.HasKey(ScoreManager.BEST_SCORE_PREFS_KEY));
        // Asked with a default of 1, so the 0 can only be the stored choice that survived.
        Assert.Equal(0, store.GetInt(SettingsKeys.MUSIC_PREFS_KEY, 1));
        Assert.Equal(0f, heard.Recorder.MusicVolume);
        Assert.Empty(heard.Game.World.Errors);
    }

    [Fact]
    public void The_language_button_moves_through_the_languages_relabels_the_card_at_once_and_a_reset_keeps_the_choice()
    {
        var store = new MemoryPreferenceStore();
        var heard = new HeardGame(store);
        heard.Game.Tap(heard.Game.Ui.Button("Settings Button"));
        Assert.Equal(("English", "<b>Settings</b>"), (Caption("Language Button"), Caption("Panel", under: "Settings")));

        // In the order of the codes, de, en, es, round again.
        Next();
        // The switch's own text is checked too: the card is relabelled while open, states
        // included.
        Assert.Equal(("Español", "<b>Ajustes</b>", "<b>SÍ</b>"), (Caption("Language Button"), Caption("Panel", under: "Settings"), Shown(heard, "Music Toggle")));
        Assert.Equal("es", store.GetString(GameTexts.LANGUAGE_PREFS_KEY));
        Next();
        // es is the last of the codes, so the next press goes round to de.
        Assert.Equal(("Deutsch", "<b>Einstellungen</b>"), (Caption("Language Button"), Caption("Panel", under: "Settings")));

        heard.Game.Tap(heard.Game.Ui.Button("Reset Progress Button"));
        heard.Game.Tap(heard.Game.Ui.Button("Confirm Reset Button"));
        heard.Game.StepUntilLevelLoaded();
        // The start hint belongs to the newly loaded level, so the kept language is also the one
        // in use after the reset.
        Assert.Equal(("de", "Tippen zum Starten"), (store.GetString(GameTexts.LANGUAGE_PREFS_KEY), Caption("Start Hint")));
        Assert.Empty(heard.Game.World.Errors);

        void Next() => heard.Game.Tap(heard.Game.Ui.Button("Language Button"));

        // Finds the label by the name of its parent object, and by its grandparent's where the
        // parent's name alone would not settle it, as with Panel. Single throws on no match or on
        // several; hidden labels are searched too.
        string Caption(string parent, string? under = null) => heard.Game.World.Runtime.FindAll<RichTextLabel>(includeInactive: true)
            .Single(l => l.Transform.Parent?.SceneObject.Name == parent && (under is null || l.Transform.Parent.Parent?.SceneObject.Name == under)).Text;
    }

    /// <summary>
    /// Looks through inactive objects as well, and throws unless exactly one switch has the name.
    /// </summary>
    private static string Shown(HeardGame heard, string toggle) =>
        heard.Game.World.Runtime.FindAll<SettingToggle>(includeInactive: true).Single(t => t.Name == toggle).State.Text;

    private static void Reach(HeardGame heard, bool pauseCard)
    {
        // The pause card needs a level under way, so one is started and paused directly, then
        // given 60 frames; the settings card is one tap from the ready screen.
        if (pauseCard)
        {
            heard.Game.LevelManager.StartLevel();
            heard.Game.LevelManager.PauseLevel();
            heard.Step(60);
        }
        else
        {
            heard.Game.Tap(heard.Game.Ui.Button("Settings Button"));
        }
    }

    /// <summary>What reaches the player now: a sound effect, the music, a vibration.</summary>
    private static (bool Effects, bool Music, bool Vibration) Heard(HeardGame heard)
    {
        var runtime = heard.Game.World.Runtime;
        // Effects and vibrations are judged by whether their counts rise during the probe, the
        // music by its volume at the end of it.
        var plays = heard.Recorder.PlayCount;
        heard.Audio.PlayUiTap();
        var vibrations = Haptics.Of(runtime).TotalCount;
        heard.Step(30);
        // A paused game's clock stands still, which holds back every vibration after the first.
        var haptics = runtime.FindFirst<HapticManager>()!;
        // The gap stays at 0 in this game from here on, so a later probe of the same game is not
        // held back either.
        haptics.minTimeBetweenHaptic = 0f;
        haptics.Vibrate(HapticType.Selection);
        return (heard.Recorder.PlayCount > plays, heard.Recorder.MusicVolume > 0f, Haptics.Of(runtime).TotalCount > vibrations);
    }
}
