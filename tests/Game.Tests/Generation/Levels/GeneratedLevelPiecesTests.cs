/*
 * Builds generated levels straight from the builder, without running a game, and tells the kind of
 * each piece from its path alone. Some tests hand the builder their own piece tables, and the last
 * uses the shipped ones. Setting supplies the hand-made file and count that the builder needs,
 * Build adds the tables, and KindOf names an aircraft's kind so that it can be compared as text.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// A generated level's aircraft and obstacles are of the kinds in the tables the builder is
/// given: a weaving aircraft swings out through one point more than a straight one, a crossing
/// one leaves the line on the other side, a sliding block has a path and a still one none.
/// </summary>
public sealed class GeneratedLevelPiecesTests
{
    /// <summary>
    /// The number of points in a straight or crossing path; KindOf takes any longer path for a
    /// weaving one.
    /// </summary>
    private const int StraightPoints = 6;

    private static readonly Dictionary<string, AircraftKind> Kinds = new()
    {
        ["straight"] = AircraftKind.Straight,
        ["weaving"] = AircraftKind.Weaving,
        ["crossing"] = AircraftKind.Crossing,
    };

    /// <summary>
    /// A table gives the kind of the first aircraft and the list for the later ones, then the same
    /// for obstacles. Tests change the lists from this plain base.
    /// </summary>
    private static readonly GeneratedPieceTables Plain = new(AircraftKind.Straight, [AircraftKind.Straight], ObstacleKind.Still, [ObstacleKind.Still]);

    public static TheoryData<string, bool> Tables() => new()
    {
        { "straight", false },
        { "weaving", false },
        { "crossing", true },
        { "straight", true },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_piece_after_the_first_is_of_the_one_kind_its_table_lists(string aircraftKind, bool sliding)
    {
        // Only the lists for later pieces are replaced; the first aircraft stays straight and the
        // first obstacle still.
        var tables = Plain with
        {
            Aircraft = [Kinds[aircraftKind]],
            Obstacles = sliding ? [ObstacleKind.Sliding] : [ObstacleKind.Still],
        };

        foreach (var (level, attempt) in Numbers())
        {
            var file = Build(level, attempt, tables);
            // Names the failing combination, since one test case runs through 300 levels and
            // candidates.
            var at = $"{aircraftKind} aircraft, sliding {sliding}, level {level}, candidate {attempt}";

            // The first piece does not come from the list, so it stays plain even when the list
            // holds only weaving aircraft or sliding blocks.
            Assert.True(KindOf(file.Aircraft[0]) == "straight", at);
            Assert.True(file.Obstacles[0].Path is null, at);
            Assert.All(file.Aircraft.Skip(1), aircraft => Assert.True(KindOf(aircraft) == aircraftKind, at));
            Assert.All(file.Obstacles.Skip(1), obstacle => Assert.True(obstacle.Path is not null == sliding, at));
        }
    }

    [Fact]
    public void The_first_pieces_are_the_ones_the_tables_bind_to_number_one()
    {
        // The reverse of the plain base: the first pieces are the special ones and the lists
        // plain, so the two sources cannot be mistaken for each other.
        var tables = new GeneratedPieceTables(AircraftKind.Weaving, [AircraftKind.Straight], ObstacleKind.Sliding, [ObstacleKind.Still]);

        var file = Build(140, 0, tables);

        Assert.Equal("weaving", KindOf(file.Aircraft[0]));
        Assert.NotNull(file.Obstacles[0].Path);
        Assert.All(file.Aircraft.Skip(1), aircraft => Assert.Equal("straight", KindOf(aircraft)));
        Assert.All(file.Obstacles.Skip(1), obstacle => Assert.Null(obstacle.Path));
    }

    /// <summary>
    /// Each row gives the level, whether sliding blocks may appear, and the aircraft kinds in
    /// order. Levels 35 and 36 stand on either side of the change from plain to mixed.
    /// </summary>
    public static TheoryData<int, bool, string> ShippedLevels() => new()
    {
        { 31, false, "straight straight" },
        { 35, false, "straight straight" },
        { 36, true, "straight weaving" },
        { 60, true, "straight weaving crossing" },
        { 200, true, "straight weaving crossing straight" },
    };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_levels_hold_weaving_and_crossing_aircraft_and_sliding_blocks_only_past_the_plain_ones(int level, bool mixed, string aircraft)
    {
        var (setting, handMade) = Setting(level);

        var file = GeneratedLevelBuilder.Build(setting, level, handMade, attempt: 0);

        Assert.Equal(aircraft, string.Join(' ', file.Aircraft.Select(KindOf)));
        // The first obstacle stays still, so a mixed level needs a second one before any can
        // slide.
        Assert.Equal(mixed && file.Obstacles.Count > 1, file.Obstacles.Any(obstacle => obstacle.Path is not null));
    }

    // A weaving aircraft swings out through a point more; a crossing one leaves the line on the other side from where it joined.
    private static string KindOf(LevelAircraft aircraft) =>
        aircraft.Path.Count > StraightPoints ? "weaving"
        : MathF.Sign(aircraft.Path[2].X) != MathF.Sign(aircraft.Path[3].X) ? "crossing"
        : "straight";

    /// <summary>
    /// Levels 31 to 130 with candidates 0 to 2 each.
    /// </summary>
    private static IEnumerable<(int Level, int Attempt)> Numbers() =>
        from level in Enumerable.Range(31, 100) from attempt in Enumerable.Range(0, 3) select (level, attempt);

    private static LevelFile Build(int level, int attempt, GeneratedPieceTables tables)
    {
        var (setting, handMade) = Setting(level);
        return GeneratedLevelBuilder.Build(setting, level, handMade, attempt, tables);
    }

    /// <summary>
    /// Returns the hand-made file that the level number selects, together with the number of
    /// hand-made files, which the builder needs as well.
    /// </summary>
    private static (LevelFile Setting, int HandMade) Setting(int level)
    {
        var content = new Aerowatch.Engine.Content.ContentCatalog(ShippedContent.Folder);
        var files = content.List(LevelCatalog.Folder, ".json");
        return (content.ReadJson<LevelFile>(files[GeneratedLevelBuilder.SettingIndex(level, files.Count)], LevelJson.Options), files.Count);
    }
}
