namespace Aerowatch.Engine.Storage;

/// <summary>
/// A preference store that lives in memory only, for tests and throwaway runs.
/// <see cref="Save"/> writes nothing; it counts how often it was asked to.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public override void Save() => SaveCount++;
}
