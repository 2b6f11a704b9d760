/*
 * Lays out the level funnel as plain text: a line saying what was read, then a heading row and one
 * row per level. Text first turns each row into strings through Cells, so that the column widths
 * are known before Line pads anything.
 */
using System.Globalization;
using System.Text;

namespace Aerowatch;

/// <summary>The level funnel as a text table with a line above saying what was read.</summary>
internal static class FunnelTable
{
    private static readonly string[] Headings = ["level", "starts", "wins", "losses", "retries before first win", "median s to finish"];

    public static string Text(string folder, AnalyticsReading reading, IReadOnlyList<LevelFunnelRow> rows)
    {
        var files = string.Join(" + ", reading.Files.Select(Path.GetFileName));
        var text = new StringBuilder(string.Create(
            CultureInfo.InvariantCulture,
            $"Level funnel of {folder} ({files}: {reading.LinesRead} lines; damaged lines skipped: {reading.Damaged.Count})"));
        text.AppendLine();
        // Without rows the text ends here, since Max over no cells would throw when the widths are
        // measured.
        if (rows.Count == 0)
        {
            return text.Append("No level was started.").ToString();
        }

        var cells = rows.Select(Cells).ToArray();
        // A column takes the longer of its heading and its longest cell: "starts" is 6 wide, so a
        // count of 12 gets four spaces on its left.
        var widths = Headings.Select((heading, column) => Math.Max(heading.Length, cells.Max(row => row[column].Length))).ToArray();
        text.AppendLine(Line(Headings, widths));
        text.AppendJoin(Environment.NewLine, cells.Select(row => Line(row, widths)));
        return text.ToString();
    }

    /// <summary>
    /// The cells must keep the order of Headings, because widths are matched to them by position.
    /// </summary>
    private static string[] Cells(LevelFunnelRow row) =>
    [
        Whole(row.Level),
        Whole(row.Starts),
        Whole(row.Wins),
        Whole(row.Losses),
        row.RetriesBeforeFirstWin is { } retries ? Whole(retries) : "never won",
        row.MedianSecondsToFinish is { } seconds ? seconds.ToString("0.0", CultureInfo.InvariantCulture) : "-",
    ];

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The level column reads left to right; the figures line up on the right.
    private static string Line(IReadOnlyList<string> cells, int[] widths) =>
        string.Join("  ", cells.Select((cell, column) => column == 0 ? cell.PadRight(widths[column]) : cell.PadLeft(widths[column]))).TrimEnd();
}
