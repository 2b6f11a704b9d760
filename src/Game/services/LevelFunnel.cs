/// <summary>The level funnel a designer reads: per level, starts, wins, losses, retries before the first win, median time to finish.</summary>
public static class LevelFunnel
{
    /// <summary>The rows of <paramref name="events"/>, given in the order they happened, by level number.</summary>
    public static IReadOnlyList<LevelFunnelRow> Of(IEnumerable<LevelEventLine> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var tallies = new SortedDictionary<int, Tally>();
        foreach (var levelEvent in events)
        {
            if (!tallies.TryGetValue(levelEvent.Level, out var tally))
            {
                tally = new Tally();
                tallies.Add(levelEvent.Level, tally);
            }

            tally.Add(levelEvent);
        }

        return tallies.Select(pair => pair.Value.Row(pair.Key)).ToArray();
    }

    /// <summary>The middle value, or the mean of the two middle ones for an even count; null for none.</summary>
    public static double? Median(IReadOnlyList<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            return null;
        }

        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2d;
    }

    private sealed class Tally
    {
        private readonly List<double> finishSeconds = [];
        private int starts;
        private int wins;
        private int losses;
        private int? retriesBeforeFirstWin;

        public void Add(LevelEventLine levelEvent)
        {
            switch (levelEvent.Kind)
            {
                case LevelEventLine.Kinds.Start:
                    starts++;
                    return;
                case LevelEventLine.Kinds.Win:
                    wins++;

                    // The start that won is not a retry; a win whose start fell out of the kept files counts none.
                    retriesBeforeFirstWin ??= Math.Max(0, starts - 1);
                    break;
                default:
                    losses++;
                    break;
            }

            finishSeconds.Add(levelEvent.Seconds);
        }

        public LevelFunnelRow Row(int level) => new(level, starts, wins, losses, retriesBeforeFirstWin, Median(finishSeconds));
    }
}
