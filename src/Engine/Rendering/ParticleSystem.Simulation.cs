/*
 * Advances the particle pool by one frame's seconds and works out the starting state of new
 * particles. Simulate first ages and moves the live entries at the front of _particles, then
 * RunEmission steps the run clock and calls Emit, which fills free slots through NewParticle. Both
 * halves share _count, so a death makes room for a birth in the same frame, and a newborn first
 * moves in the next Simulate.
 */
using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>The per-frame simulation of a <see cref="ParticleSystem"/>: ageing, motion, colour and emission.</summary>
public sealed partial class ParticleSystem
{
    // A frame longer than this many runs emits for these runs only.
    private const int MaxRunsPerFrame = 16;

    /// <summary>Advances the system by <paramref name="seconds"/>: live particles first, then emission.</summary>
    internal void Simulate(float seconds)
    {
        // Written as a negation so that NaN is turned away along with zero and negative time.
        if (!(seconds > 0f) || !IsAlive)
        {
            return;
        }

        UpdateParticles(seconds);
        RunEmission(seconds);
        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    private void UpdateParticles(float seconds)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * seconds, 0f);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f)
        {
            // Local particles keep their velocity in the system's axes, so the world's downward
            // pull is turned into those axes before it is added.
            gravity = Transform.InverseTransformDirection(gravity);
        }

        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle takes the dead one's place.
                particle = _particles[--_count];
                // The index stays put because the particle just moved into this slot has not been
                // aged yet.
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.AngularVelocity * seconds;
            // Size and colour come last, since they read the age and velocity updated above.
            particle.Size = SizeOf(particle);
            particle.Color = ColorOf(particle);
            i++;
        }
    }

    private void RunEmission(float seconds)
    {
        var left = seconds;
        // One frame can span several runs: with a duration of 5, a clock at 4.9 and 0.3 seconds,
        // the first pass covers 0.1 and the second 0.2 of a new run. Time left after the last
        // allowed pass is dropped.
        for (var runs = 0; _emitting && runs < MaxRunsPerFrame; runs++)
        {
            var from = _runTime;
            var runEnds = from + left >= _duration;
            var to = runEnds ? _duration : from + left;
            EmitAtRate(to - from);
            FireBursts(from, to, runEnds);
            left -= to - from;
            _runTime = to;
            if (!runEnds)
            {
                return;
            }

            if (!Looping)
            {
                _emitting = false;
                return;
            }

            _runTime = 0f;
            // When the frame ends exactly with the run, bursts at time 0 wait for the next frame,
            // which starts from 0.
            if (left <= 0f)
            {
                return;
            }
        }
    }

    private void EmitAtRate(float seconds)
    {
        // The fraction of a particle carries over between frames: 10 per second at 0.05 seconds
        // adds 0.5, so one is emitted every second frame. The whole part is deducted even if the
        // pool is full, so no backlog builds up.
        _emissionDebt += MathF.Max(0f, EmissionRate) * seconds;
        var due = (int)_emissionDebt;
        _emissionDebt -= due;
        if (due > 0)
        {
            Emit(due);
        }
    }

    /// <summary>Fires the bursts timed in [from, to), and those at or past the run's end when it ends.</summary>
    private void FireBursts(float from, float to, bool runEnds)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            // The half-open interval keeps a burst on a frame boundary from firing twice.
            if (burst.Time >= from && (burst.Time < to || runEnds))
            {
                Emit(burst.Count);
            }
        }
    }

    private Particle NewParticle(Matrix4x4 toWorld, Quaternion rotation)
    {
        Vector3 position;
        Vector3 direction;
        if (Shape == EmitterShape.Sphere)
        {
            position = _random.InsideUnitSphere() * ShapeRadius;
            // A point almost at the centre gives no usable direction, so a random one is drawn.
            direction = position.LengthSquared() > 1e-12f ? Vector3.Normalize(position) : _random.OnUnitSphere();
        }
        else
        {
            var disc = _random.InsideUnitCircle() * ShapeRadius;
            position = new Vector3(disc, 0f);

            // Even over the spherical cap within the angle of +Z.
            var cosAngle = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * (MathF.PI / 180f));
            // An angle of 60 gives z from 0.5 to 1; an angle of 0 leaves only straight ahead.
            var z = _random.Range(cosAngle, 1f);
            var turn = _random.Next() * 2f * MathF.PI;
            var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            direction = new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
        }

        var velocity = direction * StartSpeed.Pick(ref _random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector3.Transform(position, toWorld);
            // Velocity takes the rotation alone, so the object's scale does not change the speed.
            velocity = Vector3.Transform(velocity, rotation);
        }

        // Age stays 0. The initialisers draw from _random in written order, so reordering them
        // changes what a seed produces.
        var particle = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = StartLifetime.Pick(ref _random),
            StartSize = StartSize.Pick(ref _random),
            StartColor = StartColors.Count > 0 ? StartColors[_random.Index(StartColors.Count)] : StartColor,
            Rotation = StartRotation.Pick(ref _random),
            AngularVelocity = RotationSpeed.Pick(ref _random),
        };
        particle.Size = SizeOf(particle);
        particle.Color = ColorOf(particle);
        return particle;
    }

    private float SizeOf(in Particle particle)
    {
        if (!SizeOverLifetimeEnabled)
        {
            return particle.StartSize;
        }

        // A lifetime of zero counts as fully aged, which avoids dividing by zero.
        var age = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
        return particle.StartSize * MathF.Max(0f, SizeOverLifetime.Evaluate(age));
    }

    private Color ColorOf(in Particle particle)
    {
        var color = particle.StartColor;
        if (ColorOverLifetimeEnabled)
        {
            var age = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
            color *= ColorOverLifetime.Evaluate(age);
        }

        if (ColorBySpeedEnabled)
        {
            var range = ColorBySpeedRange;
            var speed = particle.Velocity.Length();
            // With a range of 2 to 6, a speed of 5 gives 0.75. An empty or reversed range becomes
            // a step at Y.
            var t = range.Y > range.X ? (speed - range.X) / (range.Y - range.X) : (speed >= range.Y ? 1f : 0f);
            color *= ColorBySpeed.Evaluate(t);
        }

        return color;
    }
}
