using System.Collections;
using Aerowatch.Engine.Routines;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the hooks at fixed moments:
/// <see cref="OnCreate"/> once when the object is first active (after injection),
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the effective state changes,
/// <see cref="OnStart"/> once before the first per-frame hook, then <see cref="OnFrame"/>,
/// <see cref="OnAfterFrame"/> and <see cref="OnPhysicsStep"/>, and the contact hooks on the
/// physics step; destruction runs
/// <see cref="OnDisable"/>, then <see cref="OnDestroyed"/>, at the end of the frame.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    // Kept beside the object: per-frame hooks read it far more than anything else of their object.
    private Transform? _transform;
    private bool _enabled = true;

    // The runtime whose hook lists and routines hold this component; kept after its object
    // leaves every scene, so that the component can still be switched off there.
    private Runtime? _runtime;

    internal ComponentState State;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => _transform ?? SceneObject.Transform;

    /// <summary>
    /// The runtime of the live scene this component is in; throws for templates. A live component
    /// answers from its own field: per-frame hooks ask often, and the object is one pointer away.
    /// </summary>
    public Runtime Runtime => State.Live ? _runtime! : SceneObject.Runtime;

    /// <summary>The component's own switch; hooks run only while it and its object are active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject is not null)
            {
                SyncLive(_sceneObject.IsLiveAndActive, stopRoutinesWhenOff: false);
            }
        }
    }

    /// <summary>True while the component is enabled on an active object of a live scene.</summary>
    public bool IsActiveAndEnabled => State.Live;

    /// <summary>True once destruction has completed; the component is gone from every lookup.</summary>
    public bool IsDestroyed => State.Destroyed;

    public string Name => _sceneObject?.Name ?? GetType().Name;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>A collision of a collider on this object with <see cref="Physics.Collision.Other"/> began.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    /// <summary>Every physics step while a collision lasts.</summary>
    protected internal virtual void OnCollisionStay(Physics.Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Physics.Collision collision)
    {
    }

    /// <summary>A trigger contact between a collider on this object and <paramref name="other"/> began.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine on this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this && _sceneObject?.Scene?.Runtime is { } runtime)
        {
            runtime.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines()
    {
        if (State.RoutineCount > 0 && _sceneObject?.Scene?.Runtime is { } runtime)
        {
            runtime.Routines.StopAll(this);
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Name}'";

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        _transform = owner.Transform;
    }

    /// <summary>Copies the component's data into a fresh instance for a template copy.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy._transform = null;
        copy._runtime = null;
        copy.State = default;
        return copy;
    }

    /// <summary>
    /// Brings the hooks in line with whether the object is live and active: creation once,
    /// then enable or disable on a change. Routines end when the object goes inactive, not
    /// when only the component is switched off.
    /// </summary>
    internal void SyncLive(bool objectLive, bool stopRoutinesWhenOff)
    {
        if (State.Destroyed || _sceneObject is null)
        {
            return;
        }

        if (objectLive)
        {
            _runtime = _sceneObject.Runtime;
        }

        if (objectLive && !State.Created)
        {
            State.Created = true;
            _runtime!.Hooks.Guard(this, "creation", static c => c.OnCreate());
            objectLive = _sceneObject.IsLiveAndActive;
        }

        var want = objectLive && _enabled && !State.Destroyed && !State.Dying;
        if (want && !State.Live)
        {
            State.Live = true;
            _runtime!.Hooks.Activate(this);
        }
        else if (!want && State.Live)
        {
            State.Live = false;
            _runtime!.Hooks.Deactivate(this);
        }

        if (!objectLive && stopRoutinesWhenOff && State.RoutineCount > 0 && _runtime is { } owner)
        {
            owner.Routines.StopAll(this);
        }
    }
}
