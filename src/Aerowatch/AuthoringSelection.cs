using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;

namespace Aerowatch;

/// <summary>
/// <c>screenshot --select NAME</c>: selects the first loaded object of that name in the authoring
/// view as soon as it exists (a level loads over several frames), so its fields show in the capture.
/// </summary>
internal sealed class AuthoringSelection(string name)
{
    public string Name => name;

    public void AfterFrame(Runtime runtime)
    {
        if (runtime.Authoring.Selected is not null)
        {
            return;
        }

        foreach (var scene in runtime.Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                if (Find(root) is { } found)
                {
                    runtime.Authoring.Select(found);
                    return;
                }
            }
        }
    }

    private SceneObject? Find(SceneObject obj)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            if (Find(child.SceneObject) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
