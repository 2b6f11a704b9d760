/*
 * Looks up the uniform locations of a shader's two gradient colours once, at construction, so that
 * each SetColors call only has to write the values.
 */
using System.Numerics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>The two-colour vertical gradient for sprites ("_TopColor", "_BottomColor").</summary>
internal sealed unsafe class GradientShader
{
    private readonly int _top;
    private readonly int _bottom;

    public GradientShader(Shader shader)
    {
        Shader = shader;
        _top = Raylib.GetShaderLocation(shader, "topColor");
        _bottom = Raylib.GetShaderLocation(shader, "bottomColor");
    }

    public Shader Shader { get; }

    public void SetColors(Vector4 top, Vector4 bottom)
    {
        // The lookup gives -1 for a uniform the shader lacks; that colour is then skipped and the
        // other still set.
        if (_top >= 0)
        {
            Raylib.SetShaderValue(Shader, _top, &top, ShaderUniformDataType.Vec4);
        }

        if (_bottom >= 0)
        {
            Raylib.SetShaderValue(Shader, _bottom, &bottom, ShaderUniformDataType.Vec4);
        }
    }
}
