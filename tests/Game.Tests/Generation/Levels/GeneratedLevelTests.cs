/*
 * Boots whole game sessions at a chosen saved level and watches which scenes load. A recording
 * check takes the place of the balance check: it passes or fails candidates by attempt number and
 * notes each level and attempt it was asked about. The tests compare those notes with the loaded
 * scenes, the warnings and the level number. Store prepares the saved level, Boot starts a session
 * on it, and LevelOf turns a loaded level into text for comparison.
 */
using System.Globalization;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// Levels past the hand-made ones as the game serves them: the same level for the same number
/// in every run, the candidate the check passes, a hand-made level with one warning when none
/// passes, and the replay pool when the content leaves generation off.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GeneratedLevelTests : ProcessStaticsTest
{
    [Fact]
    public void Two_runs_at_the_same_level_number_play_the_same_level_and_the_next_number_another()
    {
        var first = LevelOf(new GameSession(Store(31), check: RecordingCheck.PassesEvery()), 31);
        var second = LevelOf(new GameSession(Store(31), check: RecordingCheck.PassesEvery()), 31);
        var next = LevelOf(new GameSession(Store(32), check: RecordingCheck.PassesEvery()), 32);

        Assert.Equal(first, second);
        Assert.NotEqual(first, next);
    }

    [Fact]
    public void A_level_plays_the_first_candidate_the_check_passes_in_its_generated_scene()
    {
        // Passes only the third candidate, so attempts 0 and 1 must be asked and refused first,
        // and nothing after 2 may be asked.
        var check = new RecordingCheck(attempt => attempt == 2);
        var session = Boot(31, check);

        Assert.Equal([(31, 0), (31, 1), (31, 2)], check.Asked);
        Assert.Contains(GeneratedLevels.SceneNameOf(31), session.LoadedScenes);
        Assert.Equal(31, session.LevelManager.Level);
        Assert.Empty(session.World.Warnings);
    }

    [Fact]
    public void A_level_whose_every_candidate_fails_plays_a_hand_made_level_with_one_warning()
    {
        var check = RecordingCheck.FailsEvery();
        var session = Boot(31, check);

        Assert.Equal(GeneratedLevels.MaxAttempts, check.Asked.Count);
        Assert.DoesNotContain(GeneratedLevels.SceneNameOf(31), session.LoadedScenes);
        Assert.Contains(session.LoadedScenes, name => session.Levels.Levels.Any(level => level.SceneName == name));
        var warning = Assert.Single(session.World.Warnings);
        Assert.Contains("Level 31", warning, StringComparison.Ordinal);
        // The level number stays the real one even though a hand-made level is playing.
        Assert.Equal(31, session.LevelManager.Level);
    }

    [Fact]
    public void A_check_on_a_worker_holds_the_loading_screen_until_it_is_done()
    {
        var gate = new ManualResetEventSlim();
        // The check blocks until the gate opens. If it never does, the wait returns false after 30
        // seconds and the candidate fails, so the worker is not held for good.
        var check = new RecordingCheck(_ => gate.Wait(TimeSpan.FromSeconds(30))) { RunsOnWorker = true };
        var session = new GameSession(Store(31), check: check);
        // Started directly and stepped by hand, because the test has to look at the game while the
        // level is still held back.
        GameScenes.Start(session.World.Runtime);
        session.World.Step(120);

        Assert.False(LevelSystem.IsLevelLoad);
        // Opening the gate makes the wait return true, so the first candidate passes and its level
        // loads.
        gate.Set();
        session.StepUntilLevelLoaded();
        Assert.Contains(GeneratedLevels.SceneNameOf(31), session.LoadedScenes);
    }

    [Fact]
    public void While_a_level_plays_a_worker_check_chooses_the_next_level_and_a_check_between_frames_waits_for_its_load()
    {
        var worker = new RecordingCheck(_ => true) { RunsOnWorker = true };
        var between = RecordingCheck.PassesEvery();
        var ahead = new GameSession(Store(31), check: worker);
        ahead.Boot();
        Boot(31, between);

        // Waits until the worker is asked about level 32 while 31 is still the current level. The
        // list is locked because the worker may be adding to it at the same moment.
        ahead.StepUntil(() => { lock (worker.Asked) { return worker.Asked.Contains((32, 0)); } });
        // The check that runs between frames has been asked about its own level only.
        Assert.Equal([(31, 0)], between.Asked);
    }

    [Fact]
    public void A_lost_generated_level_replays_the_same_generated_level_without_checking_again()
    {
        var check = RecordingCheck.PassesEvery();
        var session = Boot(31, check);
        // Loses the level and completes it, which loads a level again without raising the number.
        session.LevelManager.StartLevel();
        session.LevelManager.LoseLevel();
        session.World.Step(10);
        session.LevelManager.CompleteLevel();
        session.StepUntilLevelLoaded();

        // One request over both loads shows that the replay reuses the candidate already chosen.
        Assert.Single(check.Asked);
        Assert.Contains(GeneratedLevels.SceneNameOf(31), session.LoadedScenes);
        Assert.Equal(31, session.LevelManager.Level);
    }

    [Fact]
    public void With_generation_off_the_level_after_the_last_hand_made_one_comes_from_the_replay_pool()
    {
        using var content = new ContentCopy();
        content.Set("settings/player-game.json", "generatedLevelsAfterHandMade", "false");
        var check = RecordingCheck.PassesEvery();
        // The number of hand-made levels is known only once the session exists, so the store
        // starts at 1 and is set to one past the last before Boot.
        var store = Store(1);
        var session = new GameSession(store, content.Root, check);
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, session.Levels.Levels.Count + 1);
        session.Boot();

        Assert.Null(session.Levels.Generated);
        Assert.Empty(check.Asked);
        Assert.Contains(session.LoadedScenes, name => session.Levels.Levels.Any(level => level.SceneName == name));
    }

    /// <summary>
    /// Each call gives a new store in memory, so sessions share no saved progress.
    /// </summary>
    private static Aerowatch.Engine.Storage.MemoryPreferenceStore Store(int level)
    {
        var store = new Aerowatch.Engine.Storage.MemoryPreferenceStore();
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        return store;
    }

    private static GameSession Boot(int level, ILevelCandidateCheck check)
    {
        var session = new GameSession(Store(level), check: check);
        session.Boot();
        return session;
    }

    // Every object of the level's scene with where it stands, in hierarchy order: what a player would see.
    private static string LevelOf(GameSession session, int level)
    {
        // Boots the session itself, so it must be given one that has not been started.
        session.Boot();
        var scene = session.World.Runtime.Scenes.GetLoaded(GeneratedLevels.SceneNameOf(level));
        Assert.NotNull(scene);
        var lines = new List<string>();
        // Written in the invariant culture, so the text does not depend on the machine's number
        // format.
        scene.ForEachObject(obj => lines.Add(string.Create(CultureInfo.InvariantCulture, $"{obj.Name} {obj.Transform.Position} {obj.Transform.LocalScale}")));
        return string.Join('\n', lines);
    }
}
