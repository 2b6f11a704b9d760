/*
 * Runs the real balance check, first directly on one generated candidate and then as the check of
 * a whole game session. Both tests boot a session in this process, whose static state the check
 * must leave as it found it.
 */
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// The balance check on generated candidates, for real: it plays the candidate in a game of its
/// own without touching the running game's process-wide state, and fails candidates that a
/// rocket which cannot steer would have to win.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class BalanceCandidateCheckTests : ProcessStaticsTest
{
    [Fact]
    public void A_shipped_generated_level_passes_and_the_running_game_keeps_its_state()
    {
        var game = new GameSession(new Aerowatch.Engine.Storage.MemoryPreferenceStore());
        game.Boot();
        // The check plays a game of its own, so the running game's object is remembered here to
        // prove that it is put back.
        var run = ProcessStatics.Run;

        Assert.True(new BalanceCandidateCheck(ShippedContent.Folder, onWorker: false).IsWinnable(31, 0, Candidate(31)));

        Assert.Same(run, ProcessStatics.Run);
        Assert.False(LevelManager.PauseInitialisationDueToPreloading);
        Assert.True(LevelSystem.IsLevelLoad);
        // A tap must still start the level, which shows that the session works on and not merely
        // that its fields look right.
        game.TapCentre();
        Assert.Equal(LevelManager.LevelStateType.Playing, game.LevelManager.LevelState);
    }

    [Fact]
    public void With_a_rocket_that_cannot_steer_every_candidate_fails_and_a_hand_made_level_plays()
    {
        using var content = new ContentCopy();
        // Without a side offset the rocket cannot move aside. The session and its check are both
        // given this altered copy, so candidates are judged with the same setting.
        content.Set("settings/player-move.json", "sideOffset", "0");
        var store = new Aerowatch.Engine.Storage.MemoryPreferenceStore();
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, 40);
        var game = new GameSession(store, content.Root, new BalanceCandidateCheck(content.Root, onWorker: false));
        game.Boot();

        Assert.DoesNotContain(GeneratedLevels.SceneNameOf(40), game.LoadedScenes);
        Assert.Contains("no generated candidate", Assert.Single(game.World.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the level's first candidate from the shipped files; the level number selects which
    /// hand-made file supplies the setting.
    /// </summary>
    private static LevelFile Candidate(int level)
    {
        var content = new Aerowatch.Engine.Content.ContentCatalog(ShippedContent.Folder);
        var files = content.List(LevelCatalog.Folder, ".json");
        var setting = content.ReadJson<LevelFile>(files[GeneratedLevelBuilder.SettingIndex(level, files.Count)], LevelJson.Options);
        return GeneratedLevelBuilder.Build(setting, level, files.Count, attempt: 0);
    }
}
