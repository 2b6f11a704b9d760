using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>
/// The game's start in a window: the content is read and the scenes registered on a worker while
/// the window and its renderer open, so the loading screen is up sooner. Nothing else touches the
/// runtime until <see cref="Finish"/>, on the window's thread, before the first frame, which also
/// starts watching the content folder when changed files are to be read again.
/// </summary>
internal sealed class WindowedLaunch
{
    private readonly Runtime _runtime;
    private readonly ContentCatalog _content;
    private readonly bool _watch;
    private readonly Task<LevelCatalog> _registration;

    public WindowedLaunch(Runtime runtime, ContentCatalog content, int? level, string? language, bool watch = false)
    {
        _runtime = runtime;
        _content = content;
        _watch = watch;
        _registration = Task.Run(() => GameLaunch.Register(runtime, content, level, language));
    }

    /// <summary>Runs once the scenes are registered, just before the loading screen starts (a recording begins there).</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>Waits for the registration and starts the loading screen; a failed registration ends the run instead.</summary>
    public void Finish()
    {
        if (Registered())
        {
            if (_watch)
            {
                ContentReload.Start(_runtime, _content, _registration.Result);
            }

            BeforeStart?.Invoke();
            GameScenes.Start(_runtime);
        }
        else
        {
            _runtime.RequestQuit();
        }
    }

    /// <summary>Waits for the registration and throws what stopped it, if anything did.</summary>
    public void ThrowIfFailed() => _registration.GetAwaiter().GetResult();

    private bool Registered()
    {
        try
        {
            _registration.Wait();
            return true;
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
