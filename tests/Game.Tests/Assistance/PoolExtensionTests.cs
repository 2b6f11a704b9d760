/*
 * Checks that an object despawned through itself returns to its own pool, with two pools side by
 * side so that a mix-up would show. The constructor loads an empty scene and builds both pools on
 * that world's runtime; the tests then spawn and despawn through them, or try an object created
 * straight on the runtime. xUnit makes a new instance for each test, so no pool contents carry
 * over.
 */
using System.Numerics;
using Aerowatch.Engine.Pooling;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

/// <summary>An object despawned through itself goes back to the pool that made it and comes out of that pool again; one no pool made is refused.</summary>
public sealed class PoolExtensionTests
{
    private readonly GameWorld _world = new();
    private readonly ObjectPool _shots;
    private readonly ObjectPool _coins;

    public PoolExtensionTests()
    {
        _world.Load(0, "Level", _ => { });
        _shots = new ObjectPool(_world.Runtime, new SceneObject("Shot"));
        _coins = new ObjectPool(_world.Runtime, new SceneObject("Coin"));
    }

    [Fact]
    public void Each_object_goes_back_to_the_pool_that_made_it_and_is_spawned_from_it_again()
    {
        var shot = _shots.Spawn(Vector3.Zero, Quaternion.Identity);
        var coin = _coins.Spawn(Vector3.Zero, Quaternion.Identity);

        shot.Despawn();
        coin.Despawn();

        Assert.False(shot.ActiveSelf);
        // Had both objects gone to one pool, the counts would be 2 and 0 instead of 1 and 1.
        Assert.Equal((1, 1), (_shots.FreeCount, _coins.FreeCount));
        Assert.Same(shot, _shots.Spawn(Vector3.One, Quaternion.Identity));
        Assert.Same(coin, _coins.Spawn(Vector3.One, Quaternion.Identity));
    }

    [Fact]
    public void An_object_no_pool_made_is_refused_and_left_as_it_is()
    {
        var rock = _world.Runtime.CreateObject("Rock");

        var fault = Assert.Throws<InvalidOperationException>(rock.Despawn);
        // Stepping a frame lets a destruction queued by the refused call show in the checks below.
        _world.Step();

        Assert.Contains("'Rock' was not made by a pool", fault.Message, StringComparison.Ordinal);
        Assert.True(rock.ActiveSelf);
        Assert.False(rock.IsDestroyed);
    }
}
