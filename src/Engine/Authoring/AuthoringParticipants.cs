using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// The live tools and drawn components, found by a walk of the loaded objects when the view
/// comes on, whenever the loaded scenes change, and a few times a second between; a cached one
/// that has since gone off is skipped. A call that throws disables its component, as a hook would.
/// </summary>
internal sealed class AuthoringParticipants(Runtime runtime)
{
    /// <summary>Shown frames between walks: about five a second at 60 frames per second.</summary>
    private const int RefreshFrames = 12;

    private readonly List<IAuthoringTool> _tools = [];
    private readonly List<IAuthoringDrawn> _drawn = [];
    private int _loadedScenes = -1;
    private Scene? _activeScene;

    public void RefreshIfDue(int shownFrames)
    {
        var scenes = runtime.Scenes;
        if (shownFrames % RefreshFrames == 0 || scenes.Loaded.Count != _loadedScenes || scenes.ActiveScene != _activeScene)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        _loadedScenes = runtime.Scenes.Loaded.Count;
        _activeScene = runtime.Scenes.ActiveScene;
        runtime.FindAll(_tools);
        runtime.FindAll(_drawn);
    }

    public void Author(AuthoringFrame frame)
    {
        foreach (var tool in _tools)
        {
            if (tool is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                tool.Author(frame);
            }
            catch (Exception e)
            {
                Report(tool, "authoring tool", e);
            }
        }
    }

    public void Draw()
    {
        var draw = runtime.DebugDraw;
        foreach (var drawn in _drawn)
        {
            if (drawn is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                drawn.DrawAuthoring(draw);
            }
            catch (Exception e)
            {
                Report(drawn, "authoring drawing", e);
            }
        }
    }

    private void Report(object source, string what, Exception e)
    {
        if (source is Component component)
        {
            runtime.Faults.Report(component, what, e);
        }
        else
        {
            runtime.Faults.Report(source.GetType(), what, source.GetType().Name, e, "it goes on being called");
        }
    }
}
