using Aerowatch.Engine.Rendering;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>A small shop of looks for tests: the free classic, a cheap one and a dear one.</summary>
internal static class TestLooks
{
    public static readonly RocketLook Cheap = RocketLook.Classic with
    {
        Id = "cheap",
        Name = "Cheap",
        Price = 30,
        Pattern = RocketPattern.Stripes,
        Accent = new Color(0.1f, 0.2f, 0.9f),
        Trail = new Color(0.2f, 0.9f, 0.3f),
    };

    public static readonly RocketLook Dear = RocketLook.Classic with
    {
        Id = "dear",
        Name = "Dear",
        Price = 500,
        Pattern = RocketPattern.Checker,
        Body = new Color(0.1f, 0.1f, 0.1f),
        Trail = new Color(0.9f, 0.1f, 0.8f),
    };

    public static IReadOnlyList<RocketLook> All { get; } = [RocketLook.Classic, Cheap, Dear];
}
