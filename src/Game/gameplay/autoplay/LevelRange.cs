using System.Globalization;

/// <summary>A run of level numbers from <see cref="First"/> to <see cref="Last"/>, both included, written "A-B" or "N".</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public int Count => Last - First + 1;

    /// <summary>
    /// Reads <paramref name="text"/> as "A-B" or a single level number, each between 1 and
    /// <paramref name="shippedLevels"/>; on failure <paramref name="error"/> says what is wrong.
    /// </summary>
    public static bool TryParse(string? text, int shippedLevels, out LevelRange range, out string error)
    {
        range = default;
        var trimmed = text?.Trim() ?? string.Empty;
        var dash = trimmed.IndexOf('-', 1 < trimmed.Length ? 1 : 0);
        var firstText = dash < 0 ? trimmed : trimmed[..dash];
        var lastText = dash < 0 ? trimmed : trimmed[(dash + 1)..];
        if (!TryLevel(firstText, out var first) || !TryLevel(lastText, out var last))
        {
            error = $"'{text}' is not a range of levels: write A-B, such as 1-{Math.Max(shippedLevels, 1)}, or one level number.";
            return false;
        }

        if (first < 1)
        {
            error = $"'{text}' starts at level {first}: levels are numbered from 1.";
            return false;
        }

        if (first > last)
        {
            error = $"'{text}' runs backwards: level {first} comes after level {last}.";
            return false;
        }

        if (last > shippedLevels)
        {
            error = shippedLevels == 0
                ? $"'{text}' asks for level {last}, but the content holds no levels."
                : $"'{text}' asks for level {last}, but the game ships levels 1 to {shippedLevels} only.";
            return false;
        }

        range = new LevelRange(first, last);
        error = string.Empty;
        return true;
    }

    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level);
}
