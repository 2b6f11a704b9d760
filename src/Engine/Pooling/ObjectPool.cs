using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Pooling;

/// <summary>
/// Copies of one template object, handed out and taken back so that objects that come and go
/// often (shots, pickups, effects) are made once. <see cref="Spawn"/> reactivates the object
/// despawned last, or copies the template through the runtime when none is free; <see cref="Despawn"/>
/// deactivates an object and keeps it for the next spawn. Each object the pool makes carries a
/// <see cref="PoolMember"/> naming its pool (<see cref="Of"/>); a copy of such an object made with
/// the runtime's copy carries it too, and so belongs to the same pool. An object destroyed while
/// despawned, alone or with its scene, leaves the pool. Spawning a free object and despawning
/// allocate nothing.
/// </summary>
public sealed class ObjectPool
{
    private readonly List<SceneObject> _free = [];
    private readonly HashSet<SceneObject> _isFree = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(Runtime runtime, SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        Runtime = runtime;
        Template = template;
    }

    public Runtime Runtime { get; }

    public SceneObject Template { get; }

    /// <summary>Despawned objects waiting for a spawn.</summary>
    public int FreeCount => _free.Count;

    /// <summary>The pool that made <paramref name="obj"/>, or null when no pool did.</summary>
    public static ObjectPool? Of(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<PoolMember>()?.Pool;
    }

    /// <summary>
    /// An active object at the top level of its scene, at a world position and rotation: the last
    /// one despawned, or a new copy of the template in the active scene. A new copy's own creation
    /// and enable hooks run before it is marked as the pool's, so it despawns from its start on.
    /// </summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        while (_free.Count > 0)
        {
            var obj = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            _isFree.Remove(obj);
            if (obj.IsDestroyed || obj.IsDestroyRequested)
            {
                continue;
            }

            if (obj.Transform.Parent is not null)
            {
                obj.Transform.SetParent(null, keepWorldPlacement: false);
            }

            // Placed before it wakes, so its enable hooks see where it is.
            obj.Transform.SetLocalPositionAndRotation(position, rotation);
            obj.SetActive(true);
            return obj;
        }

        if (Template.IsDestroyed)
        {
            throw new InvalidOperationException($"The pool of '{Template.Name}' cannot make another: its template has been destroyed.");
        }

        var copy = Runtime.CopyAt(Template, position, rotation);
        var member = copy.GetComponent<PoolMember>() ?? copy.AddComponent(new PoolMember());
        member.Pool = this;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Deactivates <paramref name="obj"/> and keeps it for a later spawn; despawning it again
    /// before then does nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">This pool did not make the object, or it is destroyed.</exception>
    public void Despawn(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var pool = Of(obj);
        if (pool != this)
        {
            throw new InvalidOperationException(pool is null
                ? $"'{obj.Name}' was not made by the pool of '{Template.Name}', nor by any pool."
                : $"'{obj.Name}' belongs to the pool of '{pool.Template.Name}', not to the pool of '{Template.Name}'.");
        }

        if (obj.IsDestroyed || obj.IsDestroyRequested)
        {
            throw new InvalidOperationException($"'{obj.Name}' is destroyed, so it cannot go back to the pool of '{Template.Name}'.");
        }

        if (!_isFree.Add(obj))
        {
            return;
        }

        obj.SetActive(false);
        _free.Add(obj);
    }

    /// <summary>Drops a destroyed object, so that no spawn hands it out.</summary>
    internal void Forget(SceneObject obj)
    {
        if (_isFree.Remove(obj))
        {
            _free.Remove(obj);
        }
    }
}
