using Aerowatch.Engine.Pooling;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Assistance;

public static class PoolExtensions
{
    /// <summary>Hands <paramref name="obj"/> back to the pool that made it, which deactivates it and keeps it for its next spawn.</summary>
    /// <exception cref="InvalidOperationException">No pool made the object: destroy it instead.</exception>
    public static void Despawn(this SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var pool = ObjectPool.Of(obj)
            ?? throw new InvalidOperationException($"'{obj.Name}' was not made by a pool, so it has none to go back to: destroy it instead.");
        pool.Despawn(obj);
    }
}
