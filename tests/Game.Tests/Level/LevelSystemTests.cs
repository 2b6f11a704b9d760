/*
 * Plays sequences of levels on a LevelCycle, a small game with a chosen number of scenes named L0,
 * L1 and so on, and compares the scenes loaded. Boot brings up the first level, each Play finishes
 * it and brings up the next, and Loads keeps the scene names in order. The starting level comes
 * from a preference store filled beforehand, and two cycles given the same store act as successive
 * runs. The last two tests leave out Boot and step the world themselves to look at the moments
 * between loads.
 */
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// Which level scene the level system loads for each level number: the first pass in order,
/// the pool beyond it in order or at random, flagged scenes, replays after a loss, and the
/// scene remembered from the last run.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelSystemTests : ProcessStaticsTest
{
    /// <summary>
    /// Levels count from 1 and scenes from 0, so level 10 of ten scenes is L9, the last of the
    /// first pass.
    /// </summary>
    [Theory]
    [InlineData(1, "L0")]
    [InlineData(3, "L2")]
    [InlineData(10, "L9")]
    public void In_the_first_pass_the_level_number_picks_the_scene(int level, string scene)
    {
        var cycle = new LevelCycle(10, StoreAtLevel(level)).Boot();

        Assert.Equal([scene], cycle.Loads);
    }

    [Fact]
    public void Ordered_progression_beyond_the_first_pass_plays_the_scenes_in_order_from_the_start()
    {
        var cycle = new LevelCycle(10, StoreAtLevel(10), configure: s => s.nonRandomProgressionAfterAllLevelsComplete = true).Boot();
        // Level 10 closes the first pass; the three plays reach levels 11 to 13, which start over
        // at L0, L1 and L2.
        for (var i = 0; i < 3; i++)
        {
            cycle.Play();
        }

        Assert.Equal(["L9", "L0", "L1", "L2"], cycle.Loads);
        Assert.Equal(13, cycle.Levels.Level);
    }

    [Fact]
    public void A_new_ordered_run_past_the_first_pass_starts_at_its_place_in_the_cycle_and_wraps()
    {
        // The place in the cycle is (15 - 1) mod 10 = 4, hence L4. Level 20 gets L9 and level 21
        // wraps to L0.
        var cycle = new LevelCycle(10, StoreAtLevel(15), configure: s => s.nonRandomProgressionAfterAllLevelsComplete = true).Boot();
        for (var level = 16; level <= 21; level++)
        {
            cycle.Play();
        }

        Assert.Equal(["L4", "L5", "L6", "L7", "L8", "L9", "L0"], cycle.Loads);
    }

    [Fact]
    public void Flagged_scenes_are_played_at_their_own_numbers_and_never_after_the_first_pass()
    {
        var cycle = new LevelCycle(4, notPlayableAfterComplete: i => i == 0, configure: s => s.nonRandomProgressionAfterAllLevelsComplete = true).Boot();
        // Levels 1 to 4 play L0 to L3, the flagged L0 included. Level 5 would be L0 again but
        // skips it, so levels 5 to 7 play L1, L2 and L3, and the seventh play reaches level 8.
        for (var i = 0; i < 7; i++)
        {
            cycle.Play();
        }

        // Level 8 refills the pool from (8 - 1) mod 4 = 3, level 9 from 0 again.
        for (var i = 0; i < 2; i++)
        {
            cycle.Play();
        }

        Assert.Equal(["L0", "L1", "L2", "L3", "L1", "L2", "L3", "L3", "L1", "L2"], cycle.Loads);
    }

    [Fact]
    public void Random_progression_plays_every_replayable_scene_once_before_any_repeats()
    {
        // Five scenes with L2 flagged leave a pool of four, so eight plays should use it up
        // exactly twice.
        var cycle = new LevelCycle(5, StoreAtLevel(5), notPlayableAfterComplete: i => i == 2).Boot();
        for (var i = 0; i < 8; i++)
        {
            cycle.Play();
        }

        // The first load, level 5, still belongs to the first pass and is left out. Sorting each
        // group of four checks its members without fixing the random order.
        var beyond = cycle.Loads.Skip(1).ToList();
        Assert.Equal(["L0", "L1", "L3", "L4"], beyond.Take(4).Order());
        Assert.Equal(["L0", "L1", "L3", "L4"], beyond.Skip(4).Take(4).Order());
    }

    [Fact]
    public void The_random_order_is_the_same_in_every_run()
    {
        static IReadOnlyList<string> Run()
        {
            // Clears process-wide state, so that the second run starts from the same point as the
            // first and not from where that one stopped.
            ProcessStatics.Reset();
            var cycle = new LevelCycle(6, StoreAtLevel(7)).Boot();
            for (var i = 0; i < 5; i++)
            {
                cycle.Play();
            }

            return cycle.Loads;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_loss_replays_the_same_scene_and_resets_the_score_while_a_win_keeps_it()
    {
        // Level 8 of five scenes is past the first pass, where scenes are picked at random, so a
        // repeated scene shows that the loss kept it.
        var cycle = new LevelCycle(5, StoreAtLevel(8)).Boot();
        var scores = cycle.Main.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ScoreManager>()).Single();
        scores.Score = 40;
        cycle.Play(win: false);
        Assert.Equal(0, scores.Score);

        scores.Score = 25;
        cycle.Play(win: true);
        Assert.Equal(25, scores.Score);

        Assert.Equal(cycle.Loads[0], cycle.Loads[1]);
        // Only the win advances the level: 8 after the loss, 9 after the win.
        Assert.Equal(9, cycle.Levels.Level);
    }

    [Fact]
    public void A_run_that_closes_on_a_random_scene_opens_on_it_at_its_first_random_choice()
    {
        var preferences = StoreAtLevel(7);
        var first = new LevelCycle(6, preferences).Boot();
        first.Play();
        var closedOn = first.Loads[^1];
        // Switching off the level system stands for closing the game; by then the store must hold
        // the name of the scene last played.
        first.Main.LevelSystem.SceneObject.SetActive(false);
        Assert.Equal(closedOn, preferences.GetString(LevelSystem.lastPlayedRandomLevelKey));

        // With the static state cleared, the preference store is the only thing that links the two
        // runs.
        ProcessStatics.Reset();
        var second = new LevelCycle(6, preferences).Boot();

        Assert.Equal([closedOn], second.Loads);
    }

    [Fact]
    public void A_remembered_name_that_matches_no_scene_falls_back_to_the_pool()
    {
        var preferences = StoreAtLevel(7);
        preferences.SetString(LevelSystem.lastPlayedRandomLevelKey, "Gone");

        var cycle = new LevelCycle(6, preferences).Boot();

        // The pool's pick is random, so only the count is checked: one scene loads, and the
        // unknown name causes no error.
        Assert.Single(cycle.Loads);
        Assert.Empty(cycle.World.Errors);
    }

    [Fact]
    public void When_every_candidate_is_flagged_the_scene_of_the_level_in_the_cycle_loads_with_a_warning()
    {
        // With nothing left to pick from, the level's place decides: (5 - 1) mod 3 = 1, hence L1.
        var cycle = new LevelCycle(3, StoreAtLevel(5), notPlayableAfterComplete: _ => true).Boot();

        Assert.Equal(["L1"], cycle.Loads);
        Assert.Contains(cycle.World.Warnings, w => w.Contains("Loading 'L1' instead", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_load_goes_straight_to_the_level_and_later_loads_bring_up_the_loading_screen_first()
    {
        var cycle = new LevelCycle(3);
        var seenLoadingWithLevel = false;
        // Loads the first scene by hand in place of Boot, so that the frames in between can be
        // watched.
        cycle.World.Runtime.Scenes.LoadAsync(0);
        for (var i = 0; i < 120; i++)
        {
            cycle.World.Step();
            seenLoadingWithLevel |= cycle.LoadingScreenShown && cycle.World.Runtime.Scenes.GetLoaded("L0") is not null;
        }

        Assert.False(cycle.LoadingScreenShown);

        cycle.Levels.StartLevel();
        cycle.Levels.WinLevel();
        cycle.Levels.CompleteLevel();
        // One frame after completion the loading screen is up while L1 is not loaded yet. Once the
        // wait ends, L1 has taken the place of L0.
        cycle.World.Step();
        Assert.True(cycle.LoadingScreenShown);
        Assert.Null(cycle.World.Runtime.Scenes.GetLoaded("L1"));
        cycle.WaitForLevel();
        Assert.NotNull(cycle.World.Runtime.Scenes.GetLoaded("L1"));
        Assert.Null(cycle.World.Runtime.Scenes.GetLoaded("L0"));
    }

    [Fact]
    public void Without_generation_and_clean_up_completion_unloads_the_level_and_nothing_new_loads_until_asked()
    {
        var cycle = new LevelCycle(3, configure: s => s.handleGenerationAndCleanUp = false);
        cycle.World.Runtime.Scenes.LoadAsync(0);
        // Sixty frames pass and no level appears, since with this setting off only an explicit
        // LoadLevel brings one up.
        cycle.World.Step(60);
        Assert.Equal(string.Empty, cycle.Main.LevelSystem.LoadedLevelName);

        cycle.Main.LevelSystem.LoadLevel();
        cycle.World.Step(60);
        Assert.Equal("L0", cycle.Main.LevelSystem.LoadedLevelName);

        cycle.Levels.StartLevel();
        cycle.Levels.LoseLevel();
        cycle.Levels.CompleteLevel();
        cycle.World.Step(60);
        Assert.Equal(string.Empty, cycle.Main.LevelSystem.LoadedLevelName);
        Assert.Null(cycle.World.Runtime.Scenes.GetLoaded("L0"));
    }

    /// <summary>
    /// Uses the tracker's own key, so a cycle given this store opens at that level as if an earlier
    /// run had saved it.
    /// </summary>
    private static MemoryPreferenceStore StoreAtLevel(int level)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        return store;
    }
}
