using System.Numerics;

namespace Tarvic.Core;

/// <summary>
/// A multicast event of the input panel with a position and a <see cref="SwipeDirection"/>.
/// Adding or removing a listener while the event is raised takes effect from the next raise.
/// </summary>
[Serializable]
public sealed class InputSwipeEvent
{
    private Action<Vector2, SwipeDirection>? listeners;

    public void Add(Action<Vector2, SwipeDirection> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners += listener;
    }

    /// <summary>Removes one subscription of <paramref name="listener"/>; nothing happens if it has none.</summary>
    public void Remove(Action<Vector2, SwipeDirection> listener) => listeners -= listener;

    public void Invoke(Vector2 position, SwipeDirection direction) => listeners?.Invoke(position, direction);
}
