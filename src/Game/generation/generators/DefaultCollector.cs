/*
 * Holds the copies that DefaultGenerator hands over after placing them, in order of arrival, so a
 * track can be cut back from either end. A copy destroyed elsewhere stays listed until a clear
 * removes it.
 */
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Keeps collected copies in a list, oldest first, and destroys them from either end or all at once.</summary>
public sealed class DefaultCollector : Collector
{
    private readonly List<SceneObject> collection = [];

    /// <summary>
    /// A live view: a caller looping over it must not collect or clear meanwhile.
    /// </summary>
    public override IReadOnlyList<SceneObject> Collection => collection;

    public override SceneObject? FirstCollectedEntity => collection.Count > 0 ? collection[0] : null;

    public override SceneObject? LastCollectedEntity => collection.Count > 0 ? collection[^1] : null;

    public override void Collect(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        collection.Add(obj);
    }

    public override void Clear()
    {
        // The list is emptied only after the loop, since changing it during enumeration throws.
        foreach (var obj in collection)
        {
            obj.Destroy();
        }

        collection.Clear();
    }

    public override void Clear(object obj)
    {
        // Null, another type or an uncollected object is ignored, not destroyed.
        if (obj is SceneObject collected && collection.Remove(collected))
        {
            collected.Destroy();
        }
    }

    public override void ClearFirst()
    {
        if (collection.Count > 0)
        {
            var first = collection[0];
            // Later copies shift down one place, so the second oldest becomes first.
            collection.RemoveAt(0);
            first.Destroy();
        }
    }

    public override void ClearLast()
    {
        if (collection.Count > 0)
        {
            var last = collection[^1];
            collection.RemoveAt(collection.Count - 1);
            last.Destroy();
        }
    }
}
