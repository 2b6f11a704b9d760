using System.Numerics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>The lit shader and the locations of its uniforms; setters skip uniforms it lacks.</summary>
internal sealed unsafe class LitShader
{
    private readonly int _emission;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogEnabled;
    private readonly int _fogColor;
    private readonly int _fogStart;
    private readonly int _fogEnd;
    private readonly int _opacity;
    private readonly int _rimColor;
    private readonly int _rimPower;
    private readonly int _detailColor;
    private readonly int _detailScale;
    private readonly int _lightViewProjection;
    private readonly int _shadowStrength;

    /// <summary>The drawer's frame whose scene uniforms this shader holds.</summary>
    public int SceneFrame { get; set; }

    public LitShader(Shader shader)
    {
        Shader = shader;
        IsCompiled = shader.Id != Rlgl.GetShaderIdDefault();
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogEnabled = Raylib.GetShaderLocation(shader, "fogEnabled");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        _fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        _opacity = Raylib.GetShaderLocation(shader, "opacity");
        _rimColor = Raylib.GetShaderLocation(shader, "rimColor");
        _rimPower = Raylib.GetShaderLocation(shader, "rimPower");
        _detailColor = Raylib.GetShaderLocation(shader, "detailColor");
        _detailScale = Raylib.GetShaderLocation(shader, "detailScale");
        _lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        _shadowStrength = Raylib.GetShaderLocation(shader, "shadowStrength");
        if (IsCompiled && Raylib.GetShaderLocation(shader, "shadowMap") is var shadowMap and >= 0)
        {
            // The shadow map rides in a material's map slot, which a draw binds to its own texture unit.
            shader.Locs[(int)ShadowMapSlot] = shadowMap;
        }
    }

    /// <summary>The material map slot a draw binds the shadow map through.</summary>
    public const MaterialMapIndex ShadowMapIndex = MaterialMapIndex.Normal;

    private const ShaderLocationIndex ShadowMapSlot = ShaderLocationIndex.MapNormal;

    public Shader Shader { get; }

    /// <summary>False when this is the default shader standing in for one that failed.</summary>
    public bool IsCompiled { get; }

    public void SetScene(Vector3 lightDirection, Vector4 lightColor, Vector4 ambient, Vector3 viewPosition, bool fog, Vector4 fogColor, float fogStart, float fogEnd)
    {
        Set(_lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Set(_lightColor, lightColor, ShaderUniformDataType.Vec4);
        Set(_ambientColor, ambient, ShaderUniformDataType.Vec4);
        Set(_viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Set(_fogEnabled, fog ? 1 : 0, ShaderUniformDataType.Int);
        Set(_fogColor, fogColor, ShaderUniformDataType.Vec4);
        Set(_fogStart, fogStart, ShaderUniformDataType.Float);
        Set(_fogEnd, fogEnd, ShaderUniformDataType.Float);
    }

    public void SetSurface(Vector4 emission, float opacity, Vector4 rimColor, float rimPower)
    {
        Set(_emission, emission, ShaderUniformDataType.Vec4);
        Set(_opacity, opacity, ShaderUniformDataType.Float);
        Set(_rimColor, rimColor, ShaderUniformDataType.Vec4);
        Set(_rimPower, rimPower, ShaderUniformDataType.Float);
    }

    /// <summary>For a shader built with shadows: the light's world-to-clip matrix (row-vector) and how dark its shadows are.</summary>
    public void SetShadow(Matrix4x4 lightViewProjection, float strength)
    {
        if (_lightViewProjection >= 0)
        {
            Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, Matrix4x4.Transpose(lightViewProjection));
        }

        Set(_shadowStrength, strength, ShaderUniformDataType.Float);
    }

    /// <summary>The ground's second colour and the patches per world unit.</summary>
    public void SetDetail(Vector4 detailColor, float detailScale)
    {
        Set(_detailColor, detailColor, ShaderUniformDataType.Vec4);
        Set(_detailScale, detailScale, ShaderUniformDataType.Float);
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
        {
            // Straight to the native call: the generic wrapper may allocate.
            Raylib.SetShaderValue(Shader, location, &value, type);
        }
    }
}
