using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Emits, moves and colours particles, drawn as camera-facing squares with its material
/// ("Sprites/Default" when it has none; the material's picture is each square's picture).
/// <para>
/// A run lasts <see cref="Duration"/> seconds of scaled time and repeats while
/// <see cref="Looping"/>; during a run the system emits <see cref="EmissionRate"/> particles
/// per second and each of <see cref="Bursts"/> at its time. A particle starts with a lifetime,
/// speed and size drawn from their ranges and <see cref="StartColor"/>; it is drawn with that
/// colour times <see cref="ColorOverLifetime"/> at its age over its lifetime and times
/// <see cref="ColorBySpeed"/> at its speed within <see cref="ColorBySpeedRange"/>, each only
/// while its switch is on; gravity pulls it by <see cref="GravityModifier"/> times 9.81 units
/// per second squared, downwards in the world.
/// </para>
/// <para>
/// Particles live in a pool of <see cref="MaxParticles"/>, made once: when it is full, no more
/// are emitted, and a running system allocates nothing. The simulation runs in the per-frame
/// hook with the frame's scaled duration, while the system is enabled on an active object.
/// Random draws come from the system's own sequence, seeded from <see cref="RandomSeed"/> or,
/// when that is 0, from the runtime (the same seeds in the same order on every run, apart
/// from the runtime's shared generator, which effects never move).
/// </para>
/// <para>
/// <see cref="Play"/>, <see cref="Stop"/> and <see cref="Clear"/> act on the systems of the
/// object's descendants too unless told otherwise, so an effect made of several systems is
/// driven from its root.
/// </para>
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = [];
    private int _count;
    private int _maxParticles = 1000;
    private float _duration = 5f;
    private bool _playing;
    private bool _emitting;
    private float _runTime;
    private float _emissionDebt;
    private ParticleRandom _random;

    /// <summary>Seconds of one run.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system's duration must be a positive number of seconds.");
    }

    public bool Looping { get; set; } = true;

    /// <summary>Play whenever the system is enabled and not already emitting.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second during a run.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds a new particle lives.</summary>
    public RandomRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second a new particle moves along its shape's direction.</summary>
    public RandomRange StartSpeed { get; set; } = 5f;

    public RandomRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When not empty, each new particle starts with one of these picked at random instead of <see cref="StartColor"/>.</summary>
    public List<Color> StartColors { get; } = [];

    /// <summary>Degrees a new particle's square is turned about the line of sight.</summary>
    public RandomRange StartRotation { get; set; }

    /// <summary>Degrees per second a new particle turns; a range across 0 spins some each way.</summary>
    public RandomRange RotationSpeed { get; set; }

    public bool SizeOverLifetimeEnabled { get; set; }

    /// <summary>Factor on the start size by age over lifetime, 0 at birth and 1 at death: a fireball grows, a spark shrinks.</summary>
    public Curve SizeOverLifetime { get; set; } = Curve.Linear(0f, 1f, 1f, 1f);

    public bool ColorOverLifetimeEnabled { get; set; }

    /// <summary>Colour by age over lifetime, 0 at birth and 1 at death.</summary>
    public ColorGradient ColorOverLifetime { get; set; } = new();

    public bool ColorBySpeedEnabled { get; set; }

    /// <summary>Colour by speed: 0 at <see cref="ColorBySpeedRange"/>.X and below, 1 at its Y and above.</summary>
    public ColorGradient ColorBySpeed { get; set; } = new();

    /// <summary>The speeds, in units per second, that map to the start and end of <see cref="ColorBySpeed"/>.</summary>
    public Vector2 ColorBySpeedRange { get; set; } = new(0f, 1f);

    /// <summary>Multiple of 9.81 units per second squared pulling particles down; 0 for none.</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Seed of the system's random sequence, taken when it is created; 0 takes one from the runtime.</summary>
    public uint RandomSeed { get; set; }

    /// <summary>Size of the particle pool; shrinking it drops the particles beyond the new size.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _maxParticles = value;
            if (_particles.Length > 0)
            {
                Array.Resize(ref _particles, value);
                _count = Math.Min(_count, value);
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a run that does not loop has ended and its last particle has died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while a run emits: from <see cref="Play"/> until <see cref="Stop"/> or the end of a run that does not loop.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True while the system emits or has live particles.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override BoundingBox WorldBounds
    {
        get
        {
            var bounds = PointBounds(Transform);
            var toWorld = Transform.LocalToWorld;
            for (var i = 0; i < _count; i++)
            {
                bounds = bounds.Encapsulate(BoundingBox.FromCenterSize(WorldPosition(_particles[i], toWorld), new Vector3(_particles[i].Size)));
            }

            return bounds;
        }
    }

    internal override string DefaultShader => ShaderNames.SpriteDefault;

    /// <summary>Starts a run from its beginning unless one is under way; live particles carry on.</summary>
    public void Play(bool withChildren = true) => ForEachSystem(withChildren, static system => system.PlaySelf());

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) => ForEachSystem(withChildren, static system => system.StopSelf());

    /// <summary>Removes every live particle at once; whether the system emits is left as it is.</summary>
    public void Clear(bool withChildren = true) => ForEachSystem(withChildren, static system => system._count = 0);

    /// <summary>Emits <paramref name="count"/> particles at once, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = NewParticle(toWorld, rotation);
        }
    }

    /// <summary>Where a particle is in the world, whichever space it lives in.</summary>
    internal Vector3 WorldPosition(in Particle particle, Matrix4x4 toWorld) =>
        SimulationSpace == SimulationSpace.World ? particle.Position : Vector3.Transform(particle.Position, toWorld);

    protected internal override void OnCreate()
    {
        _random = new ParticleRandom(RandomSeed != 0 ? RandomSeed : Runtime.Service<RenderRegistry>().NextParticleSeed());

        // The pool is made when the system comes alive, not on its first play, so that an
        // effect fired in the middle of play allocates nothing.
        EnsurePool();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && !_emitting)
        {
            PlaySelf();
        }
    }

    protected internal override void OnFrame() => Simulate(Runtime.Time.DeltaTime);

    private protected override void Register(RenderRegistry registry) => registry.Particles.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.Particles.Remove(this);

    private static void ForEachSystemBelow(Transform node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var components = child.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem { IsDestroyed: false } system)
                {
                    action(system);
                }
            }

            ForEachSystemBelow(child, action);
        }
    }

    private void ForEachSystem(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            ForEachSystemBelow(Transform, action);
        }
    }

    private void PlaySelf()
    {
        if (_emitting)
        {
            return;
        }

        EnsurePool();
        _playing = true;
        _emitting = true;
        _runTime = 0f;
        _emissionDebt = 0f;
    }

    private void StopSelf()
    {
        _playing = false;
        _emitting = false;
    }

    private void EnsurePool()
    {
        if (_particles.Length != _maxParticles)
        {
            Array.Resize(ref _particles, _maxParticles);
        }
    }
}
