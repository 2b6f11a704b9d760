using System.Numerics;
using Aerowatch.Engine.Content;

/// <summary>
/// The rules a level file keeps beyond its syntax: the stated ranges and counts of its types
/// (<see cref="ContentRules"/>), paths (the rocket's, the aircraft's, the moving obstacles') whose consecutive points are apart, each aircraft's
/// marked point on its own path, and obstacles of the primitive shapes only (a house or a
/// runway is scenery).
/// </summary>
public static class LevelRules
{
    /// <summary>World units between consecutive points of a path: a curve cannot run through one point twice in a row.</summary>
    public const float MinPointSpacing = (float)ContentLimits.MinSize;

    public static ContentFault? FindFault(LevelFile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (ContentRules.FindFault(level) is { } fault)
        {
            return fault;
        }

        if (FindCoincidence(level.Rocket.Path, "$.rocket.path") is { } rocketFault)
        {
            return rocketFault;
        }

        for (var i = 0; i < level.Aircraft.Count; i++)
        {
            var aircraft = level.Aircraft[i];
            if (FindCoincidence(aircraft.Path, $"$.aircraft[{i}].path") is { } pathFault)
            {
                return pathFault;
            }

            if (aircraft.Segment is { } marked && marked >= aircraft.Path.Count)
            {
                return new ContentFault(
                    $"$.aircraft[{i}].segment",
                    $"aircraft {i} marks point {marked} of its path, which has points 0 to {aircraft.Path.Count - 1}");
            }
        }

        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            if (level.Obstacles[i].Path is { } path && FindCoincidence(path, $"$.obstacles[{i}].path") is { } pathFault)
            {
                return pathFault;
            }

            if (level.Obstacles[i].Shape is LevelShape.House or LevelShape.Runway)
            {
                return new ContentFault(
                    $"$.obstacles[{i}].shape",
                    $"obstacle {i} is a {level.Obstacles[i].Shape.ToString().ToLowerInvariant()}; obstacles are boxes, spheres, cylinders or cones");
            }
        }

        return null;
    }

    private static ContentFault? FindCoincidence(IReadOnlyList<Vector3> path, string jsonPath)
    {
        for (var i = 1; i < path.Count; i++)
        {
            if (Vector3.Distance(path[i - 1], path[i]) < MinPointSpacing)
            {
                return new ContentFault(
                    $"{jsonPath}[{i}]",
                    FormattableString.Invariant($"points {i - 1} and {i} of the path are less than {MinPointSpacing} apart; consecutive points differ"));
            }
        }

        return null;
    }
}
