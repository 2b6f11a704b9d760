using System.Numerics;

namespace Tarvic.Core;

/// <summary>
/// A multicast event of the input panel with one position or movement argument. Listeners are
/// added in code or when the scene is built; adding or removing one while the event is raised
/// takes effect from the next raise, so a listener may remove itself safely.
/// </summary>
[Serializable]
public sealed class InputEvent
{
    private Action<Vector2>? listeners;

    public void Add(Action<Vector2> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners += listener;
    }

    /// <summary>Removes one subscription of <paramref name="listener"/>; nothing happens if it has none.</summary>
    public void Remove(Action<Vector2> listener) => listeners -= listener;

    public void Invoke(Vector2 value) => listeners?.Invoke(value);
}
