using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// Turns each step's touching pairs into enter, stay and exit hooks. A pair is keyed by the
/// registrations of its two colliders, so a collider switched off and on again starts new
/// contacts. A collider that leaves the world (disabled, its object deactivated or destroyed)
/// drops its pairs at once; those that had begun get their exit at the next delivery, so exits
/// never run in the middle of someone else's hooks.
/// </summary>
internal sealed class ContactTracker(HookFaults faults)
{
    private readonly List<ContactPair> _ended = [];
    private readonly List<ContactPair> _left = [];
    private readonly ContactDelivery _delivery = new(faults);

    // Contacts as of the last detection, and the set the current detection fills.
    private PairSet _live = new();
    private PairSet _found = new();

    public void BeginDetection() => _found.Clear();

    /// <summary>Records that two colliders touch in this step's detection.</summary>
    public void Touching(Collider a, Collider b, Vector3 point)
    {
        if (a.ContactId > b.ContactId)
        {
            (a, b) = (b, a);
        }

        var key = ContactPair.KeyOf(a, b);
        ref var pair = ref _found.Add(key);
        pair.A = a;
        pair.B = b;
        pair.IsTrigger = a.IsTrigger || b.IsTrigger;
        pair.Point = point;

        // A contact that turned from collision to trigger (or back) ends and begins anew.
        var before = _live.IndexOf(key);
        pair.Entered = before >= 0 && _live[before] is { Forgotten: false, Entered: true } old && old.IsTrigger == pair.IsTrigger;
    }

    /// <summary>Finds the contacts that ended and makes the detected set the live one.</summary>
    public void EndDetection()
    {
        _ended.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            ref var old = ref _live[i];
            if (old.Forgotten || !old.Entered)
            {
                continue;
            }

            var now = _found.IndexOf(old.Key);
            if (now < 0 || _found[now].IsTrigger != old.IsTrigger)
            {
                _ended.Add(old);
            }
        }

        (_live, _found) = (_found, _live);
        _found.Clear();
    }

    /// <summary>Exits of colliders that left, exits of ended contacts, then enters and stays in detection order.</summary>
    public void Deliver()
    {
        // Exits caused by these exit hooks are delivered in the same pass.
        for (var i = 0; i < _left.Count; i++)
        {
            _delivery.Exit(_left[i]);
        }

        _left.Clear();
        for (var i = 0; i < _ended.Count; i++)
        {
            _delivery.Exit(_ended[i]);
        }

        _ended.Clear();
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            ref var pair = ref _live[i];
            if (pair.Forgotten)
            {
                continue;
            }

            if (pair.Entered)
            {
                _delivery.Stay(pair);
            }
            else
            {
                // Marked first: a hook that switches a side off now owes the pair its exit.
                pair.Entered = true;
                _delivery.Enter(pair);
            }
        }
    }

    /// <summary>Drops every pair of a collider that leaves the world; begun ones are owed an exit.</summary>
    public void Forget(Collider collider)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            ref var pair = ref _live[i];
            if (!pair.Forgotten && (pair.A == collider || pair.B == collider))
            {
                pair.Forgotten = true;
                if (pair.Entered)
                {
                    _left.Add(pair);
                }
            }
        }
    }
}
