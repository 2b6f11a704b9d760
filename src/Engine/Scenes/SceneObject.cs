using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, tag, layer, an own active flag, components and a
/// <see cref="Transform"/>. An object outside a live scene (a template, or one still being
/// built) runs no hooks; it comes alive when it joins a live scene.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Makes a detached object: a template, or content to place into a scene later.</summary>
    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Makes an object under <paramref name="parent"/>, in the parent's scene.</summary>
    public SceneObject(string name, Transform parent)
        : this(name)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>Layer 0..31, tested against 32-bit layer masks.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0..31.");
            }

            _layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene holding this object, or null for a detached object.</summary>
    public Scene? Scene { get; private set; }

    public Runtime Runtime => Scene?.Runtime ?? throw new InvalidOperationException($"'{Name}' is not in a scene of a runtime.");

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>True once the end-of-frame destruction has removed this object.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when <see cref="Runtime.Destroy(SceneObject)"/> has been asked for this object.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public ListView<Component> Components => new(_components);

    /// <summary>Set while the end-of-frame destruction takes this object down.</summary>
    internal bool IsDying { get; set; }

    internal bool IsLiveAndActive => Scene is { IsLive: true } && !IsDestroyed && ActiveInHierarchy && !IsDyingInHierarchy;

    private bool IsDyingInHierarchy => IsDying || (Transform.Parent?.SceneObject.IsDyingInHierarchy ?? false);

    internal int RootIndex => Scene?.RootIndexOf(this) ?? -1;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        SyncLiveTree();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a new component; on a live active object its creation and enable hooks run at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.State.Created || component.IsDestroyed)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object.");
        }

        component.Attach(this);
        _components.Add(component);
        component.SyncLive(IsLiveAndActive, stopRoutinesWhenOff: false);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first component of the type on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var candidate = t.SceneObject;
            if (!includeInactive && !candidate.ActiveInHierarchy)
            {
                continue;
            }

            var found = candidate.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Asks for this object's destruction at the end of the frame (at once for a detached object).</summary>
    public void Destroy()
    {
        if (Scene?.Runtime is { } runtime)
        {
            runtime.Destroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    /// <summary>Keeps this object loaded when its scene unloads; a child is detached to the top level first.</summary>
    public void KeepAcrossUnloads() => Runtime.Scenes.Keep(this);

    public override string ToString() => Name;

    /// <summary>Runs the hooks of this object and its descendants to match their live state.</summary>
    internal void SyncLiveTree()
    {
        // A hook may deactivate the object, add components, or move a child out (a scene singleton detaches itself).
        // Components are re-read by index, not copied: syncing twice changes nothing, and an added one has synced itself.
        var children = ChildPass();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].SyncLive(IsLiveAndActive, stopRoutinesWhenOff: true);
        }

        foreach (var child in children)
        {
            child.SceneObject.SyncLiveTree();
        }
    }

    /// <summary>A pass over this object's components for hooks that may add or remove some.</summary>
    internal ListPass<Component, SceneObject> ComponentPass() =>
        new(Components, this, static (component, _) => !component.IsDestroyed);

    /// <summary>
    /// A pass over this object's children for hooks that may add, move or destroy some. A child
    /// moved elsewhere is skipped, unless <paramref name="keepMoved"/>: a child moved during its
    /// scene's set-up still has its set-up to get.
    /// </summary>
    internal ListPass<Transform, Transform> ChildPass(bool keepMoved = false) => keepMoved
        ? new(Transform.Children, Transform, static (child, _) => !child.SceneObject.IsDestroyed)
        : new(Transform.Children, Transform, static (child, parent) => child.Parent == parent);

    /// <summary>Re-homes this object under a parent (or to the top level of its scene); the caller then syncs its hooks.</summary>
    internal void MoveUnder(Transform? parent)
    {
        var oldParent = Transform.Parent;
        if (oldParent is not null)
        {
            oldParent.DetachChild(Transform);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        if (parent is not null)
        {
            parent.AttachChild(Transform);
            SetSceneOfTree(parent.SceneObject.Scene);
        }
        else
        {
            Scene?.AddRoot(this);
        }
    }

    /// <summary>Places a top-level object into a scene (or out of every scene when null).</summary>
    internal void MoveToScene(Scene? scene)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a top-level object can change scene; '{Name}' has a parent.");
        }

        Scene?.RemoveRoot(this);
        SetSceneOfTree(scene);
        scene?.AddRoot(this);
        SyncLiveTree();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Ends this object and its subtree: marks it destroyed and drops it from its parent or scene.</summary>
    internal void DestroyNow()
    {
        if (Transform.Parent is not null)
        {
            Transform.Parent.DetachChild(Transform);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        MarkDestroyedTree();
    }

    private void MarkDestroyedTree()
    {
        IsDestroyed = true;
        IsDestroyRequested = true;
        foreach (var component in _components)
        {
            component.State.Destroyed = true;
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.MarkDestroyedTree();
        }
    }

    private void SetSceneOfTree(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneOfTree(scene);
        }
    }
}
