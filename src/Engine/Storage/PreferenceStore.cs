namespace Aerowatch.Engine.Storage;

/// <summary>
/// The key-value store of integers, floats and strings that survives restarts. Setters
/// change memory only; <see cref="Save"/> writes everything to storage in one step.
/// A key holds one kind of value: setting it as another kind replaces it, and reading it
/// as another kind gives the default. Keys are any non-null strings, compared ordinally;
/// a null key throws <see cref="ArgumentNullException"/>.
/// </summary>
public abstract class PreferenceStore
{
    /// <summary>The values as they stand in memory, with a note of unsaved changes.</summary>
    private protected PreferenceValues Values { get; } = new();

    /// <summary>The integer under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Values.Set(key, PreferenceValue.Of(value));

    /// <summary>The float under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Values.Set(key, PreferenceValue.Of(value));

    /// <summary>The string under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public string GetString(string key, string defaultValue = "") => Values.GetString(key, defaultValue);

    /// <summary>Keeps a string under the key; a null string throws <see cref="ArgumentNullException"/>.</summary>
    public void SetString(string key, string value) => Values.Set(key, PreferenceValue.Of(value));

    /// <summary>Whether the key holds a value of any kind.</summary>
    public bool HasKey(string key) => Values.Has(key);

    public void DeleteKey(string key) => Values.Delete(key);

    public void DeleteAll() => Values.DeleteAll();

    /// <summary>Deletes every key but those in <paramref name="kept"/>, including keys no code knows of yet.</summary>
    public void DeleteAllExcept(IReadOnlySet<string> kept) => Values.DeleteAllExcept(kept);

    /// <summary>Every value as it stands in memory, in the store's own order: what a recording starts from.</summary>
    internal IReadOnlyDictionary<string, PreferenceValue> CurrentValues => Values.All;

    /// <summary>Replaces every value in memory with <paramref name="values"/>, as a replay's starting save.</summary>
    internal void Restore(IEnumerable<KeyValuePair<string, PreferenceValue>> values) => Values.Load(values);

    /// <summary>Writes the current values to storage.</summary>
    public abstract void Save();
}
