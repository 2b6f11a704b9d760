/*
 * Keeps ints, floats and strings boxed in one dictionary, so a key holds a single value whatever
 * its type, and a later set of another type replaces it. A getter returns the stored value only if
 * its type matches exactly; otherwise the caller's default comes back.
 */
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Tweening;

/// <summary>A preference store that keeps its values in memory only.</summary>
internal sealed class MemoryPreferences : PreferenceStore
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive.
    /// </summary>
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// Nothing is converted: after SetFloat("k", 2f), GetInt("k", 7) returns 7 although HasKey("k")
    /// is true.
    /// </summary>
    public override int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public override void SetInt(string key, int value) => _values[key] = value;

    public override float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public override void SetFloat(string key, float value) => _values[key] = value;

    public override string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public override void SetString(string key, string value) => _values[key] = value;

    public override bool HasKey(string key) => _values.ContainsKey(key);

    public override void DeleteKey(string key) => _values.Remove(key);

    public override void DeleteAll() => _values.Clear();

    public override void Save()
    {
    }
}
