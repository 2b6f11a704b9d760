/*
 * Keeps ints, floats and strings together in one dictionary, so a value set is readable at once
 * and a later set under the same key replaces it, whatever its type. Save writes nothing and only
 * raises the counter.
 */
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>A preference store held in memory; <see cref="SaveCount"/> tells a test how often it was saved.</summary>
public sealed class TestPreferenceStore : PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>
    /// A missing key and a value of another type both give the default: after SetInt("a", 1),
    /// GetFloat("a", 2f) returns 2, as nothing is converted.
    /// </summary>
    public override int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public override void SetInt(string key, int value) => _values[key] = value;

    public override float GetFloat(string key, float defaultValue = 0f) => _values.GetValueOrDefault(key) is float value ? value : defaultValue;

    public override void SetFloat(string key, float value) => _values[key] = value;

    public override string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) as string ?? defaultValue;

    public override void SetString(string key, string value) => _values[key] = value;

    public override bool HasKey(string key) => _values.ContainsKey(key);

    public override void DeleteKey(string key) => _values.Remove(key);

    public override void DeleteAll() => _values.Clear();

    public override void Save() => SaveCount++;
}
