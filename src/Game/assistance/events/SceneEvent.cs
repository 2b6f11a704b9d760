using System.Runtime.ExceptionServices;
using Tarvic.Core;

namespace Tarvic.Assistance;

/// <summary>
/// A multicast event with one argument, held in a component's field so that its listeners can
/// be set when the scene is built. Listeners run in the order they were added; one added or
/// removed while the event is raised takes effect from the next raise, so a listener may remove
/// itself. A listener that throws does not stop the others: the fault is reported to the run in
/// progress (<see cref="ProcessStatics.Run"/>) the way a hook's fault is, or, outside a run,
/// the first fault is thrown again once every listener has run. Like any subscriber list, the
/// listeners are not carried into a copy of the object; an event type is marked serializable,
/// as the ones here are, so that a copy gets an event of its own rather than sharing this one.
/// Raising allocates nothing while the listeners stay the same.
/// </summary>
public abstract class SceneEvent<T>
{
    private Action<T>? _listeners;
    private Delegate[]? _order;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners += listener;
        _order = null;
    }

    /// <summary>Removes the latest subscription of <paramref name="listener"/>; nothing happens if it has none.</summary>
    public void RemoveListener(Action<T> listener)
    {
        _listeners -= listener;
        _order = null;
    }

    public void RemoveAllListeners()
    {
        _listeners = null;
        _order = null;
    }

    public void Invoke(T argument)
    {
        if (_listeners is null)
        {
            return;
        }

        var order = _order ??= _listeners.GetInvocationList();
        ExceptionDispatchInfo? unreported = null;
        foreach (var listener in order)
        {
            try
            {
                ((Action<T>)listener)(argument);
            }
            catch (Exception fault)
            {
                if (ProcessStatics.Run is { } run)
                {
                    var source = listener.Method.DeclaringType ?? GetType();
                    run.ReportFault(source, $"{GetType().Name} listener", $"{source.Name}.{listener.Method.Name}", fault, "the other listeners still ran");
                }
                else
                {
                    unreported ??= ExceptionDispatchInfo.Capture(fault);
                }
            }
        }

        unreported?.Throw();
    }
}
