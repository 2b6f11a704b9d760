using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Timing;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine;

/// <summary>
/// One running game: its scenes, clock, random generator, input, preference store and log.
/// A host (the window or the headless host) calls <see cref="RunFrame"/> once per frame;
/// a test makes a fresh runtime and steps it through the headless host.
/// </summary>
public sealed partial class Runtime
{
    private readonly TemplateCopier _copier = new();
    private readonly Dictionary<Type, object> _services = [];
    private volatile bool _quitRequested;

    public Runtime(PreferenceStore preferences, Log? log = null)
    {
        Preferences = preferences;
        Log = log ?? new Log();
        Time = new Time();
        Random = new SharedRandom();
        Input = new TouchInput();
        RootContainer = new Container { Runtime = this };
        RootContainer.Bind(this);
        Faults = new HookFaults(Log);
        Hooks = new ComponentHooks(Faults);
        Routines = new RoutineScheduler(Time, Log, Faults);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(Faults);
        Scenes = new SceneLoader(this, Log);
        FrameStats = new FrameStats(this);
    }

    public Log Log { get; }

    public Time Time { get; }

    public SharedRandom Random { get; }

    public TouchInput Input { get; }

    /// <summary>Keys held and pressed, where the platform has a keyboard.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>World-space debug lines and shapes, drawn over the scene by the window; off until the authoring view is.</summary>
    public DebugDraw DebugDraw { get; } = new();

    /// <summary>Where the last frames' time went, what was allocated, how many objects and colliders: timed once the host gives it a clock.</summary>
    public FrameStats FrameStats { get; }

    /// <summary>Game pads by slot, where the platform has any.</summary>
    public GamepadInput Gamepads { get; } = new();

    public PreferenceStore Preferences { get; }

    public SceneLoader Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>The colliders of every loaded scene: contacts each physics step, ray casts and overlaps.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Bindings every scene falls back to last: the runtime itself.</summary>
    public Container RootContainer { get; }

