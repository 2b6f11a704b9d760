using System.Collections;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Routines;

/// <summary>
/// A running routine: an iterator resumed once per frame on a host component, with a stack
/// for nested iterators. It ends when its steps end, when it is stopped, or when its host's
/// object goes inactive or is destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _nested = new();

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        Current = steps;
    }

    // A routine made ahead of its first run: done until it is restarted.
    internal Routine(Component host)
        : this(host, Enumerable.Empty<object>().GetEnumerator()) => IsDone = true;

    public Component Host { get; }

    /// <summary>True once the routine has ended for any reason.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Current { get; private set; }

    internal object? Wait { get; private set; }

    internal int YieldFrame { get; private set; }

    internal double YieldScaledTime { get; private set; }

    internal double YieldRealTime { get; private set; }

    internal double YieldUnpausedTime { get; private set; }

    internal bool YieldedInEndOfFrame { get; private set; }

    // Its slot in the scheduler's pass list.
    internal int Slot;

    internal void Finish() => IsDone = true;

    /// <summary>Takes new steps for a run from the start; the routine must be done.</summary>
    internal void Rewind(IEnumerator steps)
    {
        _nested.Clear();
        Current = steps;
        Wait = null;
        IsDone = false;
    }

    /// <summary>Runs steps until one yields a wait that is not yet over; returns false when the routine ended.</summary>
    internal bool Advance(Time timeOfFrame, bool inEndOfFrame)
    {
        while (true)
        {
            if (!Current.MoveNext())
            {
                if (_nested.Count == 0)
                {
                    return false;
                }

                Current = _nested.Pop();
                continue;
            }

            var wait = Current.Current;
            if (wait is IEnumerator inner)
            {
                _nested.Push(Current);
                Current = inner;
                continue;
            }

            Wait = wait;
            YieldFrame = timeOfFrame.FrameCount;
            YieldScaledTime = timeOfFrame.ScaledTotal;
            YieldRealTime = timeOfFrame.UnscaledTotal;
            YieldUnpausedTime = timeOfFrame.UnpausedTotal;
            YieldedInEndOfFrame = inEndOfFrame;
            return true;
        }
    }
}
