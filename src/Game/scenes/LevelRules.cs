using Aerowatch.Engine.Content;

/// <summary>
/// The rules a level file keeps beyond its syntax: the stated ranges and counts of its types
/// (<see cref="ContentRules"/>), and each aircraft's marked point on its own path.
/// </summary>
public static class LevelRules
{
    public static ContentFault? FindFault(LevelFile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (ContentRules.FindFault(level) is { } fault)
        {
            return fault;
        }

        for (var i = 0; i < level.Aircraft.Count; i++)
        {
            var aircraft = level.Aircraft[i];
            if (aircraft.Segment is { } marked && marked >= aircraft.Path.Count)
            {
                return new ContentFault(
                    $"$.aircraft[{i}].segment",
                    $"aircraft {i} marks point {marked} of its path, which has points 0 to {aircraft.Path.Count - 1}");
            }
        }

        return null;
    }
}
