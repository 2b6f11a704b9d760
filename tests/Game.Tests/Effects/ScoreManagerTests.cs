/*
 * Writes scores to the main scene's ScoreManager and checks which events it raises, in which
 * order, and what it leaves in the preference store. Some tests attach their own handlers after
 * the load; those concerned with start-up use a ScoreProbe placed in the scene's extra content,
 * which listens before the manager wakes. A stored best score has to be set before the load to be
 * picked up.
 */
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>The run's score, the best score that follows it upwards, and the best score kept in the preference store.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ScoreManagerTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void Every_score_write_is_announced_and_the_best_score_follows_it_up_within_the_same_write()
    {
        var score = _world.LoadMain().Hub.ScoreManager;
        var heard = new List<string>();
        // Both handlers note the values as they are when called, so the list proves the order of
        // events as well as the state seen by a listener.
        score.OnScoreChange += () => heard.Add($"Score {score.Score}, best {score.BestScore}");
        score.OnBestScoreChange += () => heard.Add($"Best {score.BestScore}");

        score.Score = 5;
        score.Score = 5;
        score.Score = 3;
        score.Score = 8;

        // A new best is announced before the score that caused it, and that score's handler
        // already sees it. The repeated 5 is announced again, while the 3 leaves the best at 5.
        Assert.Equal(
            ["Best 5", "Score 5, best 5", "Score 5, best 5", "Score 3, best 5", "Best 8", "Score 8, best 8"],
            heard);
        Assert.Equal(8, _world.Preferences.GetInt("BestScore"));
    }

    [Fact]
    public void A_score_reset_to_zero_after_a_loss_keeps_the_best_score_and_a_best_score_not_above_the_best_changes_nothing()
    {
        var score = _world.LoadMain().Hub.ScoreManager;
        score.Score = 20;
        // Counting starts after the 20 is set, so that first raise is not included.
        var bestScoreRaises = 0;
        score.OnBestScoreChange += () => bestScoreRaises++;

        score.Score = 0;
        score.BestScore = 20;
        score.BestScore = 7;

        Assert.Equal(0, score.Score);
        Assert.Equal(20, score.BestScore);
        Assert.Equal(20, _world.Preferences.GetInt("BestScore"));
        Assert.Equal(0, bestScoreRaises);
    }

    // (stored best score or none, best score after start, whether the start announces it)
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(-5, 0, false)]
    [InlineData(12, 12, true)]
    public void The_stored_best_score_is_taken_at_start_and_announced_only_when_above_zero(int? stored, int expected, bool announced)
    {
        if (stored is { } value)
        {
            // Must come before the load. A null row skips it and leaves the key absent, which the
            // last assertion uses to show that starting up does not write the key.
            _world.Preferences.SetInt("BestScore", value);
        }

        ScoreProbe? probe = null;
        // The probe is created inside the load, since a handler added afterwards would miss the
        // announcement made at start.
        var score = _world.LoadMain(content: scene => probe = scene.CreateObject("Probe").AddComponent<ScoreProbe>()).Hub.ScoreManager;

        Assert.Equal(expected, score.BestScore);
        Assert.Equal(0, score.Score);
        Assert.Equal(announced ? [$"Best {expected}"] : [], probe!.Heard);
        Assert.Equal(stored is not null, _world.Preferences.HasKey("BestScore"));
    }

    [Fact]
    public void A_listener_that_subscribed_before_the_manager_woke_still_hears_every_score_change()
    {
        ScoreProbe? probe = null;
        var score = _world.LoadMain(content: scene => probe = scene.CreateObject("Probe").AddComponent<ScoreProbe>()).Hub.ScoreManager;

        score.Score = 3;
        score.Score = 1;

        Assert.Equal(["Best 3", "Score 3", "Score 1"], probe!.Heard);
    }

    [Fact]
    public void A_new_best_score_asks_for_no_flush_of_the_store()
    {
        var score = _world.LoadMain().Hub.ScoreManager;
        var store = (MemoryPreferenceStore)_world.Preferences;

        score.Score = 40;

        // The store already returns 40 although it was not asked to save, so the value is set but
        // left for a later flush.
        Assert.Equal(40, store.GetInt("BestScore"));
        Assert.Equal(0, store.SaveCount);
    }
}
