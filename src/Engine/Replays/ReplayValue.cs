namespace Aerowatch.Engine.Replays;

/// <summary>One named fact a replay keeps about its run's start or end, as text ("level", "3").</summary>
public sealed record ReplayValue(string Name, string Value)
{
    /// <summary>The facts as one line: "level 3, coins 65".</summary>
    public static string Line(IEnumerable<ReplayValue> values) => string.Join(", ", values.Select(v => $"{v.Name} {v.Value}"));
}
