using System.Numerics;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// The free motion of one rigid piece (an intact body or a fragment): semi-implicit Euler
/// under gravity, spin about a world axis, and landings on a horizontal ground plane.
/// </summary>
internal struct DebrisMotion
{
    /// <summary>Upward speed below which a landing ends the hop, so resting pieces do not jitter.</summary>
    public const float RestSpeed = 0.2f;

    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;

    /// <summary>World axis times turning rate in radians per second.</summary>
    public Vector3 Spin;

    /// <summary>Moves the piece on by <paramref name="seconds"/> of free flight.</summary>
    public void Advance(float seconds, float gravity)
    {
        Velocity.Y -= gravity * seconds;
        Position += Velocity * seconds;
        var rate = Spin.Length();
        if (rate > 0f)
        {
            var turn = Quaternion.CreateFromAxisAngle(Spin / rate, rate * seconds);
            Rotation = Quaternion.Normalize(Quaternion.Concatenate(Rotation, turn));
        }
    }

    /// <summary>
    /// Keeps the piece's lowest point, <paramref name="depthBelowCentre"/> under its position,
    /// on or above the ground: a downward piece bounces back with the restitution share of
    /// its speed, and the contact's impulse brakes its sliding (Coulomb friction) and its spin.
    /// Returns true when the piece touched the ground.
    /// </summary>
    public bool Land(in DebrisPhysics physics, float depthBelowCentre)
    {
        var floor = physics.GroundHeight + depthBelowCentre;
        if (Position.Y >= floor)
        {
            return false;
        }

        Position.Y = floor;
        if (Velocity.Y >= 0f)
        {
            return true;
        }

        var impact = -Velocity.Y;
        var rebound = impact * physics.Restitution;
        Velocity.Y = rebound < RestSpeed ? 0f : rebound;
        var impulse = impact + Velocity.Y;

        var sliding = new Vector2(Velocity.X, Velocity.Z);
        var speed = sliding.Length();
        if (speed > 0f)
        {
            var braked = MathF.Max(0f, speed - (physics.Friction * impulse)) / speed;
            Velocity.X *= braked;
            Velocity.Z *= braked;
        }

        Spin /= 1f + (physics.Friction * impulse);
        return true;
    }
}
