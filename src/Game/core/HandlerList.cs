using System.Buffers;

namespace Tarvic.Core;

/// <summary>
/// The handlers of an event, called in the order they were added. Adding and removing cost the
/// same however many handlers there are, so a scene of many thousand subscribers comes and goes
/// in time linear in its size (a multicast delegate copies its whole list on every removal).
/// Like a delegate, removing takes away the latest addition of an equal handler, and a raise
/// calls the handlers present when it began.
/// </summary>
public sealed class HandlerList<T>
{
    private readonly LinkedList<Action<T>> _order = new();
    private readonly Dictionary<Action<T>, Stack<LinkedListNode<Action<T>>>> _nodes = [];

    public int Count => _order.Count;

    public void Add(Action<T>? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (!_nodes.TryGetValue(handler, out var nodes))
        {
            nodes = new Stack<LinkedListNode<Action<T>>>(1);
            _nodes.Add(handler, nodes);
        }

        nodes.Push(_order.AddLast(handler));
    }

    public void Remove(Action<T>? handler)
    {
        if (handler is null || !_nodes.TryGetValue(handler, out var nodes))
        {
            return;
        }

        _order.Remove(nodes.Pop());
        if (nodes.Count == 0)
        {
            _nodes.Remove(handler);
        }
    }

    /// <summary>Calls every handler with <paramref name="value"/>; allocates nothing once the pool holds a large enough buffer.</summary>
    public void Invoke(T value)
    {
        var count = _order.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        try
        {
            _order.CopyTo(snapshot, 0);
            for (var i = 0; i < count; i++)
            {
                snapshot[i](value);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
