/*
 * Holds the fields of one event in an object that LevelAnalyticsAdapter refills through SetStart
 * or SetFinish and then hands to the analytics service. The setters choose how many leading slots
 * are visible, and lookups and enumeration stay within that count. Each setter overwrites the
 * values in place, so a reader that needs them later must copy them.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The parameters of one level event, in the order level, result, time, progress (a start holds
/// the level only). The numbers are kept as they are and boxed only when a service reads them,
/// so that reporting an event makes no garbage of its own.
/// </summary>
public sealed class LevelEventDictionary : IReadOnlyDictionary<string, object>
{
    /// <summary>
    /// Visible slots: 0 before the first setter, 1 after a start, 4 after a finish.
    /// </summary>
    private int _count;
    private int _level;
    private string _result = "";
    private float _time;
    private int _progress;

    public int Count => _count;

    public IEnumerable<string> Keys
    {
        get
        {
            for (var i = 0; i < _count; i++)
            {
                yield return KeyAt(i);
            }
        }
    }

    public IEnumerable<object> Values
    {
        get
        {
            for (var i = 0; i < _count; i++)
            {
                yield return ValueAt(i);
            }
        }
    }

    public object this[string key] =>
        TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"A level event has no parameter '{key}'.");

    public void SetStart(int level)
    {
        // The other fields keep the last finish's values; the count of 1 hides them, so looking up
        // "time" now fails.
        _count = 1;
        _level = level;
    }

    public void SetFinish(int level, bool win, float time, int progress)
    {
        _count = 4;
        _level = level;
        _result = win ? "win" : "lose";
        _time = time;
        _progress = progress;
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value)
    {
        var index = IndexOf(key);
        value = index >= 0 ? ValueAt(index) : null;
        return index >= 0;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator()
    {
        // Runs lazily against the live fields, so a setter called midway changes the remaining
        // pairs.
        for (var i = 0; i < _count; i++)
        {
            yield return new(KeyAt(i), ValueAt(i));
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Slot numbers must match those in ValueAt.
    /// </summary>
    private static string KeyAt(int index) => index switch
    {
        0 => "level",
        1 => "result",
        2 => "time",
        _ => "progress",
    };

    /// <summary>
    /// The arms share no common type, so each converts to object separately: level stays an int,
    /// time a float.
    /// </summary>
    private object ValueAt(int index) => index switch
    {
        0 => _level,
        1 => _result,
        2 => _time,
        _ => _progress,
    };

    private int IndexOf(string key)
    {
        // A null key throws, even from TryGetValue.
        ArgumentNullException.ThrowIfNull(key);
        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(KeyAt(i), key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
