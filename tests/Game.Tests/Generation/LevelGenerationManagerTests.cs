/*
 * Runs the level generation manager inside the main scene, where level events drive it.
 * LevelGenerationScene builds that scene; Levels.Initialize makes the current level's piece, and
 * Play wins or loses the level, completes it and runs one frame so that cleared pieces are really
 * destroyed. Tests then read LivePieces, whose entries join name and level, such as A@1. With
 * handleGeneration false a test makes the pieces itself through Generate.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>
/// The level generation manager in the real main scene: the current level's piece made when a
/// level is initialised, every piece destroyed when it is completed, the score reset after a loss.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelGenerationManagerTests : ProcessStaticsTest
{
    [Fact]
    public void Initialising_a_level_makes_its_piece_and_resets_the_progress_without_announcing_a_generation()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B", "C"));
        var announced = 0;
        scene.Manager.OnBeforeGenerate += () => announced++;
        scene.Manager.OnGenerate += _ => announced++;
        // Set away from zero so that the reset can be seen.
        scene.Levels.Progress = 0.6f;

        scene.Levels.Initialize();

        Assert.Equal(["A@1"], scene.LivePieces);
        Assert.Equal(0f, scene.Levels.Progress);
        Assert.Equal(0, announced);
        Assert.Same(scene.Manager.GetLevel(), scene.Collector.LastCollectedEntity);
        Assert.Empty(scene.World.Errors);
    }

    // (how the level ends, the pieces afterwards, the score afterwards)
    [Theory]
    [InlineData(true, "B@2", 120)]
    [InlineData(false, "A@1", 0)]
    public void Completing_a_level_destroys_its_piece_and_resets_the_score_only_after_a_loss(bool win, string next, int score)
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B", "C"));
        scene.Levels.Initialize();
        // Held before Play, since GetLevel afterwards returns the piece that follows. A win moves
        // on to level 2 and keeps the 120 points; a loss replays level 1 with a new copy of A and
        // drops the score to 0.
        var first = scene.Manager.GetLevel()!;
        scene.Score.Score = 120;

        scene.Play(win);

        Assert.True(first.IsDestroyed);
        Assert.Equal([next], scene.LivePieces);
        Assert.Equal(score, scene.Score.Score);
    }

    [Fact]
    public void The_next_levels_piece_begins_where_the_cleared_one_ended()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B"));
        scene.Levels.Initialize();
        // Measured now, because the frame that Play runs destroys this piece.
        var ending = Pieces.EndingOf(scene.Manager.GetLevel()!);

        scene.Play(win: true);

        Assert.Equal(ending, Pieces.BeginningOf(scene.Manager.GetLevel()!));
    }

    [Fact]
    public void Without_handling_generation_nothing_is_made_on_initialisation_but_completion_still_cleans_up()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B", "C"), handleGeneration: false);
        scene.Levels.Initialize();
        Assert.Empty(scene.LivePieces);

        // The level asked for need not be the current one. The end point belongs to this piece
        // while it lives and falls back to the manager's own node once completion has cleared it.
        var third = scene.Manager.Generate(3);
        Assert.Equal(["C@3"], scene.LivePieces);
        Assert.Same(third, scene.Manager.EndPoint.SceneObject);

        scene.Play(win: true);

        Assert.Empty(scene.LivePieces);
        Assert.Same(scene.Manager.Transform, scene.Manager.EndPoint);
    }

    [Fact]
    public void The_first_manager_is_the_one_instance_kept_across_scene_unloads()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A"));
        var world = scene.World;
        LevelGenerationManager? second = null;

        var level = world.LoadLevel("Level With Its Own Manager", content: s =>
        {
            // Built like the first manager, with a provider beside it and a generator below, so
            // that coming second is what sets it apart.
            var holder = s.CreateObject("Second Generation");
            var provider = holder.AddComponent(new LevelProvider { levels = [.. Pieces.Named("Z")] });
            second = holder.AddComponent(new LevelGenerationManager { Provider = provider });
            new SceneObject("Generator", holder.Transform).AddComponent(new LevelGenerator { collector = holder.AddComponent<DefaultCollector>() });
        });
        world.Unload(level.Scene);

        Assert.Same(scene.Manager, LevelGenerationManager.Instance);
        Assert.Same(world.Runtime.Scenes.Kept, scene.Manager.SceneObject.Scene);
        Assert.True(second!.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Templates_are_looked_up_without_copying_them()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B", "C"));
        scene.Levels.GoToLevelImmediate(3);

        // Without an argument the current level, 3, is used. Levels count from 1, so 0 has no
        // template and gives null.
        Assert.Equal("C", scene.Manager.GetTemplate().Name);
        Assert.Equal("B", scene.Manager.GetTemplate(2)!.Name);
        Assert.Null(scene.Manager.GetTemplate(0));
        Assert.Empty(scene.LivePieces);
    }

    [Fact]
    public void Delayed_clears_wait_for_scaled_time()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A", "B"), handleGeneration: false);
        var (first, second) = (scene.Manager.Generate(1), scene.Manager.Generate(1));
        var other = scene.Manager.Generate(2);

        // ClearFirst settles its level when called: level 1 is current then, and moving to level 2
        // during the wait does not redirect it. Hence the first copy of A goes, the second stays,
        // and B goes by the explicit level 2. The delay of 0.5 is not over after 25 steps but is
        // after 35.
        scene.Manager.ClearFirst(0.5f);
        scene.Manager.Clear(0.5f, 2);
        scene.Levels.GoToLevelImmediate(2);
        scene.World.Step(25);
        Assert.Equal(["A@1", "A@1", "B@2"], scene.LivePieces.Order());

        scene.World.Step(10);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyRequested);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void Level_generation_cannot_be_reset()
    {
        var scene = new LevelGenerationScene(Pieces.Named("A"));

        Assert.Throws<NotImplementedException>(scene.Manager.ResetGeneration);
    }

    [Fact]
    public void Providers_share_the_level_manager_but_keep_their_own_decisions()
    {
        LevelProvider? other = null;
        var scene = new LevelGenerationScene(Pieces.Named("A", "B", "C"), configure: provider =>
            other = provider.SceneObject.Scene!.CreateObject("Other Provider").AddComponent(new LevelProvider { levels = [.. Pieces.Named("X", "Y")] }));
        other!.Initialize();
        scene.Levels.GoToLevelImmediate(3);

        // Both follow the same current level, 3, but look it up among their own pieces: C with
        // three levels, X with just X and Y.
        Assert.Equal(("C", "X"), (scene.Provider.Provide().Name, other.Provide().Name));
        Assert.Equal(("A", "X"), (scene.Provider.Provide(1)!.Name, other.Provide(1)!.Name));
    }
}
