using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object. After every frame (once movement, routines and tweens have
/// run) it records its object's world position when that lies at least
/// <see cref="MinVertexDistance"/> from the last point recorded, and drops points older than
/// <see cref="Lifetime"/> seconds of scaled time. Points sit in a ring of
/// <see cref="MaxPoints"/>, made once: when it is full the oldest point gives way. The ribbon
/// runs from the oldest point to the object's present position; its width and colour follow
/// each point's age over the lifetime, from <see cref="StartWidth"/> and the start of
/// <see cref="Gradient"/> at the head to <see cref="EndWidth"/> and its end at the tail.
/// Enabling the renderer starts a fresh trail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = [];
    private int _first;
    private int _count;
    private int _maxPoints = 256;
    private float _lifetime = 1f;

    /// <summary>Seconds of scaled time a point lasts.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A trail's lifetime must be a finite number of at least 0.");
    }

    /// <summary>Width at the head, in world units.</summary>
    public float StartWidth { get; set; } = 0.5f;

    /// <summary>Width at the tail, in world units.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour by age: 0 at the head, 1 at the end of the lifetime.</summary>
    public ColorGradient Gradient { get; set; } = new();

    /// <summary>Distance the object must move from the last point before another is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are recorded; the trail's points still age and drop when off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Size of the ring of points; changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => _maxPoints;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            _maxPoints = value;
            _points = [];
            Clear();
        }
    }

    /// <summary>Points recorded and not yet dropped.</summary>
    public int PointCount => _count;

    public override BoundingBox WorldBounds
    {
        get
        {
            var bounds = PointBounds(Transform);
            for (var i = 0; i < _count; i++)
            {
                bounds = bounds.Encapsulate(GetPoint(i).Position);
            }

            return bounds;
        }
    }

    internal override string DefaultShader => ShaderNames.SpriteDefault;

    /// <summary>Point <paramref name="index"/>, the oldest first.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail holds {_count} points.");
        }

        return _points[(_first + index) % _points.Length];
    }

    /// <summary>Drops every point.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <summary>A point's age over the lifetime, 0 for a fresh point and 1 at its end.</summary>
    internal float AgeFraction(double pointTime, double now) =>
        _lifetime > 0f ? Math.Clamp((float)((now - pointTime) / _lifetime), 0f, 1f) : 1f;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void OnAfterFrame() => Record(Transform.Position, Runtime.Time.ScaledTotal);

    internal void Record(Vector3 position, double now)
    {
        while (_count > 0 && now - _points[_first].Time > _lifetime)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        if (_count > 0 && Vector3.Distance(GetPoint(_count - 1).Position, position) < MinVertexDistance)
        {
            return;
        }

        if (_points.Length != _maxPoints)
        {
            _points = new TrailPoint[_maxPoints];
            Clear();
        }

        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }

        _points[(_first + _count) % _points.Length] = new TrailPoint(position, now);
        _count++;
    }

    private protected override void Register(RenderRegistry registry) => registry.Trails.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.Trails.Remove(this);
}