    /// <summary>
    /// The runtime's single instance of an engine service (the render registry, the UI's
    /// pointer router...), made on first use; services live and die with their runtime.
    /// </summary>
    public T Service<T>() where T : class, new()
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            _services.Add(typeof(T), service);
        }

        return (T)service;
    }

    /// <summary>True once <see cref="Quit"/> has run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>True once <see cref="RequestQuit"/> has been called: hosts run no further frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>
    /// Asks the host to end the run after the frame in progress, so that it can quit in order
    /// (hooks, then the save). Safe from any thread, such as a signal handler's.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    internal ComponentHooks Hooks { get; }

    /// <summary>Keeps each frame's time step while the run is recorded for a replay.</summary>
    internal ReplayRecorder? Recorder { get; set; }

    /// <summary>
    /// Faults of user code the engine called (hooks, injection, routines, tweens): each kind is
    /// logged once with its stack trace, then counted; the faulty component is disabled.
    /// </summary>
    internal HookFaults Faults { get; }

    /// <summary>How many exceptions escaped user code into the engine, repeats included.</summary>
    public int FaultCount => Faults.Count;

    /// <summary>
    /// One frame: input (and the authoring view's tools); scene loads and unloads; starts;
    /// physics steps (contacts, then physics-step hooks); per-frame hooks; routines; tweens;
    /// after-frame hooks; end-of-frame waits; deferred destruction; the authoring view's outlines.
    /// The host draws after this returns. With a clock, <see cref="FrameStats"/> gets the time of
    /// the scene phase (to the end of the first starts), the physics steps and the rest.
    /// </summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        var began = FrameStats.Timestamp();
        Recorder?.Step(unscaledDeltaSeconds);
        var physicsSteps = Time.BeginFrame(unscaledDeltaSeconds);
        DebugDraw.BeginFrame(Time.UnscaledTotal);
        RunInputPhase();
        Scenes.RunScenePhase(Time.FrameCount);
        Hooks.RunPendingStarts();

        var physicsBegan = FrameStats.Timestamp();
        Time.InPhysicsStep = true;
        for (var i = 0; i < physicsSteps; i++)
        {
            Physics.Step(Time.FixedStep);
            Hooks.RunPhysicsStep();
        }

        Time.InPhysicsStep = false;

        var updateBegan = FrameStats.Timestamp();
        Hooks.RunPendingStarts();
        Hooks.RunFrame();
        Routines.RunFramePhase();
        Tweens.RunFramePhase();
        Hooks.RunAfterFrame();
        Routines.RunEndOfFramePhase();
        ProcessDestruction();
        _authoring?.AfterFrame();
        FrameStats.RecordRuntime(began, physicsBegan, updateBegan, FrameStats.Timestamp());
    }

    /// <summary>Makes a top-level object in the active scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var scene = Scenes.ActiveScene ?? throw new InvalidOperationException($"No scene is loaded to hold '{name}'.");
        return scene.CreateObject(name);
    }

    /// <summary>
    /// Copies a template under <paramref name="parent"/>, or into the active scene when null.
    /// Without <paramref name="keepWorldPlacement"/> the copy takes the template's local
    /// placement under its new parent; with it, the template's world placement.
    /// The copy is injected only when a container is given.
    /// </summary>
    public SceneObject Copy(SceneObject template, Transform? parent = null, bool keepWorldPlacement = false, Container? container = null)
    {
        var scene = parent is null
            ? Scenes.ActiveScene ?? throw new InvalidOperationException($"No scene is loaded to hold a copy of '{template.Name}'.")
            : null;
        var copy = _copier.Copy(template);
        if (parent is null || keepWorldPlacement)
        {
            copy.Transform.LocalPosition = template.Transform.Position;
            copy.Transform.LocalRotation = template.Transform.Rotation;
            copy.Transform.LocalScale = template.Transform.WorldScale;
        }

        if (container is not null)
        {
            Scenes.InjectTree(container, copy);
        }
        if (scene is not null)
        {
            scene.Add(copy);
        }
        else
        {
            copy.Transform.SetParent(parent, keepWorldPlacement);
        }

        return copy;
    }

    /// <summary>Copies a template into the active scene at a world position and rotation.</summary>
    public SceneObject CopyAt(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var scene = Scenes.ActiveScene ?? throw new InvalidOperationException($"No scene is loaded to hold a copy of '{template.Name}'.");
        var copy = _copier.Copy(template);
        copy.Transform.SetLocalPositionAndRotation(position, rotation);
        scene.Add(copy);
        return copy;
    }

    /// <summary>The first component of a type among all loaded objects, in load and hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.Loaded)
        {
            var found = FindIn<T>(scene, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return FindIn<T>(Scenes.Kept, includeInactive);
    }

    /// <summary>Every component of a type among all loaded objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of a type among all loaded objects.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        foreach (var root in Scenes.Kept.RootObjects)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// The application-quit hook of every live component; then every scene ends (disable, then
    /// destroy hooks), as when the program closes; then the counts of repeated faults are
    /// logged and the store is saved. The save runs whatever the hooks throw.
    /// </summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        try
        {
            // FindAll is a fresh list: quit hooks may add or remove components.
            foreach (var component in FindAll<Component>(includeInactive: true))
            {
                if (component.State.Created && !component.IsDestroyed)
                {
                    Hooks.Guard(component, "application-quit", static c => c.OnApplicationQuit());
                }
            }

            foreach (var scene in Scenes.Loaded.ToArray())
            {
                EndSceneAtQuit(scene);
            }

            EndSceneAtQuit(Scenes.Kept);
        }
        finally
        {
            Faults.ReportCounts();
            Preferences.Save();
        }
    }

    /// <summary>
    /// Hooks are guarded one by one; an exception here is a fault of the engine itself. It is
    /// logged and the other scenes still end, and the save still runs.
    /// </summary>
    private void EndSceneAtQuit(Scene scene)
    {
        try
        {
            DestroyScene(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Ending scene '{scene.Name}' at quit stopped at {e.GetType().Name}: {e.Message}; the run still saves.\n{e.StackTrace}");
        }
    }

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
