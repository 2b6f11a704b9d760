/// <summary>
/// The kinds a generated level's pieces are chosen from: the first aircraft (the one that fires
/// the rocket) and the first obstacle (the one in the middle of the line) are bound to number 1,
/// the others are chosen from the lists by the level piece selection. A kind not listed never comes.
/// </summary>
public sealed record GeneratedPieceTables(
    AircraftKind FirstAircraft,
    IReadOnlyList<AircraftKind> Aircraft,
    ObstacleKind FirstObstacle,
    IReadOnlyList<ObstacleKind> Obstacles)
{
    /// <summary>Generated levels before weaving and crossing aircraft and sliding blocks join the tables.</summary>
    public const int PlainLevels = 5;

    /// <summary>
    /// The shipped tables: plain pieces for the first few generated levels, then weaving and crossing aircraft
    /// and sliding blocks beside them. The first of each stays plain, so the rocket is fired
    /// steadily and a rocket that never steers still meets a block.
    /// </summary>
    public static GeneratedPieceTables For(int generatedIndex)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(generatedIndex, 1);
        return generatedIndex <= PlainLevels
            ? new GeneratedPieceTables(AircraftKind.Straight, [AircraftKind.Straight], ObstacleKind.Still, [ObstacleKind.Still])
            : new GeneratedPieceTables(
                AircraftKind.Straight,
                [AircraftKind.Straight, AircraftKind.Weaving, AircraftKind.Crossing],
                ObstacleKind.Still,
                [ObstacleKind.Still, ObstacleKind.Sliding]);
    }
}
