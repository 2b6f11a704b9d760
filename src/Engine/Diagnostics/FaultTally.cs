namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// Counts faults by kind so that each kind is logged in full once and then only counted: a
/// repeat count is due at 10, 100, 1000... repeats and, for what was not logged yet, at the end.
/// </summary>
internal sealed class FaultTally<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, (int Repeats, int Logged)> _kinds = [];

    /// <summary>
    /// Counts one fault of <paramref name="key"/>; returns the repeats after the first fault of
    /// its kind: 0 for the first, which the caller logs in full.
    /// </summary>
    public int Add(TKey key)
    {
        if (!_kinds.TryGetValue(key, out var kind))
        {
            _kinds.Add(key, (0, 0));
            return 0;
        }

        var repeats = kind.Repeats + 1;
        _kinds[key] = (repeats, kind.Logged);
        return repeats;
    }

    /// <summary>True when a repeat count is due in the log: at 10, 100, 1000... repeats.</summary>
    public bool IsDue(int repeats)
    {
        for (var power = 10; power <= repeats; power *= 10)
        {
            if (power == repeats)
            {
                return true;
            }

            if (power > int.MaxValue / 10)
            {
                break;
            }
        }

        return false;
    }

    /// <summary>Notes that the repeats of <paramref name="key"/> counted so far are in the log.</summary>
    public void MarkLogged(TKey key)
    {
        var kind = _kinds[key];
        _kinds[key] = (kind.Repeats, kind.Repeats);
    }

    /// <summary>The kinds with repeats not yet logged, and their repeat counts.</summary>
    public List<(TKey Key, int Repeats)> Unlogged()
    {
        var unlogged = new List<(TKey, int)>();
        foreach (var (key, kind) in _kinds)
        {
            if (kind.Repeats > kind.Logged)
            {
                unlogged.Add((key, kind.Repeats));
            }
        }

        return unlogged;
    }
}
