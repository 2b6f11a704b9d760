/*
 * Checks what a bomb does to loose pieces and when it goes off. Most tests place single motionless
 * pieces through Demolished, set off a bomb and read the pieces' velocities, so any speed found
 * comes from the blast. The timing tests count Exploded events while stepping the world frame by
 * frame, because a delayed blast only advances with those steps.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;

namespace Aerowatch.Engine.Tests.Destruction;

public sealed class BombTests
{
    /// <summary>
    /// Frame length in seconds for the timing tests. It is exact in binary, so four frames add up
    /// to exactly 0.5 s.
    /// </summary>
    private const float Eighth = 0.125f;

    private readonly DestructionWorld _world = new();

    /// <summary>
    /// The push falls off linearly to nothing at the range: strength * (1 - distance / range). At
    /// 0.5 that is 10 * 0.75 = 7.5, at 1.9 it is 10 * 0.05 = 0.5, and beyond 2 the piece is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 7.5f)]
    [InlineData(1.9f, 0.5f)]
    [InlineData(2.1f, 0f)]
    [InlineData(6f, 0f)]
    public void A_blast_pushes_pieces_inside_its_range_away_weaker_with_distance(float distance, float expectedSpeed)
    {
        var piece = Demolished(new Vector3(-distance, 1f, 0f));
        var bomb = _world.Bomb(new Vector3(0f, 1f, 0f), range: 2f, strength: 10f);

        bomb.Explode();

        Assert.Equal(2f, bomb.Range);
        Assert.Equal(expectedSpeed, piece.Velocity.Length(), 0.05f);
        if (expectedSpeed > 0f)
        {
            Assert.True(piece.Velocity.X < 0f && MathF.Abs(piece.Velocity.Y) < 0.05f, $"Pushed towards {piece.Velocity}.");
        }
    }

    [Fact]
    public void A_moving_blast_carries_the_pieces_in_its_range_along_and_leaves_the_rest()
    {
        var inside = Demolished(new Vector3(-1f, 1f, 0f));
        var outside = Demolished(new Vector3(0f, 1f, 6f));
        var bomb = _world.Bomb(new Vector3(0f, 1f, 0f), range: 2f, strength: 10f);
        bomb.Carry = new Vector3(0f, 0f, 12f);

        bomb.Explode();

        // Halfway out, the push is 10 * 0.5 = 5 along -X. The carry is added in full, not weakened
        // by distance.
        Assert.Equal(-5f, inside.Velocity.X, 0.05f);
        Assert.Equal(12f, inside.Velocity.Z, 0.05f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void Pushed_pieces_keep_the_push_while_they_fly()
    {
        var piece = Demolished(new Vector3(1f, 0f, 0f));
        _world.Bomb(Vector3.Zero, range: 2f, strength: 8f).Explode();

        _world.Step(8);

        // The push is 8 * (1 - 1/2) = 4 units a second, and 8 frames of 1/32 s make 0.25 s, so the
        // piece travels from 1 to about 2.
        Assert.Equal(1f + (4f * 8 * DestructionWorld.Frame), piece.Position.X, 0.02f);
    }

    /// <summary>
    /// At half time scale each 0.125 s frame counts for 0.0625 s, so the 0.5 s delay needs 8 frames
    /// instead of 4. The test stops one frame short first, to catch a blast that comes early.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    public void A_delayed_blast_goes_off_after_its_delay_in_scaled_time(float timeScale, int frames)
    {
        var piece = Demolished(new Vector3(1f, 0f, 0f));
        var bomb = _world.Bomb(Vector3.Zero, range: 2f);
        var explosions = 0;
        bomb.Exploded += _ => explosions++;
        _world.Runtime.Time.TimeScale = timeScale;

        bomb.Explode(0.5f);
        _world.Step(frames - 1, Eighth);
        Assert.Equal((0, Vector3.Zero, true), (explosions, piece.Velocity, bomb.IsArmed));

        _world.Step(1, Eighth);
        Assert.Equal((1, false), (explosions, bomb.IsArmed));
        Assert.True(piece.Velocity.X > 0f);

        _world.Step(8, Eighth);
        Assert.Equal(1, explosions);
    }

    [Fact]
    public void A_new_call_replaces_the_pending_blast()
    {
        var bomb = _world.Bomb(Vector3.Zero, range: 2f);
        var explosions = 0;
        bomb.Exploded += _ => explosions++;

        bomb.Explode(1f);
        bomb.Explode(0.25f);
        _world.Step(2, Eighth);
        Assert.Equal(1, explosions);

        // Together with the first two frames this is 2.25 s, well past the replaced 1 s delay, so
        // a leftover countdown would show up as a second explosion.
        _world.Step(16, Eighth);
        Assert.Equal(1, explosions);

        bomb.Explode();
        Assert.Equal(2, explosions);
    }

    [Fact]
    public void A_disabled_bomb_holds_its_countdown_and_a_destroyed_one_never_goes_off()
    {
        var held = _world.Bomb(Vector3.Zero, range: 2f);
        var destroyed = _world.Bomb(Vector3.Zero, range: 2f);
        var explosions = new List<Bomb>();
        held.Exploded += explosions.Add;
        destroyed.Exploded += explosions.Add;
        held.Explode(0.5f);
        destroyed.Explode(0.5f);
        _world.Step(2, Eighth);

        held.Enabled = false;
        destroyed.SceneObject.Destroy();
        _world.Step(8, Eighth);
        Assert.Empty(explosions);

        // Half of the 0.5 s had run before the pause. Two frames finish it only if the countdown
        // neither ran on while disabled nor started over.
        held.Enabled = true;
        _world.Step(2, Eighth);
        Assert.Equal([held], explosions);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_delay_is_refused_naming_the_bomb(float delay)
    {
        var bomb = _world.Bomb(Vector3.Zero, range: 2f);
        bomb.SceneObject.Name = "Finish blast";

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => bomb.Explode(delay));

        Assert.Contains("Finish blast", error.Message, StringComparison.Ordinal);
        Assert.False(bomb.IsArmed);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(-2f, 10f)]
    [InlineData(2f, -1f)]
    [InlineData(2f, float.NaN)]
    public void A_bad_range_or_strength_is_refused(float range, float strength)
    {
        var bomb = _world.Bomb(Vector3.Zero, range: 1f);

        // The first two rows throw at Range, before Strength is set. The last two pass a valid
        // range, so the throw has to come from Strength.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            bomb.Range = range;
            bomb.Strength = strength;
        });
    }

    /// <summary>
    /// Breaks a marker crate at the position and returns its piece. Index 0 is enough because a
    /// marker breaks into exactly one, with no burst, spin or gravity of its own.
    /// </summary>
    private Fragment Demolished(Vector3 position)
    {
        var body = _world.Marker(position);
        body.Demolish();
        return _world.FragmentsOf(body)[0];
    }
}
