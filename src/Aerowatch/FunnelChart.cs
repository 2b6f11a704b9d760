using System.Globalization;
using ScottPlot;

namespace Aerowatch;

/// <summary>The level funnel drawn as grouped bars: starts, wins and losses side by side for each level, each bar labelled with its count.</summary>
internal static class FunnelChart
{
    private const int MinWidth = 900;
    private const int MaxWidth = 6000;
    private const int WidthPerLevel = 64;
    private const int Height = 600;
    private const double BarWidth = 0.26;

    private static readonly (string Name, Color Colour, Func<LevelFunnelRow, int> Count)[] Series =
    [
        ("Starts", Color.FromHex("#4C78A8"), row => row.Starts),
        ("Wins", Color.FromHex("#54A24B"), row => row.Wins),
        ("Losses", Color.FromHex("#E45756"), row => row.Losses),
    ];

    /// <exception cref="UsageException">The file cannot be written.</exception>
    public static void Save(IReadOnlyList<LevelFunnelRow> rows, string path)
    {
        using var plot = new Plot();
        var bars = new List<Bar>();
        for (var level = 0; level < rows.Count; level++)
        {
            for (var series = 0; series < Series.Length; series++)
            {
                var count = Series[series].Count(rows[level]);
                bars.Add(new Bar
                {
                    Position = level + ((series - 1) * BarWidth),
                    Value = count,
                    Size = BarWidth * 0.95,
                    FillColor = Series[series].Colour,
                    LineWidth = 0,
                    // A zero has no bar to label; the gap says it.
                    Label = count == 0 ? string.Empty : count.ToString(CultureInfo.InvariantCulture),
                });
            }
        }

        var labels = plot.Add.Bars(bars).ValueLabelStyle;
        labels.FontSize = 14;
        labels.FontName = "DejaVu Sans";
        plot.Axes.Bottom.SetTicks(
            Enumerable.Range(0, rows.Count).Select(i => (double)i).ToArray(),
            rows.Select(row => row.Level.ToString(CultureInfo.InvariantCulture)).ToArray());
        // Room above the tallest bar for its label and the legend, at any number of levels.
        plot.Axes.Margins(bottom: 0, top: 0.3);

        // Counts are whole: ticks at whole steps, about eight up the axis.
        var most = rows.Count == 0 ? 1 : rows.Max(row => Math.Max(row.Starts, Math.Max(row.Wins, row.Losses)));
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(Math.Max(1, (int)Math.Ceiling(most / 8d)));
        plot.Font.Set("DejaVu Sans");
        plot.Title("Level funnel: starts, wins and losses per level");
        plot.XLabel("Level");
        plot.YLabel("Count");
        plot.ShowLegend(
            Series.Select(s => new LegendItem { LabelText = s.Name, FillColor = s.Colour }),
            Alignment.UpperRight);
        Write(plot, path, Math.Clamp(160 + (WidthPerLevel * rows.Count), MinWidth, MaxWidth));
    }

    private static void Write(Plot plot, string path, int width)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            plot.SavePng(path, width, Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"aerowatch report: --png '{path}' cannot be written ({e.Message})", e);
        }
    }
}
