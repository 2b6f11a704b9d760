using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>The sky's shader and the locations of its uniforms.</summary>
internal sealed unsafe class SkyShader
{
    /// <summary>The disc's soft edge, as a share of its radius.</summary>
    private const float DiscEdge = 0.3f;

    /// <summary>The halo's weight against the disc: a glow, not a second sun.</summary>
    private const float HaloWeight = 0.45f;

    private const float DegToRad = MathF.PI / 180f;

    private readonly int _inverseViewProjection;
    private readonly int _viewPosition;
    private readonly int _topColor;
    private readonly int _horizonColor;
    private readonly int _groundColor;
    private readonly int _sunColor;
    private readonly int _sunDirection;
    private readonly int _sunShape;
    private readonly int _sunStrength;
    private readonly int _depth;

    public SkyShader(Shader shader)
    {
        Shader = shader;
        IsCompiled = shader.Id != Rlgl.GetShaderIdDefault();
        _inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _topColor = Raylib.GetShaderLocation(shader, "topColor");
        _horizonColor = Raylib.GetShaderLocation(shader, "horizonColor");
        _groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunShape = Raylib.GetShaderLocation(shader, "sunShape");
        _sunStrength = Raylib.GetShaderLocation(shader, "sunStrength");
        _depth = Raylib.GetShaderLocation(shader, "depth");
    }

    public Shader Shader { get; }

    /// <summary>False when this is the default shader standing in for one that failed: the sky is then left out.</summary>
    public bool IsCompiled { get; }

    /// <summary>
    /// Sets the sky up for a view whose world-to-clip matrix (row-vector) inverts to
    /// <paramref name="inverseViewProjection"/>, drawn at <paramref name="depth"/> in clip space.
    /// </summary>
    public void Set(in SkyDraw sky, Matrix4x4 inverseViewProjection, Vector3 viewPosition, float depth)
    {
        SetValue(_depth, depth, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, _inverseViewProjection, Matrix4x4.Transpose(inverseViewProjection));
        SetValue(_viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        SetValue(_topColor, ToVector(sky.TopColor), ShaderUniformDataType.Vec4);
        SetValue(_horizonColor, ToVector(sky.HorizonColor), ShaderUniformDataType.Vec4);
        SetValue(_groundColor, ToVector(sky.GroundColor), ShaderUniformDataType.Vec4);
        SetValue(_sunColor, ToVector(sky.SunColor), ShaderUniformDataType.Vec4);
        SetValue(_sunDirection, Vector3.Normalize(sky.SunDirection), ShaderUniformDataType.Vec3);
        SetValue(_sunShape, SunShape(sky.SunSize, sky.SunHaloSize), ShaderUniformDataType.Vec4);
        SetValue(_sunStrength, sky.SunStrength, ShaderUniformDataType.Float);
    }

    /// <summary>The angle in radians from the sun's centre to the outer edge of its disc's soft rim.</summary>
    public static float DiscReach(float discDegrees) => discDegrees * (1f + DiscEdge) * DegToRad;

    private static Vector4 SunShape(float discDegrees, float haloDegrees)
    {
        // A disc of no size gets an edge no direction reaches.
        var (outer, edgeScale) = (2f, 1f);
        if (discDegrees > 0f)
        {
            outer = MathF.Cos(discDegrees * (1f + DiscEdge) * DegToRad);
            edgeScale = 1f / MathF.Max(MathF.Cos(discDegrees * DegToRad) - outer, 1e-6f);
        }

        // Near the sun 1 - cos(angle) is about angle squared over 2: exp of that over the halo's size gives a soft bell.
        var halo = haloDegrees * DegToRad;
        return halo > 0f ? new Vector4(outer, edgeScale, 2f / (halo * halo), HaloWeight) : new Vector4(outer, edgeScale, 0f, 0f);
    }

    private void SetValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, type);
        }
    }

    private static Vector4 ToVector(Rendering.Color color) => new(color.R, color.G, color.B, color.A);
}
