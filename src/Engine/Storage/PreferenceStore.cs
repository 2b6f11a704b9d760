namespace Aerowatch.Engine.Storage;

/// <summary>
/// The key-value store of integers, floats and strings that survives restarts. Setters
/// change memory only; <see cref="Save"/> writes everything to storage in one step.
/// A key holds one kind of value: setting it as another kind replaces it.
/// </summary>
public abstract class PreferenceStore
{
    public abstract int GetInt(string key, int defaultValue = 0);

    public abstract void SetInt(string key, int value);

    public abstract float GetFloat(string key, float defaultValue = 0f);

    public abstract void SetFloat(string key, float value);

    public abstract string GetString(string key, string defaultValue = "");

    public abstract void SetString(string key, string value);

    public abstract bool HasKey(string key);

    public abstract void DeleteKey(string key);

    public abstract void DeleteAll();

    /// <summary>Writes the current values to storage.</summary>
    public abstract void Save();
}
