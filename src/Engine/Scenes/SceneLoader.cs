using Aerowatch.Engine.Collections;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Injection;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// The scene catalogue and the loading of its scenes. Loads and unloads are additive and
/// asynchronous: each is polled in the scene phase of the frames after the request.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Name of the scene that holds objects kept across unloads.</summary>
    public const string KeptSceneName = "KeptAcrossUnloads";

    private readonly Runtime _runtime;
    private readonly Log _log;
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _pending = [];
    private readonly List<SceneOperation> _polling = [];
    private readonly List<SceneObject> _keptOnceSetUp = [];

    internal SceneLoader(Runtime runtime, Log log)
    {
        _runtime = runtime;
        _log = log;
        Kept = new Scene(runtime, KeptSceneName, -1) { IsLive = true, IsLoaded = true, Container = runtime.RootContainer };
    }

    /// <summary>Loaded scenes in load order (the scene of kept objects is not among them).</summary>
    public ListView<Scene> Loaded => new(_loaded);

    /// <summary>The scene new objects go to; the first scene loaded until another is made active.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Objects kept across unloads live here.</summary>
    public Scene Kept { get; }

    public int CatalogueCount => _byIndex.Count;

    public void Register(SceneDefinition definition)
    {
        if (definition.LoadFrames < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(definition), $"Scene '{definition.Name}' must load over at least 1 frame.");
        }

        if (_byIndex.ContainsKey(definition.BuildIndex) || _byName.ContainsKey(definition.Name))
        {
            throw new InvalidOperationException($"Scene '{definition.Name}' (#{definition.BuildIndex}) clashes with a registered scene.");
        }

        _byIndex.Add(definition.BuildIndex, definition);
        _byName.Add(definition.Name, definition);
    }

    public void Register(int buildIndex, string name, Action<Scene> build) => Register(new SceneDefinition(buildIndex, name, build));

    public SceneDefinition? Find(string name) => _byName.GetValueOrDefault(name);

    public SceneDefinition? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public Scene? GetLoaded(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    public SceneOperation LoadAsync(string name) => StartLoad(Find(name), $"name '{name}'");

    public SceneOperation LoadAsync(int buildIndex) => StartLoad(Find(buildIndex), $"build index {buildIndex}");

    public SceneOperation UnloadAsync(Scene scene)
    {
        var operation = new SceneOperation(false, null, scene);
        if (!scene.IsLoaded || scene == Kept)
        {
            var error = $"Scene '{scene.Name}' cannot be unloaded: it is not a loaded scene.";
            _log.Error(error);
            operation.Fail(error);
            return operation;
        }

        _pending.Add(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        if (scene is not null)
        {
            return UnloadAsync(scene);
        }

        var operation = new SceneOperation(false, null, null);
        var error = $"Scene '{name}' cannot be unloaded: no loaded scene has that name.";
        _log.Error(error);
        operation.Fail(error);
        return operation;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Kept)
        {
            _log.Error($"Scene '{scene.Name}' cannot be made active: it is not loaded.");
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    /// <summary>
    /// Moves a top-level object to the scene of kept objects; a child is detached first. An
    /// object of a scene still being built moves once that scene is set up, so that it is
    /// installed, injected and created with its scene.
    /// </summary>
    internal void Keep(SceneObject obj)
    {
        if (obj.Scene == Kept)
        {
            return;
        }

        if (obj.Transform.Parent is not null)
        {
            obj.Transform.DetachFromParent();
        }

        if (obj.Scene is { IsLoaded: false })
        {
            _keptOnceSetUp.Add(obj);
            return;
        }

        obj.MoveToScene(Kept);
    }

    /// <summary>The scene phase of a frame: advances requests made in earlier frames.</summary>
    internal void RunScenePhase(int frame)
    {
        _polling.Clear();
        _polling.AddRange(_pending);
        foreach (var operation in _polling)
        {
            operation.FramesWaited++;
            if (operation.IsLoad)
            {
                var frames = operation.Definition!.LoadFrames;
                if (operation.FramesWaited < frames)
                {
                    operation.Progress = 0.9f * operation.FramesWaited / frames;
                    continue;
                }

                _pending.Remove(operation);
                FinishLoad(operation);
            }
            else
            {
                _pending.Remove(operation);
                FinishUnload(operation);
            }
        }
    }

    private SceneOperation StartLoad(SceneDefinition? definition, string asked)
    {
        var operation = new SceneOperation(true, definition, null);
        if (definition is null)
        {
            var error = $"No scene with {asked} is in the scene catalogue.";
            _log.Error(error);
            operation.Fail(error);
            return operation;
        }

        _pending.Add(operation);
        return operation;
    }

    private void FinishLoad(SceneOperation operation)
    {
        var definition = operation.Definition!;
        var scene = new Scene(_runtime, definition.Name, definition.BuildIndex)
        {
            Container = new Container(BindingsParent()) { Runtime = _runtime },
        };
        operation.Scene = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Abandon(operation, scene, $"Building scene '{definition.Name}' failed: {e.GetType().Name}: {e.Message}");
            return;
        }

        if (!Install(scene, out var installError))
        {
            Abandon(operation, scene, installError);
            return;
        }

        InjectAll(scene);
        scene.IsLoaded = true;
        scene.IsLive = true;
        _loaded.Add(scene);
        ActiveScene ??= scene;
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.SyncLiveTree();
        }

        KeepObjectsMarkedDuringSetUp();
        operation.Complete(_runtime.Faults);
    }

    private Container BindingsParent()
    {
        foreach (var scene in _loaded)
        {
            if (Find(scene.Name) is { SharesBindings: true } && scene.Container is not null)
            {
                return scene.Container;
            }
        }

        return _runtime.RootContainer;
    }

    private bool Install(Scene scene, out string error)
    {
        var installers = new List<Installer>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(installers, includeInactive: true);
        }

        foreach (var installer in installers)
        {
            try
            {
                installer.InstallBindings(scene.Container!);
            }
            catch (Exception e)
            {
                error = $"Installing scene '{scene.Name}' stopped at {installer}: {e.Message}";
                return false;
            }
        }

        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Injects every component of an object and its descendants (inactive ones included) in
    /// passes that let an injection method add or remove components or children. A
    /// component whose injection fails is reported as a fault and disabled; the rest go on.
    /// </summary>
    internal void InjectTree(Container container, SceneObject obj)
    {
        // Taken first: an injection method may move a child out before its turn.
        var children = obj.ChildPass(keepMoved: true);
        foreach (var component in obj.ComponentPass())
        {
            try
            {
                container.Inject(component);
            }
            catch (InjectionException e) when (e.InnerException is null)
            {
                // A missing binding is the scene's fault, not the component's: it stays on, uninjected.
                _log.Error(e.Message);
            }
            catch (Exception e)
            {
                // The injection method threw: its own exception is the fault.
                _runtime.Faults.Report(component, "injection (Construct)", e is InjectionException { InnerException: { } thrown } ? thrown : e);
            }
        }

        foreach (var child in children)
        {
            InjectTree(container, child.SceneObject);
        }
    }

    private void InjectAll(Scene scene)
    {
        foreach (var root in scene.RootPass(keepMoved: true))
        {
            InjectTree(scene.Container!, root);
        }
    }

    private void KeepObjectsMarkedDuringSetUp()
    {
        foreach (var obj in _keptOnceSetUp)
        {
            if (!obj.IsDestroyed)
            {
                Keep(obj);
            }
        }

        _keptOnceSetUp.Clear();
    }

    private void Abandon(SceneOperation operation, Scene scene, string error)
    {
        _keptOnceSetUp.Clear();
        _log.Error(error);
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.DestroyNow();
        }

        operation.Fail(error, _runtime.Faults);
    }

    private void FinishUnload(SceneOperation operation)
    {
        var scene = operation.Scene!;
        if (!scene.IsLoaded)
        {
            operation.Complete(_runtime.Faults);
            return;
        }

        TearDown(scene);
        operation.Complete(_runtime.Faults);
    }

    private void TearDown(Scene scene)
    {
        _runtime.DestroyScene(scene);
        scene.IsLoaded = false;
        scene.Container = null;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
        }
    }
}
