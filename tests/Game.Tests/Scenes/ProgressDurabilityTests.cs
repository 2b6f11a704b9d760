/*
 * Plays a first session on a save file, abandons it without calling Quit, and boots a second
 * session on the same path. Each session gets its own JsonFilePreferenceStore, so the second knows
 * only what the first had already written to disk.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// A won level survives the process being killed: the run is dropped without quitting, as a
/// kill would leave it, and a new run opens on the same save file.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ProgressDurabilityTests : ProcessStaticsTest
{
    /// <summary>
    /// The second text is compared literally in the test, so a change here must be made there too;
    /// otherwise that case would silently skip Continue.
    /// </summary>
    public static TheoryData<string> KillMoments => new() { "on the COMPLETE card", "right after Continue" };

    [Theory]
    [MemberData(nameof(KillMoments))]
    public void A_kill_after_a_win_opens_the_next_level_with_its_coins_paid_once(string moment)
    {
        using var folder = new TempFolder();
        var save = folder.PathOf("preferences.json");
        var first = new GameSession(new JsonFilePreferenceStore(save, new Log()));
        first.Boot();
        var bot = new AutoPlayer();
        first.StepUntil(() =>
        {
            bot.AfterFrame(first.World.Runtime);
            return first.LevelManager.LevelState == LevelManager.LevelStateType.Won;
        });
        first.World.Step(60);
        Assert.Equal(1f, first.Ui.Alpha("Result"));
        if (moment == "right after Continue")
        {
            first.Tap(first.Ui.Button("Win Button"));
            // Two frames are enough to take the tap but not to finish the change of level, which
            // keeps the loading screen up for at least half a second.
            first.World.Step(2);
        }

        // Read at the moment of the kill and required to exceed the starting 50, so the comparison
        // at the end concerns coins really earned.
        var earned = first.World.Runtime.FindFirst<ResourceController>()!.Coins;
        Assert.True(earned > 50, $"The bot earned nothing on level 1 ({earned} coins).");

        var second = new GameSession(new JsonFilePreferenceStore(save, new Log()));
        second.Boot();

        Assert.Equal(2, second.LevelManager.Level);
        Assert.Equal(["Main", "level-02"], second.LoadedScenes);
        // Exact equality catches both faults: a lost payment would give fewer coins, a repeated
        // one more.
        Assert.Equal(earned, second.World.Runtime.FindFirst<ResourceController>()!.Coins);
    }

    [Fact]
    public void A_kill_after_a_loss_replays_the_same_level()
    {
        using var folder = new TempFolder();
        var save = folder.PathOf("preferences.json");
        var first = new GameSession(new JsonFilePreferenceStore(save, new Log()));
        first.Boot();
        first.TapCentre();
        first.LevelManager.LoseLevel();
        first.World.Step(60);

        var second = new GameSession(new JsonFilePreferenceStore(save, new Log()));
        second.Boot();

        // The loss must leave the saved level at 1, even though its result was already shown.
        Assert.Equal(1, second.LevelManager.Level);
    }
}
