using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>The colour names a label's markup knows, matched without regard to case.</summary>
public static class MarkupColors
{
    private static readonly (string Name, Color Color)[] Named =
    [
        ("black", new Color(0f, 0f, 0f)),
        ("blue", new Color(0f, 0f, 1f)),
        ("cyan", new Color(0f, 1f, 1f)),
        ("gray", new Color(0.5f, 0.5f, 0.5f)),
        ("grey", new Color(0.5f, 0.5f, 0.5f)),
        ("green", new Color(0f, 1f, 0f)),
        ("magenta", new Color(1f, 0f, 1f)),
        ("orange", Color.FromBytes(0xFF, 0x80, 0x00)),
        ("purple", Color.FromBytes(0xA0, 0x20, 0xF0)),
        ("red", new Color(1f, 0f, 0f)),
        ("white", new Color(1f, 1f, 1f)),
        ("yellow", new Color(1f, 1f, 0f)),
    ];

    /// <summary>Reads a colour value of a tag: "#RRGGBB", "#RRGGBBAA" (also "#RGB"), or a known name.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        foreach (var (name, named) in Named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }

        color = default;
        return false;
    }
}
