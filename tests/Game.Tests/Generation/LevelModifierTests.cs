/*
 * Runs the level modifiers inside a small track scene and checks which copies the collector ends
 * up holding. xUnit builds the class anew for every test, so each starts with its own scene of
 * pieces A, B and C, a finish, and a known start position. Most tests add one modifier, drive it
 * through the manager's Generate, the level manager or world steps, and then read the collected
 * names and copies.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>Modifiers that shape what a manager generates per level: a fixed amount with its finish, start and finish objects, clearing on destruction.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelModifierTests : ProcessStaticsTest
{
    private static readonly Vector3 TrackAt = new(3f, 0f, 0f);

    private readonly TrackScene _scene;

    public LevelModifierTests() => _scene = new TrackScene(Pieces.Named("A", "B", "C"), finish: Pieces.Straight("Finish"), at: TrackAt);

    private LevelManager Levels => _scene.Main.LevelManager;

    [Fact]
    public void A_fixed_amount_is_generated_at_start_for_the_first_level_and_at_initialisation_for_later_ones()
    {
        // Three templates plus the finish make the four copies expected below.
        _scene.Add(new AmountGenerationModifier { NumberOfTemplates = 3 });
        _scene.World.Step();
        // Copied to a list so that these same objects can still be checked after the next level
        // has replaced them.
        var firstLevel = _scene.Collector.Collection.ToList();
        // The first level was already generated by the step above, so this call must leave the
        // collection exactly as it was.
        Levels.Initialize();

        Assert.Equal(4, firstLevel.Count);
        Assert.Equal(firstLevel, _scene.Collector.Collection);
        Assert.Equal("Finish", firstLevel[^1].Name);

        // Start, win and complete take the level manager on to the next level; the step afterwards
        // lets the old copies be destroyed and a new set of four begin again at the track's
        // position.
        Levels.StartLevel();
        Levels.WinLevel();
        Levels.CompleteLevel();
        _scene.World.Step();

        Assert.All(firstLevel, copy => Assert.True(copy.IsDestroyed));
        Assert.Equal(4, _scene.Collector.Collection.Count);
        Assert.Equal(TrackAt, Pieces.BeginningOf(_scene.Collector.FirstCollectedEntity!));
        Assert.Empty(_scene.World.Errors);
    }

    [Fact]
    public void Without_the_finish_only_the_amount_is_generated()
    {
        // With the finish switched off the count is exactly the amount, 2 instead of 3.
        _scene.Add(new AmountGenerationModifier { NumberOfTemplates = 2, GenerateFinish = false });

        _scene.World.Step();

        Assert.DoesNotContain("Finish", _scene.Collected);
        Assert.Equal(2, _scene.Collector.Collection.Count);
    }

    [Fact]
    public void A_fixed_amount_beside_the_level_generation_manager_fails_with_a_clear_message()
    {
        // This test needs a scene with the other kind of manager, so it builds its own and wires
        // the modifier in by hand.
        var scene = new LevelGenerationScene(Pieces.Named("A"));
        var amount = new AmountGenerationModifier();
        scene.Main.Scene.Container!.Inject(amount);
        scene.Manager.SceneObject.AddComponent(amount);

        scene.World.Step();

        // The failure is expected among the world's errors, not as an exception thrown out of
        // Step.
        Assert.Contains(scene.World.Errors, e => e.Contains("needs a GenerationManager", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_object_comes_once_before_the_first_regular_piece()
    {
        _scene.Add(new StartObjectGenerationManagerModifier { Template = Pieces.Straight("Start") });

        // Two calls show that the start object is not repeated: 1 start + 3 + 2 pieces give the 6
        // counted below.
        _scene.Manager.Generate(3);
        _scene.Manager.Generate(2);

        Assert.Equal("Start", _scene.Collected.First());
        Assert.Single(_scene.Collected, name => name == "Start");
        Assert.Equal(6, _scene.Collector.Collection.Count);
        Assert.Equal(TrackAt, Pieces.BeginningOf(_scene.Collector.FirstCollectedEntity!));
    }

    [Fact]
    public void A_start_object_not_generated_automatically_waits_to_be_asked()
    {
        var start = _scene.Add(new StartObjectGenerationManagerModifier { Template = Pieces.Straight("Start"), GenerateAutomatically = false });
        _scene.Manager.Generate(2);
        Assert.DoesNotContain("Start", _scene.Collected);

        // Two regular pieces already stand, so a start object asked for by hand is placed after
        // them and comes last.
        start.Generate();

        Assert.Equal("Start", _scene.Collected.Last());
    }

    // (stop endless generation, the endless modifier enabled afterwards)
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_finish_object_stops_endless_generation_when_asked(bool stop, bool endlessAfterwards)
    {
        var endless = _scene.Add(new EndlessGenerationManagerModifier());
        var finish = _scene.Add(new FinishObjectGenerationManagerModifier { Template = Pieces.Straight("Goal"), StopEndlessGeneration = stop });
        _scene.Manager.Generate(2);

        // Generating the finish is what switches the endless modifier off, and only when
        // StopEndlessGeneration is set.
        finish.Generate();

        Assert.Equal("Goal", _scene.Collected.Last());
        Assert.Equal(endlessAfterwards, endless.Enabled);
    }

    [Fact]
    public void An_object_modifier_clears_only_its_own_copy()
    {
        var finish = _scene.Add(new FinishObjectGenerationManagerModifier { Template = Pieces.Straight("Goal") });
        _scene.Manager.Generate(2);
        finish.Generate();

        finish.Clear();

        // No step has run since Clear, so the test looks for the destroy request and not for a
        // finished destruction. The modifier still refers to its copy at this point.
        Assert.True(((SceneObject)finish.GeneratedObject!).IsDestroyRequested);
        Assert.Equal(2, _scene.Collector.Collection.Count);
    }

    // (clear on destruction, copies destroyed with the manager)
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Destroying_the_manager_clears_what_it_generated_when_asked(bool clear, bool destroyed)
    {
        _scene.Add(new DestructionGenerationManagerModifier { ClearOnDestroy = clear });
        _scene.Manager.Generate(3);
        // The copies are held here because their fate is judged after the track is gone; in the
        // false row they must outlive it.
        var copies = _scene.Collector.Collection.ToList();

        _scene.Track.Destroy();
        _scene.World.Step(2);

        Assert.All(copies, copy => Assert.Equal(destroyed, copy.IsDestroyed));
    }
}
