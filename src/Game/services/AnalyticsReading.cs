/// <summary>What the analytics files held: their level events in the order they happened, and the lines skipped.</summary>
public sealed record AnalyticsReading(IReadOnlyList<string> Files, int LinesRead, IReadOnlyList<LevelEventLine> Events, IReadOnlyList<DamagedLine> Damaged);
