using System.Numerics;
using Aerowatch.Engine.Randomness;

/// <summary>
/// Makes the level file of a level number past the hand-made ones. The setting (view, light,
/// ground, scenery, the rocket's flight and the finish) comes from a hand-made level, the same
/// one for each block of <see cref="LevelsPerSetting"/> numbers, cycling through them; the
/// aircraft and obstacles are drawn from the level's own generator, seeded by the level number
/// and the attempt, with the counts, speeds and gaps of <see cref="GeneratedLevelDifficulty"/>.
/// The same number and attempt give the same level on every machine and run.
/// </summary>
public sealed class GeneratedLevelBuilder
{
    public const int LevelsPerSetting = 5;
    public const float FlightHeight = 8f;
    public const float FirstObstacleDepth = 20f;

    // Past this depth an obstacle would sit in the finish's view, beyond the last aircraft.
    private const float LastObstacleDepth = 60f;
    private const float ObstacleSize = 1.3f;
    private const float CruiseSpeed = 2.5f;
    private const float StartSpeed = 14f;

    private static readonly Vector3 Target = new(0f, 5f, 74f);
    private readonly ObstaclePositioner _positioner = new();

    private GeneratedLevelBuilder(int level, int attempt)
    {
        Random = new SharedRandom(Seed(level, attempt));
        _positioner.Initialize(this);
    }

    /// <summary>This level's own generator: nothing else draws from it, so a level never depends on what ran before.</summary>
    public SharedRandom Random { get; }

    /// <summary>The hand-made level whose setting level <paramref name="level"/> (past the <paramref name="handMadeCount"/> hand-made ones) borrows.</summary>
    public static int SettingIndex(int level, int handMadeCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(handMadeCount, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(level, handMadeCount);
        return (level - handMadeCount - 1) / LevelsPerSetting % handMadeCount;
    }

    /// <summary>Level <paramref name="level"/>'s candidate number <paramref name="attempt"/>, in the setting of <paramref name="setting"/>.</summary>
    public static LevelFile Build(LevelFile setting, int level, int handMadeCount, int attempt)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var difficulty = GeneratedLevelDifficulty.For(level - handMadeCount);
        var builder = new GeneratedLevelBuilder(level, attempt);
        var color = setting.Aircraft.Count > 0 ? setting.Aircraft[0].Color : new LevelAircraft { Path = [Vector3.Zero, Vector3.One] }.Color;
        return setting with
        {
            NotPlayableAfterComplete = false,
            Aircraft = builder.Aircraft(difficulty, color),
            Obstacles = builder.Obstacles(difficulty),
        };
    }

    // A stable mix of the two numbers; never the all-zero state the generator cannot leave.
    private static int Seed(int level, int attempt) => unchecked((level * 7919) + (attempt * 104_729) + 1);

    /// <summary>
    /// Aircraft on alternate sides, each reaching the flight line a little deeper than the one
    /// before and cruising a little slower, so the rocket meets them one by one; the first fires it.
    /// </summary>
    private LevelAircraft[] Aircraft(GeneratedLevelDifficulty difficulty, Aerowatch.Engine.Rendering.Color color)
    {
        var aircraft = new LevelAircraft[difficulty.Aircraft];
        var firstSide = Random.Value < 0.5f ? -1f : 1f;
        for (var i = 0; i < aircraft.Length; i++)
        {
            var side = i % 2 == 0 ? firstSide : -firstSide;
            var lane = side * new RangeFloat(2.5f, 2.8f).GetRandom(Random);
            var join = 12f + (8f * i) + new RangeFloat(0f, 3f).GetRandom(Random);
            var wide = side * (14f + (1.5f * i));
            aircraft[i] = new LevelAircraft
            {
                Path =
                [
                    new Vector3(wide, 4.5f, -32f + (1f * i)),
                    new Vector3(wide * 0.75f, 4f, -12f),
                    new Vector3(lane, 8.3f, join),
                    new Vector3(lane, 8f, join + 28f),
                    new Vector3(lane * 0.5f, 7f, 66f),
                    Target,
                ],
                Segment = 2,
                FiresRocket = i == 0,
                Speed = (CruiseSpeed - (0.2f * i) + new RangeFloat(-0.1f, 0.1f).GetRandom(Random)) * difficulty.SpeedScale,
                StartSpeed = StartSpeed,
                Color = color,
            };
        }

        return aircraft;
    }

    private List<LevelObstacle> Obstacles(GeneratedLevelDifficulty difficulty)
    {
        var obstacles = new List<LevelObstacle>(difficulty.Obstacles);
        Vector3? previous = null;
        for (var i = 0; i < difficulty.Obstacles; i++)
        {
            var place = _positioner.Place(new ObstaclePositioner.Data(previous, difficulty.MinGap));
            if (place.Z > LastObstacleDepth)
            {
                break;
            }

            obstacles.Add(new LevelObstacle
            {
                Shape = LevelShape.Box,
                Position = place,
                Size = new Vector3(ObstacleSize),
                Color = new Aerowatch.Engine.Rendering.Color(0.96f, 0.49f, 0f),
            });
            previous = place;
        }

        return obstacles;
    }
}
