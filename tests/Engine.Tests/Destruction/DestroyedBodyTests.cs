/*
 * Checks who owns flying pieces once the thing they came from is gone. Pieces outlive their body,
 * whether the component or its whole object is destroyed, but they do not outlive the body's
 * scene. The pool itself can also be destroyed and is then replaced on next use.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;

namespace Aerowatch.Engine.Tests.Destruction;

public sealed class DestroyedBodyTests
{
    private readonly DestructionWorld _world = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_finish_their_flight_when_the_body_is_destroyed_mid_flight(bool wholeObject)
    {
        var body = _world.Crate(new Vector3(0f, 5f, 0f), fragments: 6);
        body.Lifetime = 1f;
        body.Demolish();
        var piece = _world.FragmentsOf(body)[0];
        _world.Step(2);

        if (wholeObject)
        {
            body.SceneObject.Destroy();
        }
        else
        {
            _world.Runtime.Destroy(body);
        }

        var position = piece.Position;
        _world.Step(4);
        Assert.Equal(6, _world.Pool.LiveCount);
        Assert.NotEqual(position, piece.Position);

        // These 32 frames follow 6 earlier ones, which takes the pieces past their 1 s lifetime
        // even though no body is left to end it.
        _world.StepSeconds(1f);
        Assert.Equal(0, _world.Pool.LiveCount);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Unloading_the_bodys_scene_takes_its_pieces_back_at_once()
    {
        var body = _world.Crate(new Vector3(0f, 5f, 0f), fragments: 6);
        body.Demolish();
        _world.Step(2);

        // The returned task is not awaited; the frames stepped next carry the unload through.
        _world.Runtime.Scenes.UnloadAsync(_world.Scene);
        _world.Step(2);

        Assert.False(_world.Scene.IsLoaded);
        // The pieces are returned rather than destroyed: none is live, but the pool still holds
        // all 6.
        Assert.Equal((0, 6), (_world.Pool.LiveCount, _world.Pool.PieceCount));
        Assert.Equal(0, _world.Draw().MeshDraws.Length);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Destroying_the_pools_object_starts_a_fresh_pool()
    {
        var first = _world.Crate(Vector3.Zero, fragments: 4);
        first.Demolish();
        // The pieces' parent is the pool's own object, so this destroys the pool with its pieces
        // in flight.
        _world.Pool.LiveFragments[0].SceneObject.Transform.Parent!.SceneObject.Destroy();
        _world.Step();

        var second = _world.Crate(new Vector3(5f, 0f, 0f), fragments: 4);
        second.Demolish();
        _world.Step();

        // Pool is looked up again on each access, so this reads the new pool. A count of 8 would
        // mean the old pieces were still included.
        Assert.Equal((4, 4), (_world.Pool.PieceCount, _world.Pool.LiveCount));
        Assert.Equal(4, _world.Draw().MeshDraws.Length);
        Assert.Empty(_world.Errors);
    }
}
