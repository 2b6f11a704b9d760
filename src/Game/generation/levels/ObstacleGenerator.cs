using System.Numerics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Makes a generated level's obstacles of the kind it is given, each where its positioner says
/// after the previous one; past <see cref="LastObstacleDepth"/> it makes none, since an obstacle
/// there would sit in the finish's view. It keeps what it made, in order.
/// </summary>
public sealed class ObstacleGenerator : IGenerator<LevelObstacle?, ObstacleKind>
{
    public const float LastObstacleDepth = 60f;

    private const float ObstacleSize = 1.3f;
    private const float SlideSpeed = 1.5f;

    private static readonly Color Orange = new(0.96f, 0.49f, 0f);
    private readonly List<LevelObstacle> _collected = [];
    private readonly ObstaclePositioner _positioner = new();
    private readonly float _minGap;

    public ObstacleGenerator(SharedRandom random, float minGap)
    {
        Random = random ?? throw new ArgumentNullException(nameof(random));
        _minGap = minGap;
        _positioner.Initialize(this);
    }

    /// <summary>The level's own generator, shared with the positioner.</summary>
    public SharedRandom Random { get; }

    public IReadOnlyList<LevelObstacle> Collected => _collected;

    /// <summary>The obstacle made, or none when it would lie past the last depth.</summary>
    public LevelObstacle? Generate(ObstacleKind inValue)
    {
        ArgumentNullException.ThrowIfNull(inValue);
        Vector3? previous = _collected.Count > 0 ? _collected[^1].Position : null;
        var place = _positioner.Place(new ObstaclePositioner.Data(previous, _minGap));
        if (place.Z > LastObstacleDepth)
        {
            return null;
        }

        var obstacle = new LevelObstacle
        {
            Shape = LevelShape.Box,
            Position = place,
            Size = new Vector3(ObstacleSize),
            Color = Orange,
        };
        if (inValue.Slide > 0f)
        {
            // Towards the middle, or from the middle to one side, and back.
            var across = place.X > 0f ? -inValue.Slide : inValue.Slide;
            obstacle = obstacle with { Path = [Vector3.Zero, new Vector3(across, 0f, 0f), Vector3.Zero], Speed = SlideSpeed };
        }

        _collected.Add(obstacle);
        return obstacle;
    }
}
