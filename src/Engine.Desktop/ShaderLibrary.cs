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
    private LitShader[]? _shadowedLit;
    private GradientShader? _gradient;
    private SkyShader? _sky;
    private SkyShader? _skyDisc;

    /// <summary>
    /// Whether the lit shaders below are the family built to look shadows up in the shadow map;
    /// each family is compiled on its first use.
    /// </summary>
    public bool Shadowed { get; set; }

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

    /// <summary>The ground's shader, lit at each vertex with patches of a second colour at each pixel; opaque, one draw at a time.</summary>
    public LitShader Ground => Compiled[8];

    public GradientShader Gradient =>
        _gradient ??= new GradientShader(Load("Sprites/Gradient", ShaderSources.GradientVertex, ShaderSources.GradientFragment));

    private LitShader[] Compiled => Shadowed ? _shadowedLit ??= CompileLit(shadowed: true) : _allLit ??= CompileLit(shadowed: false);

    public SkyShader Sky => _sky ??= new SkyShader(Load("Sky", SkyShaderSources.Vertex, SkyShaderSources.GridFragment));

    public SkyShader SkyDisc => _skyDisc ??= new SkyShader(Load("Sky/Disc", SkyShaderSources.Vertex, SkyShaderSources.DiscFragment));

    public void Dispose()
    {
        foreach (var shader in _owned)
        {
            Raylib.UnloadShader(shader);
        }

        _owned.Clear();
    }

    private LitShader[] CompileLit(bool shadowed)
    {
        var suffix = shadowed ? ", shadowed" : string.Empty;
        return
        [
            Single($"Standard{suffix}", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: false), shadowed),
            Single($"Standard (faded){suffix}", ShaderSources.LitVertex, ShaderSources.LitFragment(faded: true), shadowed),
            Instanced($"Standard (instanced){suffix}", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: false), shadowed),
            Instanced($"Standard (faded, instanced){suffix}", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment(faded: true), shadowed),
            Single($"Standard (smooth){suffix}", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: false), shadowed),
            Single($"Standard (smooth, faded){suffix}", SmoothLitShaderSources.Vertex, SmoothLitShaderSources.Fragment(faded: true), shadowed),
            Instanced($"Standard (smooth, instanced){suffix}", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: false), shadowed),
            Instanced($"Standard (smooth, faded, instanced){suffix}", SmoothLitShaderSources.InstancedVertex, SmoothLitShaderSources.Fragment(faded: true), shadowed),
            Single($"Ground{suffix}", ShaderSources.GroundVertex, ShaderSources.GroundFragment, shadowed),
        ];
    }

    private LitShader Single(string name, string vertex, string fragment, bool shadowed) =>
        new(Load(name, vertex, LitShaderParts.WithShadows(fragment, shadowed)));

    private LitShader Instanced(string name, string vertex, string fragment, bool shadowed)
    {
        var shader = Load(name, vertex, LitShaderParts.WithShadows(fragment, shadowed));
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
