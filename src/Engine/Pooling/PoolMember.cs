using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Pooling;

/// <summary>Marks an object made by an <see cref="ObjectPool"/>, so that it can be handed back to that pool.</summary>
public sealed class PoolMember : Component
{
    /// <summary>The pool the object goes back to.</summary>
    public ObjectPool? Pool { get; internal set; }

    protected internal override void OnDestroyed() => Pool?.Forget(SceneObject);
}
