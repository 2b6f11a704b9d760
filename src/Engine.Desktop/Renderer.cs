using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Desktop;

/// <summary>Draws one frame of a runtime: the main camera's view, then the UI canvas on top.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly ShaderLibrary _shaders;

    public ShaderLibrary Shaders => _shaders;
    private readonly FontLibrary _fonts;
    private readonly SceneDrawer _scene;
    private readonly UiDrawer _ui;

    public Renderer(Log log)
    {
        _shaders = new ShaderLibrary(log);
        _fonts = new FontLibrary(log);
        _scene = new SceneDrawer(_shaders, log);
        _ui = new UiDrawer(_fonts);
    }

    /// <summary>Lets the runtime's UI measure text with the font it will be drawn in.</summary>
    public void Attach(Runtime runtime) => UiSystem.Of(runtime).TextMetrics = new FontTextMetrics(_fonts);

    public void Draw(Runtime runtime)
    {
        var renderList = runtime.Service<RenderList>();
        renderList.Build(runtime);
        _scene.Draw(renderList);
        _ui.Draw(UiDrawList.Build(runtime), runtime.Input.ScreenHeight);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _fonts.Dispose();
        _shaders.Dispose();
    }
}
