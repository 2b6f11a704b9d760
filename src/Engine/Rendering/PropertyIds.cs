using System.Collections.Concurrent;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The process-wide table of material property names and their ids: an id, once given, stays
/// with its name for the life of the process; any thread may ask. "_BaseColor" is another
/// name of "_Color".
/// </summary>
internal static class PropertyIds
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal)
    {
        [Material.ColorName] = 1,
        [Material.BaseColorName] = 1,
    };

    private static readonly Lock Adding = new();
    private static int _last = 1;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Ids.TryGetValue(name, out var id))
        {
            return id;
        }

        lock (Adding)
        {
            if (!Ids.TryGetValue(name, out id))
            {
                id = ++_last;
                Ids[name] = id;
            }

            return id;
        }
    }
}
