using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The frame times of a ring as bars, newest on the right, one pixel column each: a column
/// narrower than a frame shows the longest of its frames, so no spike hides. The scale goes to
/// two frames of 60 Hz, or further when a frame was longer, with a line at one frame of 60 Hz.
/// </summary>
internal static class FrameGraph
{
    public const float BudgetMilliseconds = 1000f / 60f;
    private const float MaxScaleMilliseconds = 6f * BudgetMilliseconds;

    private static readonly Color Background = new(8, 12, 24, 150);
    /// <summary>Bars within one frame of 60 Hz, within two, and beyond.</summary>
    private static readonly Color[] Colours = [new(110, 214, 130, 255), new(250, 196, 72, 255), new(240, 92, 84, 255)];
    private static readonly Color BudgetLine = new(255, 255, 255, 150);

    /// <summary>Draws the graph into <paramref name="area"/> (window pixels); returns the budget line's height in it.</summary>
    public static int Draw(FrameRing ring, Rectangle area)
    {
        var (left, top, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.DrawRectangle(left, top, width, height, Background);
        var scale = ScaleOf(ring);
        var empty = ring.Capacity - ring.Count;

        // Neighbouring columns of one height and colour go as one bar: each shape costs the rasteriser more than its pixels.
        var (runStart, runBar, runColour) = (0, 0, 0);
        for (var column = 0; column <= width; column++)
        {
            var (bar, colour) = column < width ? BarAt(ring, column, width, empty, scale, height) : (-1, 0);
            if (bar == runBar && colour == runColour)
            {
                continue;
            }

            if (runBar > 0)
            {
                Raylib.DrawRectangle(left + runStart, top + height - runBar, column - runStart, runBar, Colours[runColour]);
            }

            (runStart, runBar, runColour) = (column, bar, colour);
        }

        var budget = (int)MathF.Round(BudgetMilliseconds / scale * height);
        Raylib.DrawRectangle(left, top + height - budget, width, 1, BudgetLine);
        return budget;
    }

    /// <summary>The height and colour of a column: the longest of the frames it covers.</summary>
    private static (int Bar, int Colour) BarAt(FrameRing ring, int column, int width, int empty, float scale, int height)
    {
        var first = column * ring.Capacity / width;
        var last = Math.Max(first + 1, (column + 1) * ring.Capacity / width);
        var longest = 0f;
        for (var slot = Math.Max(first, empty); slot < last; slot++)
        {
            longest = MathF.Max(longest, ring[slot - empty].Frame);
        }

        var colour = longest <= BudgetMilliseconds ? 0 : longest <= 2f * BudgetMilliseconds ? 1 : 2;
        return (Math.Min(height, (int)MathF.Ceiling(longest / scale * height)), colour);
    }

    private static float ScaleOf(FrameRing ring)
    {
        var longest = 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            longest = MathF.Max(longest, ring[i].Frame);
        }

        var budgets = MathF.Max(2f, MathF.Ceiling(longest / BudgetMilliseconds));
        return MathF.Min(budgets * BudgetMilliseconds, MaxScaleMilliseconds);
    }
}
