using System.Numerics;
using Aerowatch.Engine.Ui;

// Rectangles are values: every helper returns a new one and leaves its argument as it was.
public static partial class Extensions
{
    public static ScreenRect Set(this ScreenRect rect, Vector2 pos, Vector2 size) => new(pos.X, pos.Y, size.X, size.Y);

    /// <summary>The rectangle at <paramref name="pos"/> reaching to <paramref name="pos2"/> (size <paramref name="pos2"/> − <paramref name="pos"/>).</summary>
    public static ScreenRect SetBetween(this ScreenRect rect, Vector2 pos, Vector2 pos2) => new(pos.X, pos.Y, pos2.X - pos.X, pos2.Y - pos.Y);

    public static ScreenRect SetPosition(this ScreenRect rect, Vector2 pos) => rect with { X = pos.X, Y = pos.Y };

    public static ScreenRect SetPosition(this ScreenRect rect, float x, float y) => rect with { X = x, Y = y };

    public static Vector2 GetSize(this ScreenRect rect) => new(rect.Width, rect.Height);

    public static ScreenRect SetSize(this ScreenRect rect, Vector2 size) => rect with { Width = size.X, Height = size.Y };

    /// <summary>Grown by <paramref name="pixel"/> on every side.</summary>
    public static ScreenRect ScaleBy(this ScreenRect rect, int pixel) => rect.ScaleBy(pixel, pixel);

    /// <summary>Grown by <paramref name="x"/> on the left and on the right and by <paramref name="y"/> at the bottom and at the top.</summary>
    public static ScreenRect ScaleBy(this ScreenRect rect, int x, int y) =>
        new(rect.X - x, rect.Y - y, rect.Width + (2 * x), rect.Height + (2 * y));

    public static ScreenRect ShiftBy(this ScreenRect rect, int x, int y) => rect with { X = rect.X + x, Y = rect.Y + y };

    /// <summary>The smallest rectangle that holds both.</summary>
    public static ScreenRect Include(this ScreenRect rect, ScreenRect other)
    {
        var minX = MathF.Min(rect.X, other.X);
        var minY = MathF.Min(rect.Y, other.Y);
        var maxX = MathF.Max(rect.XMax, other.XMax);
        var maxY = MathF.Max(rect.YMax, other.YMax);
        return new ScreenRect(minX, minY, maxX - minX, maxY - minY);
    }
}
