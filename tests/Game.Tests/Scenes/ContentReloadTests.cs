/*
 * Runs a whole game session on an editable content copy and checks what a saved file does to the
 * level being played. A test first edits the copy, then reports the names through the scripted
 * source, then steps frames until the reloader has waited out its quiet time. After that either
 * `Restarts` goes up and the level loads again, or the banner tells why the old content stays. The
 * constructor starts the reloader before the session boots, and `PlayLevelOne` boots it. Tests
 * that need other start conditions build their own session, source and reloader.
 */
using System.Text.Json.Nodes;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Content;
using Aerowatch.Game.Tests.Fixtures;
using Aerowatch.Game.Tests.Services;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The game as it ships, on a copy of its content that a test edits while a level plays; the
/// watcher's reports come from the test, as an editor's save would make them.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentReloadTests : ProcessStaticsTest
{
    private const string LevelOne = "levels/level-01.json";

    // The quiet time and a few frames more.
    private const int FramesToSettle = 30;

    private readonly ContentCopy _content = new();
    private readonly ScriptedChangeSource _source = new();
    private readonly GameSession _game;
    /// <summary>
    /// Its `Restarts` count is how the tests tell the outcomes apart: it goes up when a save
    /// restarts the level and stays 0 while the old content is kept.
    /// </summary>
    private readonly ContentReloader _reloader;

    public ContentReloadTests()
    {
        // The session reads the same folder that the reloader's catalog covers, so an edit made
        // through `_content` reaches both.
        _game = new GameSession(contentFolder: _content.Root);
        // `Start` gives null when the source cannot start, so a null here stops the test at once
        // instead of failing later on a missing reloader.
        _reloader = ContentReload.Start(_game.World.Runtime, _content.Catalog, _game.Levels, _source)
            ?? throw new InvalidOperationException("The scripted source always starts.");
    }

    public static TheoryData<LevelManager.LevelStateType> StatesAtTheSave =>
        [LevelManager.LevelStateType.Playing, LevelManager.LevelStateType.Paused, LevelManager.LevelStateType.Won, LevelManager.LevelStateType.Lost];

    public static TheoryData<string, string, string> Faults => new()
    {
        { "bad JSON", "{\n  \"view\": {\n    \"position\": [0, 5, -12],,\n", "line 3" },
        { "a broken rule", "view.fieldOfView=500", "at $.view.fieldOfView" },
        { "a missing required field", "-rocket", "rocket" },
    };

    // The banner breaks its lines at spaces.
    private string BannerText => Unwrapped(_game.World.Runtime.FindFirst<ContentBanner>()!);

    /// <summary>
    /// `Single` throws on none and on two, so reading this after a restart also proves that the old
    /// level's camera is gone.
    /// </summary>
    private float LaunchFieldOfView => _game.World.Runtime.FindAll<VirtualCamera>().Single(c => c.Name == "Launch Camera").FieldOfView;

    [Fact]
    public void A_changed_level_file_restarts_the_level_being_played_in_its_ready_state_with_the_new_content()
    {
        PlayLevelOne();
        _content.Set(LevelOne, "view.fieldOfView", "45");

        Save(LevelOne);
        // The restart is awaited before the load, because the old level is still loaded at the
        // moment of the save.
        _game.StepUntil(() => _reloader.Restarts == 1);
        _game.StepUntilLevelLoaded();
        _game.World.Step(40);

        Assert.Equal(LevelManager.LevelStateType.NotPlaying, _game.LevelManager.LevelState);
        Assert.Equal(1f, _game.Ui.Alpha("Ready"));
        Assert.Equal((1, 45f), (_game.LevelManager.Level, LaunchFieldOfView));
        Assert.DoesNotContain("Content error", BannerText, StringComparison.Ordinal);
        Assert.Empty(_game.World.Errors);
    }

    [Theory]
    [MemberData(nameof(StatesAtTheSave))]
    public void A_save_in_any_state_of_the_level_restarts_the_same_level_number_ready_to_play(LevelManager.LevelStateType state)
    {
        PlayLevelOne();
        // Held from before the save, so the checks at the end show that the restart brings this
        // same manager back to its ready state.
        var manager = _game.LevelManager;
        BringTo(state);
        _game.World.Step(20);
        _content.Set(LevelOne, "view.fieldOfView", "45");

        Save(LevelOne);
        _game.StepUntil(() => _reloader.Restarts == 1);
        _game.StepUntilLevelLoaded();
        _game.World.Step(90);

        Assert.Equal((LevelManager.LevelStateType.NotPlaying, 1, 45f), (manager.LevelState, manager.Level, LaunchFieldOfView));
        // A level paused at the save must not come back with the clock still stopped.
        Assert.False(_game.World.Runtime.Time.IsPaused);
        Assert.Equal(1f, _game.Ui.Alpha("Ready"));
        Assert.Empty(_game.World.Errors);
    }

    // The level events a player's starts and results write, with saves in between; an attempt broken off by a save goes on.
    public static TheoryData<LevelManager.LevelStateType, string[]> EventsAroundTheSaves => new()
    {
        { LevelManager.LevelStateType.Playing, ["level_start"] },
        { LevelManager.LevelStateType.Paused, ["level_start"] },
        { LevelManager.LevelStateType.Won, ["level_start", "level_finish win", "level_start", "level_finish win", "level_start", "level_finish win"] },
        { LevelManager.LevelStateType.Lost, ["level_start", "level_finish lose", "level_start", "level_finish lose", "level_start", "level_finish lose"] },
    };

    // As many saves as completions bring an interstitial, each from a level started again by the player.
    [Theory]
    [MemberData(nameof(EventsAroundTheSaves))]
    public void A_restart_for_a_save_is_no_result_of_the_player_and_leaves_the_save_as_it_was(LevelManager.LevelStateType state, string[] events)
    {
        // The recorders go in before `PlayLevelOne` boots the game, so the first `level_start` is
        // recorded as well.
        var ads = new RecordingAds();
        var analytics = new RecordingAnalytics();
        var services = AdsAndAnalyticsServices.Of(_game.World.Runtime);
        (services.Ads, services.Analytics) = (ads, analytics);
        var preferences = _game.World.Runtime.Preferences;
        PlayLevelOne();
        var manager = _game.LevelManager;
        // The Won and Lost rows list three start and finish pairs, one for each round, so they
        // hold for a frequency of 3. The Playing and Paused rows expect a single start over the
        // same rounds, since a broken-off attempt goes on.
        for (var save = 1; save <= AdsAndAnalyticsBuilder.InterstitialFrequency; save++)
        {
            // The first round is already playing after `PlayLevelOne`; each later one finds the
            // level ready after the restart and needs a tap to start it.
            if (save > 1)
            {
                _game.TapCentre();
            }

            BringTo(state);
            _game.World.Step(20);
            // Counted after the level has been paused, won or lost, so the calls and events of
            // that result are left out and only what the restart adds is compared.
            var (callsBefore, eventsBefore) = (ads.Calls.Count, analytics.Events.Count);
            // The defaults stand for keys not written yet. With -1 for the coins, a restart that
            // stored a first 0 would show up as a change.
            var saved = (preferences.GetInt(LevelTracker.LEVEL_PREFS_KEY, 0), preferences.GetInt(ResourceController.COINS_PREFS_KEY, -1));
            // Each round writes a new value, 41, 42 and so on, so the field of view proves that
            // this round's save was loaded and not an earlier one.
            _content.Set(LevelOne, "view.fieldOfView", (40 + save).ToString(System.Globalization.CultureInfo.InvariantCulture));

            Save(LevelOne);
            _game.StepUntil(() => _reloader.Restarts == save);
            _game.StepUntilLevelLoaded();
            _game.World.Step(40);

            // Only calls that show an ad are ruled out; the restart may make other calls to the
            // ads service.
            Assert.DoesNotContain(ads.Calls.Skip(callsBefore), call => call.StartsWith("show", StringComparison.Ordinal));
            Assert.Equal(eventsBefore, analytics.Events.Count);
            Assert.Equal(saved, (preferences.GetInt(LevelTracker.LEVEL_PREFS_KEY, 0), preferences.GetInt(ResourceController.COINS_PREFS_KEY, -1)));
            Assert.Equal((LevelManager.LevelStateType.NotPlaying, 1, 40f + save), (manager.LevelState, manager.Level, LaunchFieldOfView));
            Assert.Equal(1f, _game.Ui.Alpha("Ready"));
        }

        // An event with two or more parameters is written as its name and the second value, such
        // as "level_finish win"; one with fewer is its name alone.
        Assert.Equal(events, analytics.Events.Select(e => e.Name + (e.Parameters.Length > 1 ? $" {e.Parameters[1].Value}" : "")));
        Assert.Empty(_game.World.Errors);
    }

    [Fact]
    public void A_watch_that_cannot_start_is_one_warning_and_the_game_plays_on()
    {
        var source = new ScriptedChangeSource { StartFault = new IOException("The configured user limit (128) on the number of inotify instances has been reached.") };
        // A session of its own, since the one from the constructor already has a running watch.
        var game = new GameSession(contentFolder: _content.Root);

        Assert.Null(ContentReload.Start(game.World.Runtime, _content.Catalog, game.Levels, source));
        game.Boot();

        Assert.Contains(game.World.Warnings, w => w.Contains("inotify instances", StringComparison.Ordinal));
        // Without a watch there is nothing to put a banner up for, so none is created.
        Assert.Null(game.World.Runtime.FindFirst<ContentBanner>());
        // The test does not dispose the source itself, so this shows that `Start` let go of it on
        // failure.
        Assert.True(source.Disposed);
        Assert.Empty(game.World.Errors);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_file_at_fault_keeps_the_old_level_playing_and_shows_why_until_it_is_mended(string fault, string damage, string told)
    {
        PlayLevelOne();
        // Kept to mend the file later, since `Damage` overwrites it.
        var good = _content.Read(LevelOne);
        Damage(damage);

        Save(LevelOne);
        // No restart is expected, so there is no event to wait for; the frames just have to
        // outlast the quiet time.
        _game.World.Step(FramesToSettle);

        Assert.Contains("Content error", BannerText, StringComparison.Ordinal);
        Assert.Contains($"'{LevelOne}'", BannerText, StringComparison.Ordinal);
        Assert.Contains(told, BannerText, StringComparison.Ordinal);
        Assert.True(_game.LevelManager.LevelState == LevelManager.LevelStateType.Playing, $"After {fault} the level stopped playing.");
        // 60 is the field of view of the level as shipped, so the damaged file has changed nothing
        // in play.
        Assert.Equal((0, 60f), (_reloader.Restarts, LaunchFieldOfView));

        _content.Write(LevelOne, good);
        // The mended file also gets a new value: with the old text alone the field of view would
        // be 60 whether or not the file was read again.
        _content.Set(LevelOne, "view.fieldOfView", "50");
        Save(LevelOne);
        _game.StepUntil(() => _reloader.Restarts == 1);
        _game.StepUntilLevelLoaded();

        Assert.DoesNotContain("Content error", BannerText, StringComparison.Ordinal);
        Assert.Equal(50f, LaunchFieldOfView);
        Assert.Empty(_game.World.Errors);
    }

    [Fact]
    public void The_banner_lets_presses_through_to_the_buttons_under_it()
    {
        _game.Boot();
        _content.Write(LevelOne, "{ \"view\": ");
        Save(LevelOne);
        _game.World.Step(FramesToSettle);
        Assert.Contains("Content error", BannerText, StringComparison.Ordinal);

        _game.Tap(_game.Ui.Button("Settings Button"));
        _game.World.Step(30);

        // Both halves matter: the Settings screen is open, so the press reached the button, and
        // the level has not started, so the press did not count as a tap to play.
        Assert.Equal((LevelManager.LevelStateType.NotPlaying, 1f), (_game.LevelManager.LevelState, _game.Ui.Alpha("Settings")));
    }

    [Fact]
    public void A_burst_of_writes_of_one_save_reads_the_file_once()
    {
        PlayLevelOne();
        _content.Set(LevelOne, "view.fieldOfView", "45");

        // Cut short, written, then a temporary file renamed over it: one save as editors make it, a few frames apart.
        foreach (var name in new[] { LevelOne, LevelOne, "levels/.level-01.json.tmp", LevelOne })
        {
            Save(name);
            // Three frames are shorter than the quiet time, so each report arrives while the
            // reloader is still waiting after the one before.
            _game.World.Step(3);
        }

        // Waits well beyond one quiet time, so that a second restart, if the burst caused one,
        // would have been counted by now.
        _game.World.Step(FramesToSettle * 4);

        Assert.Equal(1, _reloader.Restarts);
    }

    [Theory]
    [InlineData("the folder renamed over")]
    [InlineData("changes lost")]
    public void A_report_that_names_no_file_reads_every_file_again(string report)
    {
        PlayLevelOne();
        _content.Set(LevelOne, "view.fieldOfView", "45");

        if (report == "changes lost")
        {
            _source.Lose("more files changed at once than the watch could follow");
        }
        else
        {
            // Reports the folder's own name, as a rename over the whole folder would, so no single
            // file is pointed out.
            Save(LevelCatalog.Folder);
        }

        // Every file is read again here, so the test asks for at least one restart and leaves the
        // exact number open.
        _game.StepUntil(() => _reloader.Restarts >= 1);
        _game.StepUntilLevelLoaded();

        Assert.Equal(45f, LaunchFieldOfView);
        Assert.Empty(_game.World.Errors);
    }

    [Fact]
    public void Names_the_content_refuses_change_nothing_and_the_watch_goes_on()
    {
        PlayLevelOne();
        // All three names hold a backslash and go out in one report. No such files are written;
        // the names alone must be turned down without stopping the watch, which the good save
        // afterwards proves.
        Save("strings\\en.json", "levels/..\\x.json", "shop/a\\b.json");
        _game.World.Step(FramesToSettle);
        _content.Set(LevelOne, "view.fieldOfView", "45");

        Save(LevelOne);
        _game.StepUntil(() => _reloader.Restarts == 1);
        _game.StepUntilLevelLoaded();

        Assert.Equal(45f, LaunchFieldOfView);
        Assert.Equal(0, _game.World.Runtime.FaultCount);
    }

    [Fact]
    public void Another_level_read_again_is_used_when_it_comes_up_and_the_level_played_goes_on()
    {
        PlayLevelOne();
        _content.Set("levels/level-02.json", "view.fieldOfView", "40");

        Save("levels/level-02.json");
        _game.World.Step(FramesToSettle);

        Assert.Equal((0, LevelManager.LevelStateType.Playing), (_reloader.Restarts, _game.LevelManager.LevelState));
        Assert.Contains("level 2 plays it next time", BannerText, StringComparison.Ordinal);
        // Setting the number and then completing the level brings up level 2 itself: the camera
        // afterwards has the 40 written to that file.
        _game.LevelManager.GoToLevelImmediate(2);
        _game.LevelManager.CompleteLevel();
        _game.StepUntilLevelLoaded();
        Assert.Equal(40f, LaunchFieldOfView);
    }

    [Theory]
    [InlineData(LevelOne)]
    [InlineData(PlayerMoveSettings.ContentName)]
    [InlineData(SkinsContent.SkinsFile)]
    public void A_deleted_file_keeps_what_was_read_last_with_a_notice(string file)
    {
        PlayLevelOne();
        File.Delete(_content.PathOf(file));

        Save(file);
        _game.World.Step(FramesToSettle);

        Assert.Contains($"'{file}' was deleted", BannerText, StringComparison.Ordinal);
        Assert.DoesNotContain("Content error", BannerText, StringComparison.Ordinal);
        Assert.Equal((0, LevelManager.LevelStateType.Playing), (_reloader.Restarts, _game.LevelManager.LevelState));
        // Makes the game load a level after the file has gone, so the values checked next must
        // come from what was read before the deletion.
        _game.LevelManager.CompleteLevel();
        _game.StepUntilLevelLoaded();
        Assert.Equal(60f, LaunchFieldOfView);
        Assert.Equal("Meadow", SkinsManager.Instance!.ActiveSkin!.Name);
    }

    [Fact]
    public void A_new_level_file_plays_after_the_others_beside_the_generated_levels()
    {
        PlayLevelOne();
        var handMade = _game.Levels.Levels.Count;
        // The number after the last hand-made level, which the generated levels had covered until
        // now.
        var added = $"levels/level-{handMade + 1}.json";
        _content.Write(added, _content.Read(LevelOne));
        // Tells the new level apart from level one, whose text it copies and whose field of view
        // is 60.
        _content.Set(added, "view.fieldOfView", "42");

        Save(added);
        _game.World.Step(FramesToSettle);

        Assert.Contains($"plays as level {handMade + 1}", BannerText, StringComparison.Ordinal);
        Assert.NotNull(_game.Levels.Generated);
        _game.LevelManager.GoToLevelImmediate(handMade + 1);
        _game.LevelManager.CompleteLevel();
        _game.StepUntilLevelLoaded();
        Assert.Equal(42f, LaunchFieldOfView);
        Assert.Empty(_game.World.Errors);
    }

    [Fact]
    public void Turning_the_generated_levels_off_while_one_plays_restarts_the_level_number_on_a_hand_made_level()
    {
        var preferences = new Aerowatch.Engine.Storage.MemoryPreferenceStore();
        // The first number beyond the hand-made levels, so the game starts on a generated one. It
        // has to be stored before the session is built, which is why this test does not use the
        // shared session.
        var past = _game.Levels.Levels.Count + 1;
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, past);
        var game = new GameSession(preferences, _content.Root, new PinnedCandidate(0));
        var source = new ScriptedChangeSource();
        var reloader = ContentReload.Start(game.World.Runtime, _content.Catalog, game.Levels, source)!;
        game.Boot();
        var system = game.World.Runtime.FindFirst<LevelSystem>()!;
        // Makes sure a generated level really is up; otherwise the later check for a hand-made
        // scene would prove nothing.
        Assert.Equal(GeneratedLevels.SceneNameOf(past), system.LoadedLevelName);

        _content.Set(PlayerGameSettings.ContentName, "generatedLevelsAfterHandMade", "false");
        source.Report(PlayerGameSettings.ContentName);
        game.StepUntil(() => reloader.Restarts == 1);
        game.StepUntilLevelLoaded();

        // The player's level number stays past the hand-made levels; only the scene that plays for
        // it changes.
        Assert.Equal(past, game.LevelManager.Level);
        Assert.DoesNotContain(GeneratedLevels.ScenePrefix, system.LoadedLevelName, StringComparison.Ordinal);
        Assert.Null(system.generatedLevels);
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void Changed_settings_restart_the_level_with_them_and_settings_at_fault_keep_the_old_ones()
    {
        PlayLevelOne();
        _content.Set(PlayerMoveSettings.ContentName, "moveSpeed", "-3");
        Save(PlayerMoveSettings.ContentName);
        _game.World.Step(FramesToSettle);

        Assert.Contains($"'{PlayerMoveSettings.ContentName}'", BannerText, StringComparison.Ordinal);
        // The refused speed of -3 must not restart anything, which also lets the wait for one
        // restart below belong to the mended file alone.
        Assert.Equal(0, _reloader.Restarts);

        _content.Set(PlayerMoveSettings.ContentName, "moveSpeed", "7");
        Save(PlayerMoveSettings.ContentName);
        _game.StepUntil(() => _reloader.Restarts == 1);
        _game.StepUntilLevelLoaded();

        Assert.Equal(7f, _game.World.Runtime.FindFirst<PlayerMoveBehaviour>()!.Settings.MoveSpeed);
        Assert.DoesNotContain("Content error", BannerText, StringComparison.Ordinal);
    }

    [Fact]
    public void Changed_skins_are_applied_and_a_skins_file_at_fault_keeps_the_old_ones()
    {
        PlayLevelOne();
        // The value is JSON text, so the escaped quotes write an empty string as the skin's name.
        _content.Set(SkinsContent.SkinsFile, "skins[0].name", "\"\"");
        Save(SkinsContent.SkinsFile);
        _game.World.Step(FramesToSettle);

        Assert.Contains("a skin's name", BannerText, StringComparison.Ordinal);
        Assert.Equal("Meadow", SkinsManager.Instance!.Skins[0].Name);

        _content.Set(SkinsContent.SkinsFile, "skins[0].name", "\"Heath\"");
        Save(SkinsContent.SkinsFile);
        // Only the restart is awaited, not the level's load: the new skins must be in place by the
        // time it is counted.
        _game.StepUntil(() => _reloader.Restarts == 1);

        Assert.Equal("Heath", SkinsManager.Instance!.ActiveSkin!.Name);
        Assert.DoesNotContain("Content error", BannerText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_at_fault_at_start_is_on_the_banner_and_mending_it_loads_it()
    {
        var good = _content.Read(LevelOne);
        _content.Write(LevelOne, "{ \"view\": ");
        // Built after the file was damaged, so this session meets the fault on its first load and
        // has no earlier good level to keep.
        var game = new GameSession(contentFolder: _content.Root);
        var source = new ScriptedChangeSource();
        var reloader = ContentReload.Start(game.World.Runtime, _content.Catalog, game.Levels, source)!;
        // The banner exists as soon as the watch has started, before any scene. It is held here
        // because `BannerText` reads the shared session's banner, not this one's.
        var banner = game.World.Runtime.FindAll<ContentBanner>().Last();
        GameScenes.Start(game.World.Runtime);
        // The pattern is false both while there is no level system yet and while it has not
        // failed, so the wait covers both.
        game.StepUntil(() => game.World.Runtime.FindFirst<LevelSystem>() is { HasLevelLoadFailed: true });
        game.World.Step(FramesToSettle);

        Assert.Contains($"'{LevelOne}'", Unwrapped(banner), StringComparison.Ordinal);
        Assert.Equal(1f, game.Ui.Alpha("Load Error"));

        _content.Write(LevelOne, good);
        source.Report(LevelOne);
        game.StepUntil(() => reloader.Restarts == 1);
        game.StepUntilLevelLoaded();

        Assert.Equal(0f, game.Ui.Alpha("Load Error"));
        Assert.Equal("level-01", game.World.Runtime.FindFirst<LevelSystem>()!.LoadedLevelName);
        Assert.DoesNotContain("Content error", Unwrapped(banner), StringComparison.Ordinal);
    }

    protected override void Dispose(bool disposing)
    {
        _source.Dispose();
        _content.Dispose();
        base.Dispose(disposing);
    }

    private void PlayLevelOne()
    {
        _game.Boot();
        _game.TapCentre();
        Assert.Equal(LevelManager.LevelStateType.Playing, _game.LevelManager.LevelState);
        // Pins the shipped value, so that any other field of view seen later must come from a
        // test's edit.
        Assert.Equal(60f, LaunchFieldOfView);
    }

    // The level being played paused, won or lost; playing leaves it as it is.
    private void BringTo(LevelManager.LevelStateType state)
    {
        var manager = _game.LevelManager;
        switch (state)
        {
            case LevelManager.LevelStateType.Paused:
                manager.PauseLevel();
                break;
            case LevelManager.LevelStateType.Won:
                manager.WinLevel();
                break;
            case LevelManager.LevelStateType.Lost:
                manager.LoseLevel();
                break;
        }
    }

    private static string Unwrapped(ContentBanner banner) => banner.Text.Replace('\n', ' ');

    /// <summary>
    /// Only reports the names, all in one report; the file must have been changed beforehand.
    /// </summary>
    private void Save(params string[] names) => _source.Report(names);

    /// <summary>Text to write in place of the file, "path=json" for one value, "-name" for a property taken out.</summary>
    private void Damage(string damage)
    {
        // The first character decides before the equals sign does. "-rocket" removes that property
        // from the root object, "view.fieldOfView=500" splits into exactly two parts and sets one
        // value, and text that starts with a brace is written whole even if it holds an equals
        // sign.
        if (damage.StartsWith('-'))
        {
            var root = JsonNode.Parse(_content.Read(LevelOne))!.AsObject();
            root.Remove(damage[1..]);
            _content.Write(LevelOne, root.ToJsonString());
        }
        else if (damage.Split('=') is [var path, var value] && !damage.StartsWith('{'))
        {
            _content.Set(LevelOne, path, value);
        }
        else
        {
            _content.Write(LevelOne, damage);
        }
    }
}
