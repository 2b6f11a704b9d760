using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Keeps the copies a generator made, in order, and destroys them on request.</summary>
public abstract class Collector : Component
{
    /// <summary>The collected copies, oldest first.</summary>
    public abstract IReadOnlyList<SceneObject> Collection { get; }

    public abstract void Collect(SceneObject obj);

    /// <summary>Destroys every collected copy.</summary>
    public abstract void Clear();

    /// <summary>Destroys <paramref name="obj"/> if it is one of the collected copies.</summary>
    public abstract void Clear(object obj);

    public abstract void ClearFirst();

    public abstract void ClearLast();

    public abstract SceneObject? FirstCollectedEntity { get; }

    public abstract SceneObject? LastCollectedEntity { get; }
}
