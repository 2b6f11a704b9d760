using Aerowatch.Engine.Collections;
using Aerowatch.Engine.Injection;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// A loaded unit of content: its top-level objects in order, and its injection container.
/// A scene is live (its objects run hooks) from the end of its set-up until it unloads.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>Index in the scene catalogue, or -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>True from the end of set-up until the scene starts unloading.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>True once set-up has finished, until the scene has unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's bindings; lookups that miss fall back to the parent container.</summary>
    public Container? Container { get; internal set; }

    public ListView<SceneObject> RootObjects => new(_roots);

    /// <summary>Makes a top-level object in this scene; it is live at once if the scene is.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Add(obj);
        return obj;
    }

    /// <summary>Adds a detached top-level object (and its subtree) to this scene.</summary>
    public void Add(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            throw new InvalidOperationException($"'{obj.Name}' has been destroyed.");
        }

        if (obj.Transform.Parent is not null)
        {
            obj.Transform.SetParent(null, keepWorldPlacement: true);
        }

        obj.MoveToScene(this);
    }

    /// <summary>Visits every object of the scene, depth first in hierarchy order.</summary>
    public void ForEachObject(Action<SceneObject> visit)
    {
        foreach (var root in _roots.ToArray())
        {
            Visit(root, visit);
        }
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    /// <summary>
    /// A pass over the top-level objects for hooks that may add, move or destroy some. An object
    /// moved elsewhere is skipped, unless <paramref name="keepMoved"/>: an object moved during its
    /// scene's set-up still has its set-up to get.
    /// </summary>
    internal ListPass<SceneObject, Scene> RootPass(bool keepMoved = false) => keepMoved
        ? new(RootObjects, this, static (obj, _) => !obj.IsDestroyed)
        : new(RootObjects, this, static (obj, scene) => obj.Scene == scene && obj.Transform.Parent is null && !obj.IsDestroyed);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    private static void Visit(SceneObject obj, Action<SceneObject> visit)
    {
        visit(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, visit);
        }
    }
}
