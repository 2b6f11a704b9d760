/*
 * Drives the default generation manager through a whole track scene, from the request for a piece
 * to the copy in the collector. The constructor builds a scene with three templates, a finish and
 * the track at TrackAt. Tests call the manager and read the result from its events, the collected
 * copies and the fields of the provider and generator.
 */
using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>The default generation manager: announced generations, lazy initialisation, the finish, clearing and starting the track again.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GenerationManagerTests : ProcessStaticsTest
{
    private static readonly Vector3 TrackAt = new(0f, 0f, 10f);

    private readonly TrackScene _scene;

    // Made after the statics are reset, which the base constructor does.
    public GenerationManagerTests() => _scene = new(Pieces.Named("A", "B", "C"), finish: Pieces.Straight("Finish"), at: TrackAt);

    [Fact]
    public void Each_generation_is_announced_before_and_after_with_what_it_made()
    {
        var log = new List<string>();
        _scene.Manager.OnBeforeGenerate += () => log.Add("before");
        _scene.Manager.OnGenerate += copy => log.Add(copy.Name);

        _scene.Manager.Generate(2);
        var finish = _scene.Manager.GenerateFinish();

        // Generate(2) raises the pair of events per copy, not once for the batch, and the finish
        // raises it too, which makes three pairs in order.
        Assert.Equal(["before", _scene.Collected.ElementAt(0), "before", _scene.Collected.ElementAt(1), "before", "Finish"], log);
        Assert.Same(finish, _scene.Collector.LastCollectedEntity);
    }

    [Fact]
    public void The_provider_and_generator_are_initialised_on_the_first_generation()
    {
        // Building the scene initialises neither of them. The same selector after a second
        // generation shows that initialisation is not repeated.
        Assert.Null(_scene.Provider.selector);
        Assert.Null(_scene.Generator.positioner);

        _scene.Manager.Generate();
        var selector = _scene.Provider.selector;
        _scene.Manager.Generate();

        Assert.NotNull(_scene.Generator.positioner);
        Assert.Same(selector, _scene.Provider.selector);
    }

    [Fact]
    public void A_given_template_is_copied_and_anything_else_is_a_cast_error()
    {
        var copy = _scene.Manager.Generate(Pieces.Straight("Given"));

        Assert.Equal("Given", copy.Name);
        Assert.Throws<InvalidCastException>(() => _scene.Manager.Generate("not a template"));
        Assert.Throws<InvalidCastException>(() => ((IGenerationManager)_scene.Manager).Generate(4.5f));
    }

    [Fact]
    public void Without_a_finish_template_the_finish_fails_with_a_clear_message()
    {
        var bare = new TrackScene(Pieces.Named("A"));

        Assert.Contains("finish template", Assert.Throws<InvalidOperationException>(() => bare.Manager.GenerateFinish()).Message);
    }

    [Fact]
    public void The_first_and_last_copies_can_be_cleared_and_everything_after_a_scaled_delay()
    {
        _scene.Manager.Generate(4);
        // Copied to a list, since the clears below change what the manager returns; copies[1..3]
        // are the second and third of four.
        var copies = _scene.Manager.GetGeneratedObjects().ToList();

        _scene.Manager.ClearFirst();
        _scene.Manager.ClearLast();
        Assert.Equal(copies[1..3], _scene.Manager.GetGeneratedObjects());

        // At half speed the delay of 0.5 lasts a full second of unscaled time: not over after 50
        // steps, over after 65.
        _scene.World.Runtime.Time.TimeScale = 0.5f;
        _scene.Manager.Clear(0.5f);
        _scene.World.Step(50);
        Assert.False(copies[1].IsDestroyRequested);

        _scene.World.Step(15);

        Assert.True(copies[1].IsDestroyed && copies[2].IsDestroyed);
    }

    [Fact]
    public void A_reset_starts_the_same_pieces_again_from_the_generators_node()
    {
        _scene.Manager.Generate(5);
        var first = string.Join(" ", _scene.Collected);

        _scene.Manager.Clear();
        // No step has run since the clear, so the old copies are not yet destroyed; it is the
        // reset that moves the start back to TrackAt.
        _scene.Manager.ResetGeneration();
        _scene.Manager.Generate(5);

        Assert.Equal(first, string.Join(" ", _scene.Collected));
        Assert.Equal(TrackAt, Pieces.BeginningOf(_scene.Collector.FirstCollectedEntity!));
    }
}
