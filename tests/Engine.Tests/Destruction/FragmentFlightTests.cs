/*
 * Follows pieces from the burst until they return to the pool: flight, bouncing, fading, reuse and
 * the cost in memory. The tests step a DestructionWorld and watch the same Fragment objects over
 * time. Since the pool hands those objects out again, a held piece describes its flight only until
 * its lifetime ends or a full pool reclaims it.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Destruction;

[Collection(AllocationCollection.Name)]
public sealed class FragmentFlightTests
{
    private readonly DestructionWorld _world = new();

    [Fact]
    public void Pieces_fly_apart_from_the_centre_then_fall()
    {
        var centre = new Vector3(0f, 20f, 0f);
        var body = _world.Crate(centre, size: 2f, fragments: 12);
        body.Demolish();
        var pieces = _world.FragmentsOf(body);
        var start = pieces.ConvertAll(p => p.Position);

        // Three frames are short enough that the outward burst still outweighs gravity. The
        // further second below is long enough for the fall to win.
        _world.Step(3);
        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.True(Vector3.Distance(pieces[i].Position, centre) > Vector3.Distance(start[i], centre), $"Piece {i} did not move outwards.");
        }

        _world.StepSeconds(1f);
        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.True(pieces[i].Position.Y < start[i].Y, $"Piece {i} did not fall.");
            Assert.True(pieces[i].Velocity.Y < 0f);
        }
    }

    /// <summary>
    /// The ground is tried at, below and above zero, with the crate always 4 units over it, so a
    /// height taken from the world's origin instead of GroundHeight would fail.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(2.5f)]
    public void Pieces_bounce_on_the_ground_stay_above_it_and_come_to_rest(float ground)
    {
        var body = _world.Crate(new Vector3(0f, ground + 4f, 0f), fragments: 16);
        body.GroundHeight = ground;
        body.Restitution = 0.5f;
        // Outlasts the 6 simulated seconds, so no piece fades and goes back to the pool while it
        // is being watched.
        body.Lifetime = 20f;
        body.Demolish();
        var pieces = _world.FragmentsOf(body);
        var bounced = new bool[pieces.Count];
        var falling = new bool[pieces.Count];

        for (var frame = 0; frame < 6 * 32; frame++)
        {
            _world.Step();
            for (var i = 0; i < pieces.Count; i++)
            {
                Assert.True(DestructionWorld.LowestDrawnPoint(pieces[i]) >= ground - 1e-3f, $"Piece {i} sank into the ground at frame {frame}.");
                // A bounce is a rising piece that was falling faster than 1 unit a second the
                // frame before. falling must therefore be read here before the next line updates
                // it, and the threshold keeps small settling movements from counting.
                bounced[i] |= falling[i] && pieces[i].Velocity.Y > 0f;
                falling[i] = pieces[i].Velocity.Y < -1f;
            }
        }

        Assert.All(bounced, Assert.True);
        foreach (var piece in pieces)
        {
            // Measured on the drawn vertices, so a piece that settled tilted is still judged by
            // its lowest corner.
            Assert.InRange(DestructionWorld.LowestDrawnPoint(piece), ground - 1e-3f, ground + 0.05f);
            Assert.True(piece.Velocity.Length() < 0.5f, $"A piece still moves at {piece.Velocity}.");
        }
    }

    [Fact]
    public void Pieces_fade_over_the_end_of_their_lifetime_then_go_back_to_the_pool()
    {
        var body = _world.Crate(Vector3.Zero, fragments: 5);
        body.Lifetime = 1f;
        body.FadeDuration = 0.5f;
        body.Demolish();
        var piece = _world.FragmentsOf(body)[0];
        var material = piece.Renderer.SharedMaterial!;

        // The fade takes the last 0.5 s of the 1 s lifetime, so it is only about to start here. At
        // 0.75 s opacity is half, and at 1 s the piece is returned.
        _world.StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (piece.Opacity, material.Color.A));

        _world.StepSeconds(0.25f);
        Assert.Equal(0.5f, piece.Opacity, 1e-4f);
        Assert.Equal(0.5f, material.GetFloat(Material.OpacityId), 1e-4f);
        Assert.Equal(0.5f, material.Color.A, 1e-4f);
        Assert.Equal(5, _world.Draw().MeshDraws.Length);

        _world.StepSeconds(0.25f);
        Assert.Equal(0, _world.Pool.LiveCount);
        Assert.False(piece.IsLive);
        Assert.Equal(0, _world.Draw().MeshDraws.Length);
    }

    [Fact]
    public void A_demolition_after_the_first_pieces_faded_reuses_them()
    {
        var first = _world.Crate(Vector3.Zero, fragments: 8);
        first.Lifetime = 1f;
        first.Demolish();
        _world.StepSeconds(1f);

        var second = _world.Crate(new Vector3(10f, 0f, 0f), fragments: 8);
        second.Demolish();

        // Still 8 rather than 16, so the second crate got the first one's pieces. They must come
        // back fully opaque and with their age reset.
        Assert.Equal(8, _world.Pool.PieceCount);
        Assert.Equal(8, _world.FragmentsOf(second).Count);
        Assert.All(_world.FragmentsOf(second), p => Assert.Equal((1f, 0f), (p.Opacity, p.Age)));
    }

    [Fact]
    public void A_full_pool_takes_back_its_oldest_pieces_for_a_new_demolition()
    {
        _world.Pool.Capacity = 10;
        var first = _world.Crate(Vector3.Zero, fragments: 8);
        var second = _world.Crate(new Vector3(10f, 0f, 0f), fragments: 8);
        first.Demolish();
        _world.Step();

        second.Demolish();

        // The second crate needs 8 pieces, but the pool can grow by only 2. The other 6 are taken
        // from the first crate, which keeps 2 of its 8.
        Assert.Equal((10, 10), (_world.Pool.PieceCount, _world.Pool.LiveCount));
        Assert.Equal(8, _world.FragmentsOf(second).Count);
        Assert.Equal(2, _world.FragmentsOf(first).Count);
        // The pool holds 10 pieces at this point, and a capacity below that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Pool.Capacity = 9);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_pieces()
    {
        var body = _world.Crate(new Vector3(0f, 5f, 0f));
        body.Demolish();
        var piece = _world.FragmentsOf(body)[0];
        var position = piece.Position;

        _world.Runtime.Time.TimeScale = 0f;
        _world.Step(10);

        Assert.Equal((position, 0f), (piece.Position, piece.Age));
    }

    [Fact]
    public void Steady_demolitions_and_explosions_allocate_nothing_once_the_pool_is_warm()
    {
        var bodies = new List<FragmentableBody>();
        for (var i = 0; i < 6; i++)
        {
            var body = _world.Crate(new Vector3(i * 3f, 2f, 0f), fragments: 10);
            body.Lifetime = 0.5f;
            bodies.Add(body);
        }

        // One complete round runs before measuring, with the same calls as the loop, so that
        // one-time allocations are already done. Prewarm creates the 20 pieces ahead of time.
        var bomb = _world.Bomb(new Vector3(0f, 2f, 0f), range: 6f);
        _world.Pool.Prewarm(20);
        bodies[0].SwitchToDynamic();
        bodies[0].Demolish();
        bomb.Explode(0.1f);
        _world.StepSeconds(1f);

        // Counts only this thread's allocations, so the work measured has to run on the test's own
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < bodies.Count; i++)
        {
            bodies[i].SwitchToDynamic();
            bodies[i].Demolish();
            bomb.Explode(0.1f);
            // Longer than the 0.5 s lifetime, so each round's pieces are back in the pool before
            // the next demolition asks for them.
            _world.StepSeconds(0.75f);
        }

        // Taken before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(20, _world.Pool.PieceCount);
        Assert.Empty(_world.Errors);
    }
}
