using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// An object that can be broken. <see cref="Demolish"/> hides the mesh renderers on the
/// body's own object and launches <see cref="FragmentCount"/> pieces from the runtime's
/// <see cref="FragmentPool"/>: boxes and splinters sized from the renderers' bounds, coloured
/// like their materials (and vertex colours), thrown outwards from the centre with spin; they
/// fall, bounce on the ground plane at <see cref="GroundHeight"/>, fade out over the last
/// <see cref="FadeDuration"/> seconds of their <see cref="Lifetime"/> and go back to the pool.
/// A body breaks once; later calls do nothing. Its colliders are left as they are. One break
/// launches at most the pool's <see cref="FragmentPool.Capacity"/> pieces. Pieces meet only
/// the ground plane, not each other or colliders.
/// <para>
/// Simulation: a body starts kinematic, placed by its transform like any object, and its
/// pieces start from rest apart from their outward burst. <see cref="SwitchToDynamic"/> hands
/// the body to the simulation: from then on it falls and bounces as a whole (its world
/// position belongs to the simulation, whatever its parents do), starting with the velocity
/// it was moving at, and when it breaks its pieces carry its velocity on. So a piece of a
/// moving model switched and then demolished scatters along its line of flight.
/// </para>
/// <para>
/// Destroying the body, or its object, while its pieces fly is safe: the pieces do not need
/// it and finish their flight; unloading the body's scene takes its pieces back at once.
/// The body's own motion runs in its per-frame hook, on the frame's scaled time.
/// </para>
/// </summary>
public sealed partial class FragmentableBody : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private DebrisMotion _motion;
    private float _depthBelowPivot;
    private Vector3 _lastPosition;
    private Vector3 _trackedVelocity;

    /// <summary>True once <see cref="SwitchToDynamic"/> has run.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>True once <see cref="Demolish"/> has broken the body.</summary>
    public bool IsDemolished { get; private set; }

    /// <summary>World units per second: simulated once dynamic, else as measured over the last frame.</summary>
    public Vector3 Velocity => IsDynamic ? _motion.Velocity : _trackedVelocity;

    /// <summary>Hands the body to the simulation (see the type's remarks); does nothing when it is dynamic or broken already.</summary>
    public void SwitchToDynamic()
    {
        if (IsDynamic || IsDemolished)
        {
            return;
        }

        IsDynamic = true;
        var position = Transform.Position;
        _motion = new DebrisMotion { Position = position, Velocity = _trackedVelocity, Rotation = Transform.Rotation };
        _depthBelowPivot = position.Y - MeasureBounds().Min.Y;
    }

    /// <summary>
    /// Breaks the body into its pieces and hides its own mesh renderers. Returns false, and
    /// does nothing, when it was broken before.
    /// </summary>
    public bool Demolish()
    {
        if (IsDemolished)
        {
            return false;
        }

        var pool = FragmentPool.Of(Runtime);
        IsDemolished = true;
        var bounds = MeasureBounds();
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer renderer)
            {
                renderer.Enabled = false;
            }
        }

        Scatter(pool, bounds, IsDynamic ? _motion.Velocity : Vector3.Zero);
        return true;
    }

    protected internal override void OnEnable()
    {
        _lastPosition = Transform.Position;
        _trackedVelocity = Vector3.Zero;
    }

    protected internal override void OnFrame()
    {
        if (!IsDynamic || IsDemolished)
        {
            return;
        }

        var seconds = MathF.Min(Runtime.Time.DeltaTime, FragmentPool.MaxStepSeconds);
        if (!(seconds > 0f))
        {
            return;
        }

        _motion.Advance(seconds, Gravity);
        _motion.Land(Physics, _depthBelowPivot);
        Transform.Position = _motion.Position;
    }

    protected internal override void OnAfterFrame()
    {
        // Sampled after everything has moved, so a kinematic body knows how fast it goes when it is switched.
        if (IsDynamic || IsDemolished)
        {
            return;
        }

        var seconds = Runtime.Time.DeltaTime;
        if (!(seconds > 0f))
        {
            return;
        }

        var position = Transform.Position;
        _trackedVelocity = (position - _lastPosition) / seconds;
        _lastPosition = position;
    }

    /// <summary>The world box around the own mesh renderers, or a box of the object's scale when they have no mesh.</summary>
    private BoundingBox MeasureBounds()
    {
        var found = false;
        var bounds = default(BoundingBox);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Mesh: not null } renderer)
            {
                bounds = found ? bounds.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
                found = true;
            }
        }

        return found ? bounds : BoundingBox.FromCenterSize(Transform.Position, Vector3.Abs(Transform.WorldScale));
    }

    /// <summary>The <paramref name="index"/>-th own mesh renderer, counting round; null when there is none.</summary>
    private MeshRenderer? RendererAt(int index)
    {
        var components = SceneObject.Components;
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            count += components[i] is MeshRenderer ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var wanted = index % count;
        for (var i = 0; ; i++)
        {
            if (components[i] is MeshRenderer renderer && wanted-- == 0)
            {
                return renderer;
            }
        }
    }

    private void Scatter(FragmentPool pool, BoundingBox bounds, Vector3 inheritedVelocity)
    {
        ref var random = ref pool.Random;
        var size = bounds.Size;

        // A flat body still breaks into pieces with some thickness.
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        size = Vector3.Max(size, new Vector3(MathF.Max(largest * 0.1f, 0.01f)));
        // A break bigger than the whole pool would only take back its own first pieces.
        var count = Math.Min(FragmentCount, pool.Capacity);
        var share = size / MathF.Cbrt(count);
        for (var i = 0; i < count; i++)
        {
            var pieceSize = share * random.Range(0.7f, 1f);
            var room = Vector3.Max(Vector3.Zero, size - pieceSize);
            var offset = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * room;
            var away = offset.LengthSquared() > 1e-10f ? Vector3.Normalize(offset) : random.OnUnitSphere();
            var motion = new DebrisMotion
            {
                Position = bounds.Center + offset,
                Velocity = inheritedVelocity + (away * (BurstSpeed * random.Range(0.6f, 1f))),
                Rotation = Quaternion.CreateFromAxisAngle(random.OnUnitSphere(), random.Range(0f, 2f * MathF.PI)),
                Spin = random.OnUnitSphere() * (SpinSpeed * DegreesToRadians * random.Range(0.5f, 1f)),
            };

            var source = RendererAt(i);
            var tint = SampleVertexColor(source?.Mesh, ref random);
            pool.Acquire().Launch(this, FragmentShape.At(i), pieceSize, motion, source?.SharedMaterial, tint);
        }
    }

    // Models built from coloured parts carry their colours in the vertices; a piece takes one of them.
    private static Color SampleVertexColor(Mesh? mesh, ref ParticleRandom random)
    {
        if (mesh is not { HasColors: true })
        {
            return Color.White;
        }

        var colors = mesh.Colors;
        return colors[Math.Min((int)(random.Next() * colors.Length), colors.Length - 1)];
    }
}
