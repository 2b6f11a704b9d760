using Aerowatch.Engine.Rendering;

/// <summary>The game's UI colours: deep navy panels, gold for coins and progress, coral, green and red accents.</summary>
public static class UiPalette
{
    public static readonly Color Navy = new(0.11f, 0.16f, 0.29f, 0.97f);
    public static readonly Color NavySoft = new(0.11f, 0.16f, 0.29f, 0.7f);
    public static readonly Color Dim = new(0.03f, 0.05f, 0.1f, 0.55f);
    public static readonly Color Gold = new(1f, 0.79f, 0.235f);
    public static readonly Color GoldDeep = new(0.93f, 0.6f, 0.12f);
    public static readonly Color Coral = new(1f, 0.42f, 0.29f);
    public static readonly Color Green = new(0.2f, 0.78f, 0.45f);
    public static readonly Color Red = new(0.93f, 0.27f, 0.33f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.18f);
    public static readonly Color Text = new(1f, 0.98f, 0.94f);

    /// <summary>A switch that is off: a grey that reads as "not lit" beside the green of on.</summary>
    public static readonly Color Off = new(0.42f, 0.46f, 0.55f);
}
