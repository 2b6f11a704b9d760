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
    private readonly LitShader[] _allLit;

    public ShaderLibrary(Log log)
    {
        Lit = new LitShader(Load(log, "Standard", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: false)));
        LitFaded = new LitShader(Load(log, "Standard (faded)", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: true)));
        LitInstanced = Instanced(log, "Standard (instanced)", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: false));
        LitFadedInstanced = Instanced(log, "Standard (faded, instanced)", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: true));
        SmoothLit = new LitShader(Load(log, "Standard (smooth)", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: false)));
        SmoothLitFaded = new LitShader(Load(log, "Standard (smooth, faded)", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: true)));
        SmoothLitInstanced = Instanced(log, "Standard (smooth, instanced)", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: false));
        SmoothLitFadedInstanced = Instanced(log, "Standard (smooth, faded, instanced)", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: true));
        _allLit = [Lit, LitFaded, LitInstanced, LitFadedInstanced, SmoothLit, SmoothLitFaded, SmoothLitInstanced, SmoothLitFadedInstanced];

        Gradient = new GradientShader(Load(log, "Sprites/Gradient", ShaderSources.GradientVertex, ShaderSources.GradientFragment));
    }

    /// <summary>The lit shader for opaque flat-faced surfaces, lit at each vertex.</summary>
    public LitShader Lit { get; }

    /// <summary>The lit shader for surfaces with an "_Opacity" below 1, dithered.</summary>
    public LitShader LitFaded { get; }

    /// <summary>The lit shader for many copies of one mesh in one call; unusable if it did not compile.</summary>
    public LitShader LitInstanced { get; }

    /// <summary>The faded lit shader for many copies of one mesh in one call.</summary>
    public LitShader LitFadedInstanced { get; }

    /// <summary>The lit shaders for smooth-faced surfaces, lit at each pixel: opaque, faded, instanced, both.</summary>
    public LitShader SmoothLit { get; }

    public LitShader SmoothLitFaded { get; }

    public LitShader SmoothLitInstanced { get; }

    public LitShader SmoothLitFadedInstanced { get; }

    /// <summary>Every lit shader, for the uniforms they all share.</summary>
    public ReadOnlySpan<LitShader> AllLit => _allLit;

    public GradientShader Gradient { get; }

    public void Dispose()
    {
        foreach (var shader in _owned)
        {
            Raylib.UnloadShader(shader);
        }

        _owned.Clear();
    }

    private LitShader Instanced(Log log, string name, string vertex, string fragment)
    {
        var shader = Load(log, name, vertex, fragment);
        var lit = new LitShader(shader);
        if (lit.IsCompiled)
        {
            unsafe
            {
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            }
        }

        return lit;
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
