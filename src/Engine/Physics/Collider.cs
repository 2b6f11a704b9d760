using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// The shape of an object for contacts, ray casts and overlaps, placed by the object's transform
/// (position, rotation and scale). A collider takes part while it is enabled on an active object;
/// a contact with a trigger on either side is a trigger contact, otherwise a collision. Contact
/// hooks reach the active, enabled components of the collider's own object, not its parents;
/// colliders of one object never touch each other. The object's layer decides which masks see
/// it in queries; contacts happen between all layers.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private PhysicsWorld? _world;
    private Matrix4x4 _shapeMatrix;
    private bool _shapeStale = true;

    private protected Collider()
    {
    }

    /// <summary>True when contacts with this collider are reported as trigger contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = RequireFinite(value, nameof(Center));
            MarkShapeStale();
        }
    }

    /// <summary>The world geometry as of the last refresh.</summary>
    internal WorldShape Shape;

    /// <summary>A number unique to this registration; pairs of it key the contact bookkeeping. 0 when not registered.</summary>
    internal int ContactId;

    /// <summary>Index + 1 in the broad phase; 0 when not listed.</summary>
    internal int BroadPhaseSlot;

    /// <summary>The low end of the bounds on the broad phase's sweep axis, as of the last step.</summary>
    internal float SweepLow;

    /// <summary>The object's velocity over the last physics step, from how far it moved.</summary>
    internal Vector3 Velocity;

    internal Vector3 LastPosition;

    /// <summary>Set until the first physics step has seen the object's position.</summary>
    internal bool AwaitsFirstStep;

    /// <summary>Rebuilds <see cref="Shape"/> when the transform or a shape setting changed.</summary>
    internal void RefreshShape()
    {
        var toWorld = Transform.LocalToWorld;
        if (!_shapeStale && toWorld == _shapeMatrix)
        {
            return;
        }

        _shapeMatrix = toWorld;
        _shapeStale = false;
        Shape = BuildShape(toWorld);
    }

    protected internal override void OnEnable()
    {
        _world = Runtime.Physics;
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        // The world of enabling, not a lookup: by now the object may have left its scene.
        _world?.Remove(this);
        _world = null;
    }

    private protected abstract WorldShape BuildShape(in Matrix4x4 toWorld);

    private protected void MarkShapeStale() => _shapeStale = true;

    private protected static Vector3 RequireFinite(Vector3 value, string setting)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentOutOfRangeException(setting, value, $"{setting} of a collider must be finite.");
        }

        return value;
    }

    private protected static float RequireSize(float value, string setting)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(setting, value, $"{setting} of a collider must be finite and not negative.");
        }

        return value;
    }

    /// <summary>The transformed local axis <paramref name="index"/> (0 x, 1 y, 2 z): its unit direction and its scale.</summary>
    private protected static Vector3 WorldAxis(in Matrix4x4 toWorld, int index, out float scale)
    {
        var axis = index switch
        {
            0 => new Vector3(toWorld.M11, toWorld.M12, toWorld.M13),
            1 => new Vector3(toWorld.M21, toWorld.M22, toWorld.M23),
            _ => new Vector3(toWorld.M31, toWorld.M32, toWorld.M33),
        };
        scale = axis.Length();

        // A zero scale flattens the shape; any direction serves for its axis.
        return scale > 1e-12f ? axis / scale : index switch
        {
            0 => Axes.Right,
            1 => Axes.Up,
            _ => Axes.Forward,
        };
    }
}
