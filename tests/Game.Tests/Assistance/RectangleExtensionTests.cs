/*
 * Compares the result of each rectangle helper with a rectangle worked out by hand. The table
 * calls the helpers while it is being built, so the theory only receives finished rectangles and a
 * label for its message. A helper that throws therefore breaks the whole table, not one case.
 */
using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class RectangleExtensionTests
{
    private static readonly ScreenRect Start = new(10f, 10f, 20f, 20f);

    /// <summary>
    /// Rectangles are x, y, width, height. ScaleBy adds its amount on each side, so 2 gives 10 - 2
    /// = 8 and 20 + 2 * 2 = 24. Include spans both rectangles: x from 10 to 35 and y from 0 to 30
    /// gives (10, 0, 25, 30).
    /// </summary>
    public static TheoryData<string, ScreenRect, ScreenRect> Cases => new()
    {
        { "ScaleBy(2)", Start.ScaleBy(2), new ScreenRect(8f, 8f, 24f, 24f) },
        { "ScaleBy(3, 1)", Start.ScaleBy(3, 1), new ScreenRect(7f, 9f, 26f, 22f) },
        { "ScaleBy(-5)", Start.ScaleBy(-5), new ScreenRect(15f, 15f, 10f, 10f) },
        { "ShiftBy(4, -6)", Start.ShiftBy(4, -6), new ScreenRect(14f, 4f, 20f, 20f) },
        { "Set", Start.Set(new Vector2(1f, 2f), new Vector2(3f, 4f)), new ScreenRect(1f, 2f, 3f, 4f) },
        { "SetBetween", Start.SetBetween(new Vector2(1f, 2f), new Vector2(5f, 9f)), new ScreenRect(1f, 2f, 4f, 7f) },
        { "SetPosition(vector)", Start.SetPosition(new Vector2(-1f, -2f)), new ScreenRect(-1f, -2f, 20f, 20f) },
        { "SetPosition(x, y)", Start.SetPosition(3f, 4f), new ScreenRect(3f, 4f, 20f, 20f) },
        { "SetSize", Start.SetSize(new Vector2(5f, 6f)), new ScreenRect(10f, 10f, 5f, 6f) },
        { "Include apart", new ScreenRect(0f, 0f, 1f, 1f).Include(new ScreenRect(2f, 3f, 1f, 1f)), new ScreenRect(0f, 0f, 3f, 4f) },
        { "Include reversed", new ScreenRect(2f, 3f, 1f, 1f).Include(new ScreenRect(0f, 0f, 1f, 1f)), new ScreenRect(0f, 0f, 3f, 4f) },
        { "Include inside", Start.Include(new ScreenRect(12f, 12f, 2f, 2f)), Start },
        { "Include overlapping", Start.Include(new ScreenRect(25f, 0f, 10f, 15f)), new ScreenRect(10f, 0f, 25f, 30f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_helper_gives_the_expected_rectangle(string operation, ScreenRect actual, ScreenRect expected)
    {
        // The label goes into the message because the two rectangles alone don't tell which helper
        // failed.
        Assert.True(expected == actual, $"{operation}: expected {expected}, got {actual}");
    }

    [Fact]
    public void The_size_is_width_and_height()
    {
        Assert.Equal(new Vector2(3f, 4f), new ScreenRect(1f, 2f, 3f, 4f).GetSize());
    }
}
