using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Marks a piece template's joining points explicitly, instead of by the names of its children.</summary>
public sealed class DoublePointIntervalComponent : Component
{
    public DoublePointInterval interval = new();

    public DoublePointInterval Interval => interval;

    /// <summary>
    /// The interval of a new copy: its component's, when that names a pivot, otherwise one
    /// pivoted on the copy's own node with the points found by the names of its children.
    /// </summary>
    public static DoublePointInterval Of(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.GetComponent<DoublePointIntervalComponent>() is { interval: { Pivot: not null } marked })
        {
            marked.Initialize();
            return marked;
        }

        return new DoublePointInterval(copy.Transform);
    }
}
