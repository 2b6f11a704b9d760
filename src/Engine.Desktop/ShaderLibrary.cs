using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Compiles the desktop's shaders once. A shader that fails to compile comes back unusable
/// and drawing with it would crash the process, so it is logged and replaced by the window
/// library's default shader.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly List<Shader> _owned = [];

    public ShaderLibrary(Log log)
    {
        Lit = new LitShader(Load(log, "Standard", ShaderSources.LitVertex, ShaderSources.LitFragment));
        var instanced = Load(log, "Standard (instanced)", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment);
        LitInstanced = new LitShader(instanced);
        if (LitInstanced.IsCompiled)
        {
            unsafe
            {
                instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
            }
        }

        Gradient = new GradientShader(Load(log, "Sprites/Gradient", ShaderSources.GradientVertex, ShaderSources.GradientFragment));
    }

    public LitShader Lit { get; }

    /// <summary>The lit shader for many copies of one mesh in one call; unusable if it did not compile.</summary>
    public LitShader LitInstanced { get; }

    public GradientShader Gradient { get; }

    public void Dispose()
    {
        foreach (var shader in _owned)
        {
            Raylib.UnloadShader(shader);
        }

        _owned.Clear();
    }

    private Shader Load(Log log, string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault())
        {
            _owned.Add(shader);
            return shader;
        }

        log.Error($"The '{name}' shader failed to compile; it is drawn with the default shader.");
        unsafe
        {
            return new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
    }
}
