using Aerowatch.Engine.Rendering;

/// <summary>
/// One look the player's rocket can wear: its colours, the pattern of its body and the colour of
/// its exhaust trail, with a price in coins (0 for a look every player owns).
/// </summary>
public sealed record RocketLook(
    string Id,
    string Name,
    int Price,
    RocketPattern Pattern,
    Color Body,
    Color Accent,
    Color Nose,
    Color Fins,
    Color Trail)
{
    /// <summary>The white rocket with a red nose and fins that every player starts with.</summary>
    public static RocketLook Classic { get; } = new(
        "classic",
        "Classic",
        0,
        RocketPattern.Plain,
        new Color(0.95f, 0.96f, 0.98f),
        new Color(0.93f, 0.27f, 0.33f),
        new Color(0.93f, 0.27f, 0.33f),
        new Color(0.93f, 0.27f, 0.33f),
        new Color(1f, 0.82f, 0.54f));

    /// <summary>The exhaust's colours along the trail: white-hot at the tail, then the look's trail colour fading out.</summary>
    public ColorGradient TrailGradient() => new(
        [new ColorKey(Color.White, 0f), new ColorKey(Trail, 0.4f), new ColorKey(Color.Lerp(Trail, Color.Black, 0.15f), 1f)],
        [new AlphaKey(1f, 0f), new AlphaKey(0.8f, 0.4f), new AlphaKey(0f, 1f)]);
}
