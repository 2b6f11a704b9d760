using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Plays an explosion made of several particle systems (its object's and those below it) at a
/// size the camera can take: the reach of the effect, the farthest any of its particles can get
/// from its centre, is kept within <see cref="MaxScreenShare"/> of the screen's area as the
/// camera sees it at the moment it plays. Nearer the camera, every length of every system
/// (sizes, speeds, the emitter and gravity) shrinks by one factor, so the effect keeps its shape.
/// </summary>
public sealed class Fireball : Component
{
    /// <summary>
    /// The share of the screen the square around the effect's reach may cover: a fifth. The
    /// particles themselves never fill that square (they fly out in every direction, not all
    /// to its corners), which leaves room for the stretch of a point off the screen's centre.
    /// </summary>
    public const float MaxScreenShare = 0.2f;

    private const float Gravity = 9.81f;
    private const int CurveSamples = 16;

    // Half the diagonal of a unit square: how far a particle's corner reaches from its centre.
    private static readonly float HalfDiagonal = MathF.Sqrt(2f) * 0.5f;

    private ParticleSystem[] _systems = [];
    private Lengths[] _designed = [];
    private float _designedReach;

    /// <summary>The farthest a particle of the effect at its designed size gets from its centre, in world units.</summary>
    public float DesignedReach => _designedReach;

    /// <summary>The factor on every length of the last play: 1 at the designed size.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// The largest reach that <paramref name="camera"/> sees within <see cref="MaxScreenShare"/>
    /// at <paramref name="distance"/>: a ball of reach r at distance d shows within a square of
    /// side 2r / (d - r) in units of the view's tangent, so r / (d - r) may be at most
    /// sqrt(share x aspect) x tan(half the field of view).
    /// </summary>
    public static float AllowedReach(Camera camera, float distance)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var share = MathF.Sqrt(MaxScreenShare * camera.Aspect) * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        return MathF.Max(0f, distance) * share / (1f + share);
    }

    /// <summary>Plays <paramref name="effect"/> fitted to the main camera when it is a fireball, as it is otherwise.</summary>
    public static void PlayFitted(ParticleSystem effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (effect.GetComponent<Fireball>() is { } fireball)
        {
            fireball.Play(effect.Runtime.Service<CameraRegistry>().Main);
        }
        else
        {
            effect.Play();
        }
    }

    /// <summary>Fits the effect to what <paramref name="camera"/> sees (its designed size without one) and plays it from the start.</summary>
    public void Play(Camera? camera)
    {
        var scale = 1f;
        if (camera is not null && _designedReach > 0f)
        {
            var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
            scale = MathF.Min(1f, AllowedReach(camera, distance) / _designedReach);
        }

        Scale = scale;
        for (var i = 0; i < _systems.Length; i++)
        {
            _designed[i].ApplyTo(_systems[i], scale);
        }

        if (_systems.Length > 0)
        {
            _systems[0].Play();
        }
    }

    protected override void OnCreate()
    {
        var systems = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        _systems = [.. systems];
        _designed = new Lengths[_systems.Length];
        _designedReach = 0f;
        for (var i = 0; i < _systems.Length; i++)
        {
            _designed[i] = Lengths.Of(_systems[i]);
            _designedReach = MathF.Max(_designedReach, ReachOf(_systems[i], Vector3.Distance(_systems[i].Transform.Position, Transform.Position)));
        }
    }

    // The farthest a particle gets over its life: its start offset, its way out at full speed
    // with gravity, and half the diagonal of its square at that age, the longest life taken.
    private static float ReachOf(ParticleSystem system, float offset)
    {
        var life = system.StartLifetime.Max;
        var pull = MathF.Abs(system.GravityModifier) * Gravity;
        var reach = 0f;
        for (var i = 0; i <= CurveSamples; i++)
        {
            var age = i / (float)CurveSamples;
            var t = age * life;
            var travel = (system.StartSpeed.Max * t) + (0.5f * pull * t * t);
            var half = system.StartSize.Max * SizeFactor(system, age) * HalfDiagonal;
            reach = MathF.Max(reach, travel + half);
        }

        return offset + system.ShapeRadius + reach;
    }

    private static float SizeFactor(ParticleSystem system, float age) =>
        system.SizeOverLifetimeEnabled ? MathF.Max(0f, system.SizeOverLifetime.Evaluate(age)) : 1f;

    /// <summary>A system's lengths as it was built, which each play scales from.</summary>
    private readonly record struct Lengths(RandomRange Size, RandomRange Speed, float ShapeRadius, float Gravity)
    {
        public static Lengths Of(ParticleSystem system) => new(system.StartSize, system.StartSpeed, system.ShapeRadius, system.GravityModifier);

        public void ApplyTo(ParticleSystem system, float scale)
        {
            system.StartSize = new RandomRange(Size.Min * scale, Size.Max * scale);
            system.StartSpeed = new RandomRange(Speed.Min * scale, Speed.Max * scale);
            system.ShapeRadius = ShapeRadius * scale;
            system.GravityModifier = Gravity * scale;
        }
    }
}
