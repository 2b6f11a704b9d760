using System.Numerics;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using static ContentLimits;

/// <summary>The rocket: its launch pad and the path it flies once fired, from the pad to past the last aircraft.</summary>
public sealed record LevelRocket
{
    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Launcher { get; init; }

    /// <summary>The control points of the flight, at least two; the first is where the rocket waits.</summary>
    [ContentCount(2, MaxPathPoints)]
    [ContentRange(-Coordinate, Coordinate)]
    public required IReadOnlyList<Vector3> Path { get; init; }
}

/// <summary>One enemy aircraft: its path, its marked point, its speeds.</summary>
public sealed record LevelAircraft
{
    /// <summary>The control points of its flight, at least two; it should end in the finish area's target.</summary>
    [ContentCount(2, MaxPathPoints)]
    [ContentRange(-Coordinate, Coordinate)]
    public required IReadOnlyList<Vector3> Path { get; init; }

    /// <summary>The index in <see cref="Path"/> of the marked point where it drops to its cruise speed; none keeps the start speed.</summary>
    [ContentRange(0, MaxPathPoints - 1)]
    public int? Segment { get; init; }

    /// <summary>Passing the marked point for the first time fires the rocket.</summary>
    public bool FiresRocket { get; init; } = true;

    /// <summary>Cruise speed from the marked point on, world units per second.</summary>
    [ContentRange(MinSpeed, MaxSpeed)]
    public float Speed { get; init; } = 26f;

    /// <summary>The speed it ramps up to at level start.</summary>
    [ContentRange(MinSpeed, MaxSpeed)]
    public float StartSpeed { get; init; } = 50f;

    /// <summary>The horizontal lead the rocket needs to put it out of play.</summary>
    [ContentRange(0, MaxSize)]
    public float DisableDistance { get; init; } = 5f;

    public Color Color { get; init; } = new(0.36f, 0.4f, 0.46f);
}

/// <summary>A shape tagged "Obstacle"; a breakable one is a fragmentable body.</summary>
public sealed record LevelObstacle
{
    public required LevelShape Shape { get; init; }

    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Position { get; init; }

    [ContentRange(MinSize, MaxSize)]
    public Vector3 Size { get; init; } = Vector3.One;

    [ContentRange(-Angle, Angle)]
    public Vector3 Rotation { get; init; }

    public required Color Color { get; init; }

    public bool Breakable { get; init; } = true;

    /// <summary>
    /// Points the obstacle moves through once the level starts, each given from <see cref="Position"/>;
    /// it starts again from the first after the last. None keeps it still.
    /// </summary>
    [ContentCount(2, MaxPathPoints)]
    [ContentRange(-Coordinate, Coordinate)]
    public IReadOnlyList<Vector3>? Path { get; init; }

    /// <summary>World units per second along <see cref="Path"/>.</summary>
    [ContentRange(MinSpeed, MaxSpeed)]
    public float Speed { get; init; } = 3f;
}

/// <summary>The finish area: its point, its camera, its characters and the target zone the aircraft aim at.</summary>
public sealed record LevelFinish
{
    /// <summary>The finish point, the transform every level component asks for.</summary>
    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Position { get; init; }

    public required LevelCameraPlacement Camera { get; init; }

    /// <summary>Where the finish characters stand.</summary>
    [ContentCount(0, MaxFinishCharacters)]
    [ContentRange(-Coordinate, Coordinate)]
    public IReadOnlyList<Vector3> Characters { get; init; } = [];

    /// <summary>The trigger zone tagged "Target"; an aircraft entering it loses the level.</summary>
    public required LevelZone Target { get; init; }

    /// <summary>Breakable props of the finish area, which an aircraft at its target blows up.</summary>
    [ContentCount(0, MaxFinishProps)]
    public IReadOnlyList<LevelProp> Props { get; init; } = [];
}

public sealed record LevelCameraPlacement
{
    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Position { get; init; }

    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 LookAt { get; init; }
}

public sealed record LevelZone
{
    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Centre { get; init; }

    [ContentRange(MinSize, Coordinate)]
    public required Vector3 Size { get; init; }
}
