using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws one frame of a runtime: the main camera's view (nudged for haptic requests, which
/// nothing here can vibrate for), the off-screen indicators, then the UI canvas on top, the
/// authoring view's panel over it while it is on, and the frame stats over all when shown.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly ShaderLibrary _shaders;

    public ShaderLibrary Shaders => _shaders;
    private readonly FontLibrary _fonts;
    private readonly SceneDrawer _scene;
    private readonly UiDrawer _ui;
    private readonly IndicatorDrawer _indicators;
    private readonly AuthoringDrawer _authoring;
    private readonly StatsOverlay _stats;
    private readonly ViewNudge _nudge = new();
    private readonly ScaledView _scaled = new();
    private readonly Action<HapticRequest> _startNudge;
    private Haptics? _haptics;

    public Renderer(Log log)
    {
        _shaders = new ShaderLibrary(log);
        _fonts = new FontLibrary(log);
        _scene = new SceneDrawer(_shaders, log);
        _ui = new UiDrawer(_fonts);
        _indicators = new IndicatorDrawer(_fonts);
        _authoring = new AuthoringDrawer(_fonts);
        _stats = new StatsOverlay(_fonts);
        _startNudge = _nudge.Start;
    }

    /// <summary>Lets the runtime's UI measure text with the font it will be drawn in, and its haptics nudge the view.</summary>
    public void Attach(Runtime runtime)
    {
        UiSystem.Of(runtime).TextMetrics = new FontTextMetrics(_fonts);
        DetachHaptics();
        _haptics = Haptics.Of(runtime);
        _haptics.Played += _startNudge;
    }

    /// <summary>The 3D view's resolution as a fraction of the window's; below 1 it is drawn off screen and stretched.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Mesh draw calls of the last frame drawn.</summary>
    internal int MeshDrawCalls => _scene.MeshDrawCalls;

    public void Draw(Runtime runtime)
    {
        var renderList = runtime.Service<RenderList>();
        renderList.Build(runtime);
        var nudge = _nudge.OffsetAt(runtime.Time.UnpausedTotal);
        _scene.DrawShadowMap(renderList);
        if (RenderScale < 1f)
        {
            _scaled.Begin(RenderScale, renderList.ScreenWidth, renderList.ScreenHeight);
            _scene.Draw(renderList, nudge, runtime.DebugDraw.Shapes);
            _scaled.End(renderList.ScreenWidth, renderList.ScreenHeight);
        }
        else
        {
            _scene.Draw(renderList, nudge, runtime.DebugDraw.Shapes);
        }

        _indicators.Draw(runtime, nudge);
        _ui.Draw(UiDrawList.Build(runtime), runtime.Input.ScreenHeight);
        _authoring.Draw(runtime);
        _stats.Draw(runtime);
    }

    public void Dispose()
    {
        DetachHaptics();
        _authoring.Dispose();
        _scaled.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _shaders.Dispose();
    }

    private void DetachHaptics()
    {
        if (_haptics is not null)
        {
            _haptics.Played -= _startNudge;
            _haptics = null;
        }
    }
}
