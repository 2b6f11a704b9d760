using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A viewpoint: a perspective view along its object's forward (+Z), with +Y up and +X right on
/// screen, filling the screen of its runtime's input (<see cref="Input.TouchInput"/>). The
/// screen is cleared to <see cref="BackgroundColor"/> before drawing. The runtime's main
/// camera is chosen by <see cref="CameraRegistry"/>.
/// <para>
/// Matrices follow System.Numerics' row-vector convention: a point p maps as
/// p * <see cref="ViewMatrix"/> * <see cref="ProjectionMatrix"/>. View space is the camera's
/// own left-handed frame (x right, y up, z forward, the camera at the origin and its scale
/// ignored). Clip space is OpenGL's: x, y and z within [-w, w], z = -w on the near plane and
/// +w on the far plane, w = the view-space depth; it is not mirrored, so x and y after the
/// divide by w point right and up on screen. (Raylib and OpenGL take column-vector matrices:
/// hand them the transposes.)
/// </para>
/// </summary>
public sealed class Camera : Component
{
    private const float DegToRad = MathF.PI / 180f;

    private float _fieldOfView = 60f;
    private float _nearPlane = 0.3f;
    private float _farPlane = 1000f;
    private float _nearFadeDistance;
    private CameraRegistry? _registry;

    /// <summary>Vertical field of view in degrees, between 0 and 180 exclusive.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value is > 0f and < 180f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view must lie between 0 and 180 degrees.");
    }

    /// <summary>Distance of the near clipping plane; positive and below the far plane.</summary>
    public float NearPlane
    {
        get => _nearPlane;
        set => _nearPlane = value > 0f && value < _farPlane
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The near plane must be positive and nearer than the far plane ({_farPlane}).");
    }

    /// <summary>Distance of the far clipping plane; beyond the near plane.</summary>
    public float FarPlane
    {
        get => _farPlane;
        set => _farPlane = value > _nearPlane && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The far plane must be finite and farther than the near plane ({_nearPlane}).");
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Distance from the camera within which meshes thin out with the dithered fade, so that
    /// nothing passing the lens is seen cut open by the near plane: a mesh whose bounds come this
    /// near starts to fade and is gone once they reach the near plane. 0 turns it off; merged
    /// scenery never fades.
    /// </summary>
    public float NearFadeDistance
    {
        get => _nearFadeDistance;
        set => _nearFadeDistance = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A near fade distance must be a finite number of world units, 0 or more.");
    }

    /// <summary>Whether this camera can be the runtime's main camera.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>Among main cameras, the highest priority is the main one.</summary>
    public int Priority { get; set; }

    /// <summary>
    /// How much of something with these world bounds shows under <see cref="NearFadeDistance"/>:
    /// 1 at that distance or beyond (or with the fade off), falling to 0 where the bounds reach
    /// the near plane.
    /// </summary>
    public float NearFadeOpacity(BoundingBox worldBounds)
    {
        if (_nearFadeDistance <= 0f)
        {
            return 1f;
        }

        var eye = Transform.Position;
        var distance = Vector3.Distance(eye, Vector3.Clamp(eye, worldBounds.Min, worldBounds.Max));
        var span = _nearFadeDistance - _nearPlane;
        return span <= 0f ? (distance > _nearPlane ? 1f : 0f) : Math.Clamp((distance - _nearPlane) / span, 0f, 1f);
    }

    /// <summary>Screen width over height.</summary>
    public float Aspect => (float)Runtime.Input.ScreenWidth / Runtime.Input.ScreenHeight;

    /// <summary>World space to the camera's view space (see the class notes).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View space to clip space for the present screen (see the class notes).</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(_fieldOfView, Aspect, _nearPlane, _farPlane);

    /// <summary>A left-handed perspective projection into OpenGL's clip space, for row vectors.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * DegToRad * 0.5f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>
    /// The screen point of a world point: x and y in pixels from the bottom-left corner, z its
    /// distance in front of the camera along its forward. A point behind the camera has a
    /// negative z and comes out mirrored through the screen centre, as the projection gives it;
    /// no visibility test is made. A point in the camera's own plane (z = 0) lands very far
    /// off screen.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var f = 1f / MathF.Tan(_fieldOfView * DegToRad * 0.5f);
        var w = MathF.Abs(view.Z) < 1e-6f ? MathF.CopySign(1e-6f, view.Z) : view.Z;
        var ndcX = view.X * f / Aspect / w;
        var ndcY = view.Y * f / w;
        var input = Runtime.Input;
        return new Vector3((ndcX + 1f) * 0.5f * input.ScreenWidth, (ndcY + 1f) * 0.5f * input.ScreenHeight, view.Z);
    }

    /// <summary>
    /// The ray from the camera through a screen point (pixels from the bottom-left corner): it
    /// starts on the near plane and its direction has unit length.
    /// </summary>
    public Ray RayFromScreen(Vector2 screen)
    {
        var input = Runtime.Input;
        var ndcX = (2f * screen.X / input.ScreenWidth) - 1f;
        var ndcY = (2f * screen.Y / input.ScreenHeight) - 1f;
        var tan = MathF.Tan(_fieldOfView * DegToRad * 0.5f);
        var towards = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(towards * _nearPlane, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(towards, rotation)));
    }

    /// <summary>
    /// False when <paramref name="worldBounds"/> lies wholly outside one of the six planes of the
    /// camera's view; true otherwise (a box near a corner of the view may count as seen).
    /// </summary>
    public bool IsVisible(BoundingBox worldBounds)
    {
        var toClip = ViewMatrix * ProjectionMatrix;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? worldBounds.Min.X : worldBounds.Max.X,
                (i & 2) == 0 ? worldBounds.Min.Y : worldBounds.Max.Y,
                (i & 4) == 0 ? worldBounds.Min.Z : worldBounds.Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1f), toClip);
        }

        for (var plane = 0; plane < 6; plane++)
        {
            var outside = true;
            for (var i = 0; i < 8 && outside; i++)
            {
                outside = Outside(corners[i], plane);
            }

            if (outside)
            {
                return false;
            }
        }

        return true;
    }

    protected internal override void OnEnable()
    {
        _registry = Runtime.Service<CameraRegistry>();
        _registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }

    private static bool Outside(Vector4 clip, int plane) => plane switch
    {
        0 => clip.X < -clip.W,
        1 => clip.X > clip.W,
        2 => clip.Y < -clip.W,
        3 => clip.Y > clip.W,
        4 => clip.Z < -clip.W,
        _ => clip.Z > clip.W,
    };
}
