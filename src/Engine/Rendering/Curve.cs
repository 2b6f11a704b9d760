namespace Aerowatch.Engine.Rendering;

/// <summary>A key of a <see cref="Curve"/>: a value at a time and the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A float over time through keys. Between two keys the value follows a cubic Hermite
/// segment shaped by the left key's out-tangent and the right key's in-tangent (slopes in
/// value per unit of time); an infinite tangent on either side holds the left key's value
/// up to the next key (a step). Before the first key and after the last, the nearest key's
/// value holds. A curve without keys is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private CurveKey[] _keys = [];

    public Curve()
    {
    }

    /// <summary>A curve through <paramref name="keys"/>, sorted by time.</summary>
    public Curve(params ReadOnlySpan<CurveKey> keys) => SetKeys(keys);

    /// <summary>The keys in time order.</summary>
    public ReadOnlySpan<CurveKey> Keys => _keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with a flat slope (smoothstep).</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>The same value everywhere.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Replaces the keys with a copy sorted by time (keys at equal times keep their order).</summary>
    public void SetKeys(ReadOnlySpan<CurveKey> keys)
    {
        var sorted = keys.ToArray();
        for (var i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Time > key.Time)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = key;
        }

        _keys = sorted;
    }

    /// <summary>Adds a key in time order and returns its index.</summary>
    public int AddKey(CurveKey key)
    {
        var index = 0;
        while (index < _keys.Length && _keys[index].Time <= key.Time)
        {
            index++;
        }

        var keys = new CurveKey[_keys.Length + 1];
        _keys.AsSpan(0, index).CopyTo(keys);
        keys[index] = key;
        _keys.AsSpan(index).CopyTo(keys.AsSpan(index + 1));
        _keys = keys;
        return index;
    }

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var i = 0;
        while (keys[i + 1].Time <= time)
        {
            i++;
        }

        return Segment(keys[i], keys[i + 1], time);
    }

    private static float Segment(CurveKey a, CurveKey b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
