using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>Draws one frame of a runtime: the main camera's view, then the UI on top.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Log _log;

    public Renderer(Log log) => _log = log;

    public void Draw(Runtime runtime)
    {
        Raylib.ClearBackground(new Color(40, 60, 90, 255));
        Raylib.DrawRectangle(20, 20, 200, 120, new Color(250, 180, 60, 255));
        _ = runtime;
        _ = _log;
    }

    public void Dispose()
    {
    }
}
