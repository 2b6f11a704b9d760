namespace Aerowatch.Engine.Storage;

/// <summary>
/// A preference store that lives in memory only, for tests and throwaway runs.
/// <see cref="Save"/> writes nothing; it counts how often it was asked to.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    private readonly PreferenceValues _values = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public override int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public override void SetInt(string key, int value) => _values.Set(key, PreferenceValue.Of(value));

    public override float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public override void SetFloat(string key, float value) => _values.Set(key, PreferenceValue.Of(value));

    public override string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public override void SetString(string key, string value) => _values.Set(key, PreferenceValue.Of(value));

    public override bool HasKey(string key) => _values.Has(key);

    public override void DeleteKey(string key) => _values.Delete(key);

    public override void DeleteAll() => _values.DeleteAll();

    public override void Save() => SaveCount++;
}
