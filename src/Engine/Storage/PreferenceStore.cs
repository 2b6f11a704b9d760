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
    /// <summary>The integer under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public abstract int GetInt(string key, int defaultValue = 0);

    public abstract void SetInt(string key, int value);

    /// <summary>The float under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public abstract float GetFloat(string key, float defaultValue = 0f);

    public abstract void SetFloat(string key, float value);

    /// <summary>The string under the key, or <paramref name="defaultValue"/> when it holds none.</summary>
    public abstract string GetString(string key, string defaultValue = "");

    /// <summary>Keeps a string under the key; a null string throws <see cref="ArgumentNullException"/>.</summary>
    public abstract void SetString(string key, string value);

    /// <summary>Whether the key holds a value of any kind.</summary>
    public abstract bool HasKey(string key);

    public abstract void DeleteKey(string key);

    public abstract void DeleteAll();

    /// <summary>Writes the current values to storage.</summary>
    public abstract void Save();
}
