using System.Numerics;

namespace Tarvic.Authoring;

/// <summary>What the designer can grab: a control point of a path, or an obstacle.</summary>
public readonly record struct LevelHandle(EditedPath? Path, int Index, EditedObstacle? Obstacle)
{
    public static LevelHandle Point(EditedPath path, int index) => new(path, index, null);

    public static LevelHandle Of(EditedObstacle obstacle) => new(null, 0, obstacle);

    public Vector3 WorldPosition => Obstacle?.Position ?? Path!.WorldPoint(Index);

    /// <summary>The handle's position as the file gives it (a moving obstacle's points from the obstacle).</summary>
    public Vector3 Value => Obstacle?.Position ?? Path!.Points[Index];

    /// <summary>The file's value for a place in the world.</summary>
    public Vector3 ValueAt(Vector3 world) => Obstacle is not null ? world : world - Path!.Origin;

    public bool IsMarked => Path is { } path && path.Marked == Index;

    public string Label => Obstacle?.Label ?? (IsMarked ? $"the marked point {Index} of {Path!.Label}" : $"point {Index} of {Path!.Label}");

    /// <summary>Moves the handle to <paramref name="value"/>; false when that would put a path's point on its neighbour.</summary>
    public bool TrySet(Vector3 value)
    {
        if (Obstacle is not null)
        {
            Obstacle.MoveTo(value);
            return true;
        }

        return Path!.TrySet(Index, value);
    }
}
