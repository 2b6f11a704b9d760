using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// The root of a UI: lays out the 1080 x 1920 <see cref="ReferenceSize"/> on the screen at one
/// uniform <see cref="Scale"/> that fits the whole reference, turned to the screen's own
/// orientation (1920 x 1080 on a landscape screen), and gives the rest of the screen to the
/// anchors: the canvas rectangle is the screen size divided by the scale. Turning the
/// reference keeps the UI as large on a landscape window as on a portrait screen of the same
/// short side, where fitting the portrait height alone would shrink it below reading size, so
/// a layout meant for every window keeps to the middle 1080 x 1080 or to its anchors. Canvases draw
/// in ascending <see cref="SortOrder"/> (equal orders in the order they were enabled), so a
/// higher order is drawn on top and catches pointers first.
/// <para>
/// The canvas owns its object's <see cref="UiRect"/> (adding one when it is created) and its
/// transform, which it keeps at the screen: world origin at the lower-left pixel, one world
/// unit per pixel. A canvas is a top-level object or sits under a still parent. Its
/// per-frame hook runs the frame's UI pass (see <see cref="UiSystem"/>).
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size the UI is designed for, in reference units.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    private int _sortOrder;
    private int _screenWidth = (int)ReferenceSize.X;
    private int _screenHeight = (int)ReferenceSize.Y;
    private float _scale = 1f;
    private bool _screenChanged;
    private UiRect? _rect;
    private UiSystem? _system;

    /// <summary>Drawing order among canvases; higher is on top.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            if (IsActiveAndEnabled)
            {
                _system?.Reorder(this);
            }
        }
    }

    /// <summary>Pixels per reference unit: min(short side / 1080, long side / 1920).</summary>
    public float Scale
    {
        get
        {
            ReadScreen();
            return _scale;
        }
    }

    /// <summary>The canvas rectangle in reference units: the screen size divided by <see cref="Scale"/>.</summary>
    public Vector2 Size
    {
        get
        {
            ReadScreen();
            return new Vector2(_screenWidth / _scale, _screenHeight / _scale);
        }
    }

    /// <summary>The canvas's own rectangle, the parent of its top UI objects.</summary>
    public UiRect Rect => _rect ?? throw new InvalidOperationException($"The canvas on '{Name}' has not been created yet.");

    internal int ScreenWidth => _screenWidth;

    internal int ScreenHeight => _screenHeight;

    /// <summary>True once per change of the screen size, for the canvas rectangle to lay out again.</summary>
    internal bool TakeScreenChange()
    {
        ReadScreen();
        var changed = _screenChanged;
        _screenChanged = false;
        return changed;
    }

    /// <summary>Keeps the transform at the screen: world origin at the lower-left pixel, one unit per pixel.</summary>
    internal void PlaceTransform()
    {
        var transform = Transform;
        var parentScale = transform.Parent?.WorldScale ?? Vector3.One;
        transform.Position = Vector3.Zero;
        transform.LocalScale = new Vector3(Divide(_scale, parentScale.X), Divide(_scale, parentScale.Y), Divide(1f, parentScale.Z));
    }

    protected internal override void OnCreate()
    {
        _rect = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
        _rect.BecomeCanvasRoot(this);
    }

    protected internal override void OnEnable()
    {
        _system = UiSystem.Of(Runtime);
        _system.Add(this);
    }

    protected internal override void OnDisable() => _system?.Remove(this);

    protected internal override void OnFrame() => _system?.RunFramePass();

    /// <summary>Takes in the screen size of the runtime, whoever asks first.</summary>
    internal void ReadScreen()
    {
        if (SceneObject.Scene?.Runtime.Input is not { } input
            || (input.ScreenWidth == _screenWidth && input.ScreenHeight == _screenHeight))
        {
            return;
        }

        _screenWidth = input.ScreenWidth;
        _screenHeight = input.ScreenHeight;
        _scale = ScaleFor(_screenWidth, _screenHeight);
        _screenChanged = true;
        _system?.MarkLayoutDirty();
    }

    /// <summary>
    /// How many pixels a reference unit takes on a screen of this size, portrait or landscape:
    /// the reference fits along both the short and the long side.
    /// </summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(Math.Min(screenWidth, screenHeight) / ReferenceSize.X, Math.Max(screenWidth, screenHeight) / ReferenceSize.Y);

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
