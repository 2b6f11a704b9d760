using System.Numerics;
using Aerowatch.Engine.Randomness;
using Tarvic.Core;

/// <summary>
/// Makes the level file of a level number past the hand-made ones. The setting (view, light,
/// ground, scenery, the rocket's flight and the finish) comes from a hand-made level, the same
/// one for each block of <see cref="LevelsPerSetting"/> numbers, cycling through them. The
/// aircraft and obstacles are generated piece by piece as a generation manager runs: a provider
/// chooses each piece's kind from its <see cref="GeneratedPieceTables"/> by the level piece
/// selection, and a generator places and keeps it, with the counts, speeds and gaps of
/// <see cref="GeneratedLevelDifficulty"/>. Every draw comes from generators seeded by the level
/// number and the attempt, so a number and attempt give the same level on every machine and run.
/// </summary>
public static class GeneratedLevelBuilder
{
    public const int LevelsPerSetting = 5;
    public const float FlightHeight = 8f;
    public const float FirstObstacleDepth = 20f;

    /// <summary>The hand-made level whose setting level <paramref name="level"/> (past the <paramref name="handMadeCount"/> hand-made ones) borrows.</summary>
    public static int SettingIndex(int level, int handMadeCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(handMadeCount, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(level, handMadeCount);
        return (level - handMadeCount - 1) / LevelsPerSetting % handMadeCount;
    }

    /// <summary>Level <paramref name="level"/>'s candidate number <paramref name="attempt"/>, in the setting of <paramref name="setting"/>, with the shipped piece tables.</summary>
    public static LevelFile Build(LevelFile setting, int level, int handMadeCount, int attempt) =>
        Build(setting, level, handMadeCount, attempt, GeneratedPieceTables.For(level - handMadeCount));

    /// <summary>As <see cref="Build(LevelFile, int, int, int)"/>, the pieces chosen from <paramref name="tables"/>.</summary>
    public static LevelFile Build(LevelFile setting, int level, int handMadeCount, int attempt, GeneratedPieceTables tables)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(tables);
        var difficulty = GeneratedLevelDifficulty.For(level - handMadeCount);
        var seed = Seed(level, attempt);
        var random = new SharedRandom(seed);
        var choosing = new SharedRandom(unchecked((seed * 31) + 17));
        var color = setting.Aircraft.Count > 0 ? setting.Aircraft[0].Color : new LevelAircraft { Path = [Vector3.Zero, Vector3.One] }.Color;

        var aircraft = new AircraftGenerator(random, difficulty.SpeedScale, color);
        var aircraftKinds = new GeneratedPieceProvider<AircraftKind>(tables.FirstAircraft, tables.Aircraft, choosing);
        for (var i = 0; i < difficulty.Aircraft; i++)
        {
            GenerationStep.Next(aircraftKinds, aircraft);
        }

        var obstacles = new ObstacleGenerator(random, difficulty.MinGap);
        var obstacleKinds = new GeneratedPieceProvider<ObstacleKind>(tables.FirstObstacle, tables.Obstacles, choosing);
        for (var i = 0; i < difficulty.Obstacles; i++)
        {
            // Each obstacle lies deeper than the one before: once one would pass the last depth, so would the rest.
            if (GenerationStep.Next(obstacleKinds, obstacles) is null)
            {
                break;
            }
        }

        return setting with
        {
            NotPlayableAfterComplete = false,
            Aircraft = [.. aircraft.Collected],
            Obstacles = [.. obstacles.Collected],
        };
    }

    // A stable mix of the two numbers; never the all-zero state the generator cannot leave.
    private static int Seed(int level, int attempt) => unchecked((level * 7919) + (attempt * 104_729) + 1);
}
