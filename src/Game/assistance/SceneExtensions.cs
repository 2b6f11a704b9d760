using Aerowatch.Engine.Scenes;

namespace Tarvic.Assistance;

/// <summary>
/// Walks of a scene's hierarchy in hierarchy order: root by root, each root followed depth first
/// by its descendants that are active in the hierarchy. Inactive roots are listed (they are the
/// scene's content) but bring none of their descendants.
/// </summary>
public static class SceneExtensions
{
    /// <summary>Every root of the scene, each followed by its active descendants, depth first; each object once.</summary>
    public static void GetAllSceneObjects(this Scene scene, out List<SceneObject> list)
    {
        ArgumentNullException.ThrowIfNull(scene);
        list = [];
        foreach (var root in scene.RootObjects)
        {
            list.Add(root);
            if (root.ActiveSelf)
            {
                AddActiveDescendants(root.Transform, list);
            }
        }
    }

    /// <inheritdoc cref="GetAllSceneObjects(Scene, out List{SceneObject})"/>
    public static SceneObject[] GetAllSceneObjects(this Scene scene)
    {
        scene.GetAllSceneObjects(out var list);
        return [.. list];
    }

    /// <summary>The first component of the type on an active root or its active descendants, roots in order; null when there is none.</summary>
    public static T? FindComponentOfType<T>(this Scene scene) where T : class
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void AddActiveDescendants(Transform parent, List<SceneObject> list)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                list.Add(child.SceneObject);
                AddActiveDescendants(child, list);
            }
        }
    }
}
