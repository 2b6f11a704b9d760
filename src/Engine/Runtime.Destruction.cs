using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine;

/// <summary>Destruction in a runtime: requests queued during the frame, carried out at its end, and whole scenes ended at once.</summary>
public sealed partial class Runtime
{
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<SceneObject> _destroyBatch = [];
    private readonly List<Component> _componentBatch = [];

    /// <summary>Asks for an object's destruction at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyRequested)
        {
            return;
        }

        if (obj.Scene is not { IsLive: true })
        {
            // A scene that is unloading ends its objects itself, hooks included.
            if (obj.Scene is not { IsLoaded: true })
            {
                obj.DestroyNow();
            }

            return;
        }

        obj.IsDestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Asks for a component's removal at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed || component.State.DestroyRequested)
        {
            return;
        }

        component.State.DestroyRequested = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Ends every object of a scene at once: disable hooks, then destroy hooks.</summary>
    internal void DestroyScene(Scene scene)
    {
        scene.IsLive = false;
        foreach (var root in scene.RootPass())
        {
            root.SyncLiveTree();
        }

        // A hook may move an object to the top level, past the pass: rounds go on until none is left.
        var ended = true;
        while (ended && scene.RootObjects.Count > 0)
        {
            ended = false;
            foreach (var root in scene.RootPass())
            {
                RunDestroyHooks(root);
                root.DestroyNow();
                ended = true;
            }
        }
    }

    /// <summary>Deferred destruction at the end of the frame: disable, destroy hook, removal.</summary>
    private void ProcessDestruction()
    {
        // Destroy hooks may ask for more destruction; that waits for the next frame.
        _componentBatch.Clear();
        _componentBatch.AddRange(_componentDestroyQueue);
        _componentDestroyQueue.Clear();
        foreach (var component in _componentBatch)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            // Dying keeps the hooks from switching it back on; it is destroyed once they have run.
            component.State.Dying = true;
            if (component.State.Live)
            {
                component.State.Live = false;
                Hooks.Deactivate(component);
            }

            Routines.StopAll(component);
            if (component.State.Created)
            {
                Hooks.Guard(component, "destroy", static c => c.OnDestroyed());
            }

            component.State.Destroyed = true;
            component.SceneObject.RemoveComponent(component);
        }

        _destroyBatch.Clear();
        _destroyBatch.AddRange(_destroyQueue);
        _destroyQueue.Clear();
        foreach (var obj in _destroyBatch)
        {
            if (obj.IsDestroyed)
            {
                continue;
            }

            obj.IsDying = true;
            obj.SyncLiveTree();
            RunDestroyHooks(obj);
            obj.DestroyNow();
        }
    }

    private void RunDestroyHooks(SceneObject obj)
    {
        // A destroy hook may add or remove components and children; a child moved out survives, so it is skipped.
        var children = obj.ChildPass();
        foreach (var component in obj.ComponentPass())
        {
            if (component.State.Created)
            {
                Routines.StopAll(component);
                Hooks.Guard(component, "destroy", static c => c.OnDestroyed());
            }
        }

        foreach (var child in children)
        {
            RunDestroyHooks(child.SceneObject);
        }
    }
}
