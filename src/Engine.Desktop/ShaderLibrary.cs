using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Compiles the desktop's shaders once, each family on its first use: the loading screen draws no
/// 3D, so the window shows it before any lit shader is compiled. A shader that fails to compile
/// comes back unusable and drawing with it would crash the process, so it is logged and replaced
/// by the window library's default shader.
/// </summary>
internal sealed class ShaderLibrary(Log log) : IDisposable
{
    private readonly List<Shader> _owned = [];
    private LitShader[]? _allLit;
    private GradientShader? _gradient;
    private SkyShader? _sky;

    /// <summary>The lit shader for opaque flat-faced surfaces, lit at each vertex.</summary>
    public LitShader Lit => Compiled[0];

    /// <summary>The lit shader for surfaces with an "_Opacity" below 1, dithered.</summary>
    public LitShader LitFaded => Compiled[1];

    /// <summary>The lit shader for many copies of one mesh in one call; unusable if it did not compile.</summary>
    public LitShader LitInstanced => Compiled[2];

    /// <summary>The faded lit shader for many copies of one mesh in one call.</summary>
    public LitShader LitFadedInstanced => Compiled[3];

    /// <summary>The lit shaders for smooth-faced surfaces, lit at each pixel: opaque, faded, instanced, both.</summary>
    public LitShader SmoothLit => Compiled[4];

    public LitShader SmoothLitFaded => Compiled[5];

    public LitShader SmoothLitInstanced => Compiled[6];

    public LitShader SmoothLitFadedInstanced => Compiled[7];

    /// <summary>The ground's shader, lit at each pixel with patches of a second colour; opaque, one draw at a time.</summary>
    public LitShader Ground => Compiled[8];

    /// <summary>Every lit shader, for the uniforms they all share.</summary>
    public ReadOnlySpan<LitShader> AllLit => Compiled;

    public GradientShader Gradient =>
        _gradient ??= new GradientShader(Load("Sprites/Gradient", ShaderSources.GradientVertex, ShaderSources.GradientFragment));

    private LitShader[] Compiled => _allLit ??=
    [
        new LitShader(Load("Standard", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: false))),
        new LitShader(Load("Standard (faded)", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: true))),
        Instanced("Standard (instanced)", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: false)),
        Instanced("Standard (faded, instanced)", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: true)),
        new LitShader(Load("Standard (smooth)", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: false))),
        new LitShader(Load("Standard (smooth, faded)", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: true))),
        Instanced("Standard (smooth, instanced)", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: false)),
        Instanced("Standard (smooth, faded, instanced)", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: true)),
        new LitShader(Load("Ground", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.GroundFragment)),
    ];

    public SkyShader Sky => _sky ??= new SkyShader(Load("Sky", SkyShaderSources.Vertex, SkyShaderSources.Fragment));

    public void Dispose()
    {
        foreach (var shader in _owned)
        {
            Raylib.UnloadShader(shader);
        }

        _owned.Clear();
    }

    private LitShader Instanced(string name, string vertex, string fragment)
    {
        var shader = Load(name, vertex, fragment);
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

    private Shader Load(string name, string vertex, string fragment)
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
