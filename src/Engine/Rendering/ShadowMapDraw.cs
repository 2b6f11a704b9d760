using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The shadow map of a frame (see <see cref="ShadowMapSettings"/>): the light's view and its
/// orthographic projection (row-vector, clip space as <see cref="Camera"/>'s), and the strength.
/// The light's depth range is kept short, <see cref="Near"/> to <see cref="Far"/>, so the map's
/// depth resolution is spent where things are.
/// </summary>
public readonly record struct ShadowMapDraw(bool Enabled, Matrix4x4 LightView, Matrix4x4 LightProjection, float Strength)
{
    public const float Near = 5f;
    public const float Far = 60f;

    public Matrix4x4 LightViewProjection => LightView * LightProjection;

    /// <summary>
    /// The map for a light travelling along <paramref name="lightDirection"/> over the square
    /// centred <paramref name="extent"/> ahead of a camera at <paramref name="eye"/> looking
    /// along <paramref name="forward"/> (held level, so looking down does not pull it in).
    /// </summary>
    public static ShadowMapDraw For(float extent, float strength, Vector3 lightDirection, Vector3 eye, Vector3 forward)
    {
        var level = new Vector3(forward.X, 0f, forward.Z);
        var ahead = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Axes.Forward;
        var centre = new Vector3(eye.X, 0f, eye.Z) + (ahead * extent);
        var direction = Vector3.Normalize(lightDirection);
        var lightEye = centre - (direction * ((Near + Far) * 0.5f));
        var up = MathF.Abs(direction.Y) > 0.99f ? Axes.Forward : Axes.Up;
        var view = Matrix4x4.CreateLookAtLeftHanded(lightEye, centre, up);
        var projection = new Matrix4x4(
            1f / extent, 0f, 0f, 0f,
            0f, 1f / extent, 0f, 0f,
            0f, 0f, 2f / (Far - Near), 0f,
            0f, 0f, -(Far + Near) / (Far - Near), 1f);
        return new ShadowMapDraw(true, view, projection, Math.Clamp(strength, 0f, 1f));
    }
}
