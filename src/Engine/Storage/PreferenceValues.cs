namespace Aerowatch.Engine.Storage;

/// <summary>
/// The in-memory values behind a preference store, with a flag telling whether they changed
/// since they were last written. Reading a key as another kind than it holds gives the default.
/// </summary>
internal sealed class PreferenceValues
{
    // Room for a game's keys from the start: a key first set in play (the first win's) must not
    // grow the table, which would allocate in a frame of steady play.
    private const int InitialCapacity = 64;

    private readonly Dictionary<string, PreferenceValue> _values = new(InitialCapacity, StringComparer.Ordinal);

    /// <summary>True when a value was set or deleted since the last <see cref="MarkSaved"/>.</summary>
    public bool HasChanges { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> All => _values;

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.String! : defaultValue;

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var held) && held.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        HasChanges = true;
    }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            HasChanges = true;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            HasChanges = true;
        }
    }

    public void DeleteAllExcept(IReadOnlySet<string> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        foreach (var key in _values.Keys.ToArray())
        {
            if (!kept.Contains(key))
            {
                Delete(key);
            }
        }
    }

    /// <summary>Replaces every value with ones read from storage; they count as saved.</summary>
    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }

        HasChanges = false;
    }

    public void MarkSaved() => HasChanges = false;

    /// <summary>Makes the next save write, as after a load that left damaged values out.</summary>
    public void MarkChanged() => HasChanges = true;

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }
}
