/*
 * Exercises the pool through spawns, despawns, destruction and scene unloading, in a test world
 * with one scene loaded. Every test starts with a fresh world, template and pool, because xUnit
 * constructs the class anew for each. A recorder component on the template notes where each copy
 * is when it is enabled, which lets a test check the order of placing and waking as well as the
 * final position.
 */
using System.Numerics;
using Aerowatch.Engine.Pooling;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Pooling;

/// <summary>
/// A pool copies its template when nothing is free and hands despawned objects out again, last
/// first, placed before they wake; it takes back only its own objects, and never hands out one
/// that was destroyed meanwhile, alone or with its scene.
/// </summary>
public sealed class ObjectPoolTests
{
    /// <summary>
    /// Differs from zero on each axis, so a spawn that left an object at its old place or at the
    /// origin would be noticed.
    /// </summary>
    private static readonly Vector3 There = new(3f, 1f, 8f);
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Axes.Up, 0.5f);

    private readonly TestWorld _world = new();
    private readonly SceneObject _template = new("Shot");
    private readonly ObjectPool _pool;
    private readonly EnabledPlaces _enabledAt = new();

    public ObjectPoolTests()
    {
        // The template is completed before any spawn, since copies take their components and scale
        // from it, and the scene is loaded because spawned objects go into the active one.
        _template.AddComponent(new PlaceRecorder(_enabledAt));
        _template.Transform.LocalScale = new Vector3(2f);
        _world.Load(_ => { }, "Level");
        _pool = new ObjectPool(_world.Runtime, _template);
    }

    [Fact]
    public void With_nothing_free_a_spawn_copies_the_template_into_the_active_scene_where_it_is_asked()
    {
        var shot = _pool.Spawn(There, Turned);

        Assert.NotSame(_template, shot);
        Assert.Same(_world.Runtime.Scenes.ActiveScene, shot.Scene);
        Assert.True(shot.ActiveInHierarchy);
        // The scale is not an argument of Spawn, so 2 on each axis can only have come from the
        // template.
        Assert.Equal((There, Turned, new Vector3(2f)), (shot.Transform.Position, shot.Transform.Rotation, shot.Transform.LocalScale));
        Assert.Same(_pool, ObjectPool.Of(shot));
        Assert.Null(ObjectPool.Of(_template));
        Assert.Null(_template.Scene);
    }

    [Fact]
    public void A_despawned_object_is_kept_inactive_and_the_next_spawn_wakes_it_where_it_is_asked()
    {
        var shot = _pool.Spawn(Vector3.Zero, Quaternion.Identity);

        _pool.Despawn(shot);
        Assert.False(shot.ActiveSelf);
        Assert.Equal(1, _pool.FreeCount);

        var again = _pool.Spawn(There, Turned);
        Assert.Same(shot, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(0, _pool.FreeCount);
        // One entry for each waking. The second is already There, so the object was moved before
        // OnEnable ran; placing it afterwards would have recorded Vector3.Zero twice.
        Assert.Equal([Vector3.Zero, There], _enabledAt.Positions);
    }

    [Fact]
    public void The_last_one_despawned_comes_out_first_and_a_second_despawn_keeps_it_once()
    {
        var first = _pool.Spawn(Vector3.Zero, Quaternion.Identity);
        var second = _pool.Spawn(Vector3.Zero, Quaternion.Identity);
        _pool.Despawn(first);
        _pool.Despawn(second);
        // Were this repeat stored, the count would be 3 and the same object could be handed to two
        // callers.
        _pool.Despawn(second);

        Assert.Equal(2, _pool.FreeCount);
        Assert.Same(second, _pool.Spawn(There, Quaternion.Identity));
        Assert.Same(first, _pool.Spawn(There, Quaternion.Identity));
        Assert.Equal(0, _pool.FreeCount);
    }

    [Fact]
    public void A_despawned_object_moved_under_another_comes_back_at_the_top_level()
    {
        var holder = _world.Runtime.CreateObject("Holder");
        // The holder stands away from the origin, so a parent left in place or a position taken as
        // local to it would put the shot somewhere other than There.
        holder.Transform.Position = new Vector3(50f, 0f, 0f);
        var shot = _pool.Spawn(Vector3.Zero, Quaternion.Identity);
        shot.Transform.SetParent(holder.Transform);
        _pool.Despawn(shot);

        // The result can be ignored: the shot is the only free object, so it is the one that comes
        // back.
        _pool.Spawn(There, Quaternion.Identity);

        Assert.Null(shot.Transform.Parent);
        Assert.Equal(There, shot.Transform.Position);
    }

    [Fact]
    public void A_pool_takes_back_only_its_own_objects_and_says_whose_they_are()
    {
        var otherPool = new ObjectPool(_world.Runtime, new SceneObject("Coin"));
        var coin = otherPool.Spawn(Vector3.Zero, Quaternion.Identity);
        var stranger = _world.Runtime.CreateObject("Rock");

        var wrongPool = Assert.Throws<InvalidOperationException>(() => _pool.Despawn(coin));
        var noPool = Assert.Throws<InvalidOperationException>(() => _pool.Despawn(stranger));

        Assert.Contains("belongs to the pool of 'Coin', not to the pool of 'Shot'", wrongPool.Message, StringComparison.Ordinal);
        Assert.Contains("'Rock' was not made by the pool of 'Shot', nor by any pool", noPool.Message, StringComparison.Ordinal);
        // A refused despawn must change nothing: both objects stay active and neither is counted
        // as free.
        Assert.True(coin.ActiveSelf);
        Assert.True(stranger.ActiveSelf);
        Assert.Equal(0, _pool.FreeCount);
    }

    [Fact]
    public void An_object_destroyed_while_despawned_is_never_handed_out()
    {
        var shot = _pool.Spawn(Vector3.Zero, Quaternion.Identity);
        _pool.Despawn(shot);

        shot.Destroy();
        // The step lets the destruction complete, after which the object no longer counts as free.
        _world.Step();

        Assert.Equal(0, _pool.FreeCount);
        var next = _pool.Spawn(There, Quaternion.Identity);
        Assert.NotSame(shot, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void An_object_destroyed_in_the_frame_it_is_despawned_is_not_handed_out_either()
    {
        var shot = _pool.Spawn(Vector3.Zero, Quaternion.Identity);
        _pool.Despawn(shot);
        shot.Destroy();

        // No step runs between Destroy and this spawn, so the pool has to turn the object down
        // while its destruction is still fresh, not only after the frame has ended.
        var next = _pool.Spawn(There, Quaternion.Identity);

        Assert.NotSame(shot, next);
        var refused = Assert.Throws<InvalidOperationException>(() => _pool.Despawn(shot));
        Assert.Contains("'Shot' is destroyed", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Objects_despawned_in_a_scene_that_unloads_leave_the_pool_with_it()
    {
        var level = _world.Runtime.Scenes.ActiveScene!;
        var shots = new[] { _pool.Spawn(Vector3.Zero, Quaternion.Identity), _pool.Spawn(Vector3.Zero, Quaternion.Identity) };
        _pool.Despawn(shots[0]);
        _pool.Despawn(shots[1]);
        // The next scene is loaded before the old one goes, so there is a scene for the later
        // spawn to land in.
        var next = _world.Load(_ => { }, "Next level");

        // Despawned objects still belong to the scene they were spawned in, so unloading it
        // destroys them and the pool must drop both.
        _world.Unload(level);

        Assert.Equal(0, _pool.FreeCount);
        var fresh = _pool.Spawn(There, Quaternion.Identity);
        Assert.DoesNotContain(fresh, shots);
        Assert.Same(next, fresh.Scene);
    }

    [Fact]
    public void A_copy_of_a_pooled_object_belongs_to_the_same_pool()
    {
        var shot = _pool.Spawn(Vector3.Zero, Quaternion.Identity);

        var copy = _world.Runtime.Copy(shot);
        // Despawn throws for objects of no pool, so its accepting the copy already shows
        // membership. The original stays live, which leaves the copy as the only free object for
        // the spawn below.
        _pool.Despawn(copy);

        Assert.Same(_pool, ObjectPool.Of(copy));
        Assert.Same(copy, _pool.Spawn(There, Quaternion.Identity));
    }

    [Fact]
    public void A_destroyed_template_fails_the_next_copy_clearly()
    {
        _template.Destroy();

        // Nothing is free, so this spawn has to copy the template and can't get by on a kept
        // object.
        var fault = Assert.Throws<InvalidOperationException>(() => _pool.Spawn(There, Quaternion.Identity));

        Assert.Contains("pool of 'Shot' cannot make another", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>Where the copies were when they woke; a class of its own, so that copies share it rather than copy it.</summary>
    private sealed class EnabledPlaces
    {
        public List<Vector3> Positions { get; } = [];
    }

    /// <summary>
    /// Copies of this component hold the same EnabledPlaces instance, so wakings of different
    /// copies end up in one list, in order.
    /// </summary>
    private sealed class PlaceRecorder(EnabledPlaces enabledAt) : Component
    {
        protected internal override void OnEnable() => enabledAt.Positions.Add(Transform.Position);
    }
}
