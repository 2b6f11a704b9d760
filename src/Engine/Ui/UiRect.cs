using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// The layout rectangle of a UI object, placed in its parent's rectangle. The anchors
/// (0..1 of the parent, per axis) mark a point or, where minimum and maximum differ, a
/// stretch of the parent; the size is the stretch plus <see cref="SizeDelta"/>; the pivot
/// (0..1 of this rectangle) sits at <see cref="AnchoredPosition"/> from the anchor point,
/// which is the anchors' rectangle read at the pivot. Units are canvas reference units.
/// <para>
/// The object's transform mirrors the layout: its local position is the pivot relative to the
/// parent's pivot, and a canvas keeps its own transform at the screen, so world positions of
/// UI objects are screen pixels. Moving the transform from outside (a tween, a re-parenting
/// that keeps the world placement) moves the rectangle, which takes the new place as its
/// anchored position. The local scale scales the rectangle about its pivot and everything
/// below it; rotation is not drawn.
/// </para>
/// <para>
/// Derived values are cached and recomputed only when something they depend on changed: a
/// change here, in a parent rectangle or its transform, a new parent, or a new screen size
/// marks this rectangle and the rectangles below it stale. The UI system lays out only after
/// such a change, which each one reports to it: setters here, the transform telling of an
/// outside move or a new parent, and the rectangle being switched on or off.
/// </para>
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    // Derived: size and pivot place in the parent's units, then the placement on the screen.
    private Vector2 _size;
    private Vector2 _localPivot;
    private Vector2 _screenPivot;
    private Vector2 _pixelScale = Vector2.One;
    private ScreenRect _screenRect;
    private bool _stale = true;

    // What this rectangle last saw of its transform, to notice changes made from outside.
    private Transform? _parentTransform;
    private UiRect? _parent;
    private Vector2 _writtenLocal;
    private Vector3 _seenScale = Vector3.One;
    private bool _placed;
    private Canvas? _canvas;
    private UiSystem? _system;
    private Action? _onTransformChanged;

    /// <summary>Lower-left anchor, 0..1 of the parent per axis.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, 0..1 of the parent per axis.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of this rectangle that is placed, and that scaling keeps still; 0..1 per axis.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }

        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the anchors' stretch: the whole size on an axis whose anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var shift = value - OffsetMin;
            Place(_anchoredPosition + (shift * (Vector2.One - _pivot)), _sizeDelta - shift);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var shift = value - OffsetMax;
            Place(_anchoredPosition + (shift * _pivot), _sizeDelta + shift);
        }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }

        set
        {
            Refresh();
            SizeDelta = value - (ParentSize * (_anchorMax - _anchorMin));
        }
    }

    /// <summary>Where the rectangle is on the screen, in pixels from the bottom-left corner.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Refresh();
            return _screenRect;
        }
    }

    /// <summary>The canvas this rectangle is the root of, if it is one.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>The cached screen rectangle; valid inside a UI walk, which refreshes top-down.</summary>
    internal ScreenRect FreshScreenRect => _screenRect;

    /// <summary>Pixels per reference unit of this rectangle's own content, per axis.</summary>
    internal Vector2 PixelScale => _pixelScale;

    private Vector2 ParentSize => _parent?._size ?? Vector2.Zero;

    /// <summary>Brings the derived layout up to date, parents first.</summary>
    internal void Refresh()
    {
        FindParent();
        _parent?.Refresh();
        Update();
    }

    /// <summary>Brings the derived layout up to date when the parent is known to be up to date.</summary>
    internal void RefreshBelowFreshParent()
    {
        FindParent();
        Update();
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), keeping the anchors.</summary>
    internal void SetSizeAlong(int axis, float size)
    {
        var current = Size;
        if (axis == 0)
        {
            current.X = size;
        }
        else
        {
            current.Y = size;
        }

        Size = current;
    }

    /// <summary>Set while this rectangle waits in the UI system's layout queue.</summary>
    internal bool QueuedForLayout { get; set; }

    /// <summary>Tells the UI system that its next walk has to lay this rectangle out.</summary>
    internal void MarkLayoutDirty() => _system?.MarkLayoutDirty(this);

    protected internal override void OnEnable()
    {
        _system = UiSystem.Of(Runtime);
        // Made once per rectangle; a copy comes with its template's, which is not its own.
        if (_onTransformChanged?.Target != this)
        {
            _onTransformChanged = OnTransformChanged;
        }

        Transform.LocalChanged += _onTransformChanged;
        _system.MarkLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        Transform.LocalChanged -= _onTransformChanged;
        MarkLayoutDirty();
    }

    internal void BecomeCanvasRoot(Canvas canvas)
    {
        _canvas = canvas;
        MarkStale();
    }

    /// <summary>Marks this rectangle and those below it stale; a stale one's descendants are always stale too.</summary>
    internal void MarkStale()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.GetComponent<UiRect>()?.MarkStale();
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Refresh();
        if (field == value)
        {
            return;
        }

        field = value;
        MarkStale();
        MarkLayoutDirty();
        Update();
    }

    private void Place(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Refresh();
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        MarkStale();
        MarkLayoutDirty();
        Update();
    }

    private void FindParent()
    {
        var parentTransform = Transform.Parent;
        if (parentTransform == _parentTransform && (_parent is not null || parentTransform is null))
        {
            return;
        }

        // Also looked up again while the parent has no rectangle: a canvas adds its own when it is created.
        var parent = parentTransform?.SceneObject.GetComponent<UiRect>();
        if (parentTransform == _parentTransform && parent == _parent)
        {
            return;
        }

        _parentTransform = parentTransform;
        _parent = parent;
        MarkStale();
    }

    /// <summary>A move, scale or new parent that did not come from this rectangle's own layout.</summary>
    private void OnTransformChanged()
    {
        if (_canvas is not null)
        {
            return;
        }

        var transform = Transform;
        var local = transform.LocalPosition;
        if (transform.Parent != _parentTransform)
        {
            // The old parent's fitter may have sized to this rectangle.
            _parent?.MarkLayoutDirty();
            MarkLayoutDirty();
        }
        else if (transform.LocalScale != _seenScale
            || (_placed && (local.X != _writtenLocal.X || local.Y != _writtenLocal.Y)))
        {
            MarkLayoutDirty();
        }
    }

    /// <summary>Takes in outside changes of the transform and the screen, then recomputes if stale.</summary>
    private void Update()
    {
        if (_canvas is { } canvas)
        {
            if (canvas.TakeScreenChange())
            {
                MarkStale();
            }

            if (_stale)
            {
                LayOutAsCanvas(canvas);
            }

            return;
        }

        var transform = Transform;
        var local = transform.LocalPosition;
        if (_placed && (local.X != _writtenLocal.X || local.Y != _writtenLocal.Y))
        {
            // Moved through the transform: stay where it was put.
            _writtenLocal = new Vector2(local.X, local.Y);
            _anchoredPosition = _writtenLocal - AnchorPoint();
            MarkStale();
        }

        var scale = transform.LocalScale;
        if (scale != _seenScale)
        {
            _seenScale = scale;
            MarkStale();
        }

        if (_stale)
        {
            LayOut();
        }
    }

    /// <summary>The anchor point relative to the parent's pivot, in the parent's units.</summary>
    private Vector2 AnchorPoint()
    {
        if (_parent is null)
        {
            return Vector2.Zero;
        }

        var parentSize = _parent._size;
        var parentMin = -_parent._pivot * parentSize;
        return parentMin + (parentSize * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));
    }

    private void LayOut()
    {
        _size = (ParentSize * (_anchorMax - _anchorMin)) + _sizeDelta;
        _localPivot = AnchorPoint() + _anchoredPosition;

        // Noted before writing, so that the transform's report of the write is known as this rectangle's own.
        _writtenLocal = _localPivot;
        _placed = true;
        var transform = Transform;
        var local = transform.LocalPosition;
        if (local.X != _localPivot.X || local.Y != _localPivot.Y)
        {
            transform.LocalPosition = new Vector3(_localPivot, local.Z);
        }

        var parentScale = _parent?._pixelScale ?? Vector2.One;
        _screenPivot = (_parent?._screenPivot ?? Vector2.Zero) + (_localPivot * parentScale);
        _pixelScale = parentScale * new Vector2(_seenScale.X, _seenScale.Y);
        var pixelSize = _size * _pixelScale;
        var min = _screenPivot - (_pivot * pixelSize);
        _screenRect = ScreenRect.FromCorners(min, min + pixelSize);
        _stale = false;
    }

    /// <summary>A canvas's rectangle is the whole screen, its pivot at the lower-left pixel.</summary>
    private void LayOutAsCanvas(Canvas canvas)
    {
        var scale = canvas.Scale;
        _size = canvas.Size;
        _anchorMin = _anchorMax = _pivot = _anchoredPosition = Vector2.Zero;
        _sizeDelta = _size;
        _localPivot = _screenPivot = Vector2.Zero;
        _pixelScale = new Vector2(scale);
        _screenRect = new ScreenRect(0f, 0f, canvas.ScreenWidth, canvas.ScreenHeight);
        canvas.PlaceTransform();
        _stale = false;
    }
}
