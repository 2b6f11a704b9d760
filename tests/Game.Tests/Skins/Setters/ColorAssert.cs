/*
 * Compares colours channel by channel, alpha included, within a tolerance that absorbs float
 * rounding. The single-colour overload wraps its arguments and goes through the sequence one.
 */
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Game.Tests.Skins.Setters;

internal static class ColorAssert
{
    private const float Tolerance = 1e-5f;

    public static void Equal(IEnumerable<Color> expected, IEnumerable<Color> actual)
    {
        // Copying first enumerates a lazy sequence once and lets both sides be indexed.
        var wanted = expected.ToArray();
        var got = actual.ToArray();
        Assert.True(wanted.Length == got.Length, $"Expected {wanted.Length} colours, got {got.Length}.");
        for (var i = 0; i < wanted.Length; i++)
        {
            Assert.True(Near(wanted[i], got[i]), $"Colour {i}: expected {wanted[i]}, got {got[i]}.");
        }
    }

    public static void Equal(Color expected, Color actual) => Equal([expected], [actual]);

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < Tolerance && MathF.Abs(a.G - b.G) < Tolerance
        && MathF.Abs(a.B - b.B) < Tolerance && MathF.Abs(a.A - b.A) < Tolerance;
}
