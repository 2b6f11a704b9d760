using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// One piece of a demolished <see cref="FragmentableBody"/>: a scene object of the runtime's
/// <see cref="FragmentPool"/> drawn by its own <see cref="MeshRenderer"/> and material. While
/// live it flies, falls, bounces on its body's ground and, towards the end of its
/// lifetime, fades out; then it goes back to the pool to be launched again.
/// </summary>
public sealed class Fragment
{
    private readonly Material _material;
    private DebrisMotion _motion;
    private DebrisPhysics _physics;
    private FragmentShape _shape = FragmentShape.Box;
    private Color _color;
    private float _fadeSeconds;

    internal Fragment(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
        _material = new Material(ShaderNames.Standard, "Fragment");
        Renderer = new MeshRenderer { Enabled = false, SharedMaterial = _material, Mergeable = false };
        sceneObject.AddComponent(Renderer);
    }

    public SceneObject SceneObject { get; }

    /// <summary>The renderer that draws this piece; enabled only while the piece is live.</summary>
    public MeshRenderer Renderer { get; }

    /// <summary>The body this piece broke from (it may have been destroyed since); null while in the pool.</summary>
    public FragmentableBody? Body { get; private set; }

    /// <summary>True from its launch until it has faded and gone back to the pool.</summary>
    public bool IsLive { get; private set; }

    public Vector3 Position => _motion.Position;

    public Vector3 Velocity => _motion.Velocity;

    /// <summary>The piece's size along its own axes.</summary>
    public Vector3 Size { get; private set; }

    /// <summary>Scaled seconds since the launch.</summary>
    public float Age { get; private set; }

    /// <summary>Scaled seconds from the launch until the piece goes back to the pool.</summary>
    public float Lifetime { get; private set; }

    /// <summary>1 until the fade starts, then down to 0 at the end of the lifetime.</summary>
    public float Opacity { get; private set; }

    /// <summary>The scene of the body it broke from: when that scene unloads, the piece is taken back at once.</summary>
    internal Scene? SourceScene { get; private set; }

    /// <summary>
    /// Starts a flight: drawn with <paramref name="shape"/> at <paramref name="size"/>, in the
    /// colour, emission and shader of <paramref name="look"/> (the body's material, if any)
    /// times <paramref name="tint"/>, under the body's physics and lifetime.
    /// </summary>
    internal void Launch(FragmentableBody body, FragmentShape shape, Vector3 size, in DebrisMotion motion, Material? look, Color tint)
    {
        Body = body;
        SourceScene = body.SceneObject.Scene;
        _shape = shape;
        _motion = motion;
        _physics = body.Physics;
        _fadeSeconds = MathF.Min(body.FadeDuration, body.Lifetime);
        Size = size;
        Age = 0f;
        Lifetime = body.Lifetime;
        IsLive = true;

        _color = (look?.Color ?? Color.White) * tint;
        _material.Shader = look?.Shader ?? ShaderNames.Standard;
        _material.EmissionColor = look?.EmissionColor ?? Color.Black;
        SetOpacity(1f);

        Renderer.Mesh = shape.Mesh;
        SceneObject.Transform.LocalScale = size;
        Place();
        Renderer.Enabled = true;
    }

    /// <summary>Moves the piece on by <paramref name="seconds"/>; false once its lifetime is over.</summary>
    internal bool Advance(float seconds)
    {
        Age += seconds;
        if (Age >= Lifetime)
        {
            return false;
        }

        _motion.Advance(seconds, _physics.Gravity);
        _motion.Land(_physics, _shape.DepthBelowCentre(Size, _motion.Rotation));
        Place();

        var left = Lifetime - Age;
        if (left < _fadeSeconds)
        {
            SetOpacity(left / _fadeSeconds);
        }

        return true;
    }

    internal void Push(Vector3 velocityChange) => _motion.Velocity += velocityChange;

    internal void Retire()
    {
        // Letting go of the body and its scene keeps an unloaded level from being held in memory.
        IsLive = false;
        Body = null;
        SourceScene = null;
        Renderer.Enabled = false;
    }

    private void Place() => SceneObject.Transform.SetLocalPositionAndRotation(_motion.Position, _motion.Rotation);

    private void SetOpacity(float opacity)
    {
        Opacity = opacity;
        _material.Color = _color.WithAlpha(_color.A * opacity);
        _material.SetFloat(Material.OpacityId, opacity);
    }
}
