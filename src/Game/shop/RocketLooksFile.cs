using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using static ContentLimits;

/// <summary>The shop's file of rocket looks, in the order the shop lists them.</summary>
internal sealed record RocketLooksFile(
    [property: ContentCount(1, MaxRocketLooks)] IReadOnlyList<RocketLookFile> Looks);

/// <summary>One look as the file writes it; its pattern by name.</summary>
internal sealed record RocketLookFile(
    string Id,
    string Name,
    [property: ContentRange(0, MaxLookPrice)] int Price,
    string Pattern,
    Color Body,
    Color Accent,
    Color Nose,
    Color Fins,
    Color Trail);
