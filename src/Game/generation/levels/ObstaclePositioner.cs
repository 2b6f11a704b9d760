using System.Numerics;
using Tarvic.Core;

/// <summary>
/// Places a generated level's obstacles one after another along the rocket's straight stretch:
/// each lies a drawn gap beyond the previous one, in one of three lanes, so the gaps between
/// them never fall below the level's minimum.
/// </summary>
public sealed class ObstaclePositioner : IPositioner<ObstaclePositioner.Data, ObstacleGenerator>
{
    /// <summary>Lanes across the flight line: the middle one blocks a rocket that never steers.</summary>
    private static readonly float[] Lanes = [0f, -1.4f, 1.4f];

    private ObstacleGenerator? _generator;

    /// <summary>The previous obstacle's place (none before the first) and the level's minimum gap.</summary>
    public readonly record struct Data(Vector3? Previous, float MinGap);

    public void Initialize(ObstacleGenerator generator) => _generator = generator;

    public Vector3 Place(Data data)
    {
        var generator = _generator ?? throw new InvalidOperationException("The obstacle positioner must be initialised with its generator first.");
        var depth = data.Previous is { } previous
            ? previous.Z + new RangeFloat(data.MinGap, data.MinGap + 4f).GetRandom(generator.Random)
            : new RangeFloat(GeneratedLevelBuilder.FirstObstacleDepth, GeneratedLevelBuilder.FirstObstacleDepth + 4f).GetRandom(generator.Random);

        // The first one always blocks the middle lane, so only a steered rocket gets past.
        var lane = data.Previous is null ? 0 : new RangeInt(0, Lanes.Length).GetRandom(generator.Random);
        return new Vector3(Lanes[lane], GeneratedLevelBuilder.FlightHeight, depth);
    }
}
