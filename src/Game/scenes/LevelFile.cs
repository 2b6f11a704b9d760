using System.Numerics;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using static ContentLimits;

/// <summary>
/// One level as its content file describes it (<c>content/levels/*.json</c>). Property names are
/// camel case; vectors are arrays <c>[x, y, z]</c>, colours "#RRGGBB" or "#RRGGBBAA". A level
/// holds its launch view, its light and fog, the ground and scenery, the rocket's launcher and
/// path, the enemy aircraft, the obstacles, and the finish area.
/// </summary>
public sealed record LevelFile
{
    /// <summary>Played only in the first pass, never chosen again once the level number passes the number of levels.</summary>
    public bool NotPlayableAfterComplete { get; init; }

    /// <summary>The designer's label for the level's setting; loading does not read it.</summary>
    [ContentRange(0, 1_000)]
    public int BiomIndex { get; init; }

    public required LevelView View { get; init; }

    public LevelLighting Lighting { get; init; } = new();

    public required LevelGround Ground { get; init; }

    [ContentCount(0, MaxScenery)]
    public IReadOnlyList<LevelProp> Scenery { get; init; } = [];

    public required LevelRocket Rocket { get; init; }

    [ContentCount(0, MaxAircraft)]
    public IReadOnlyList<LevelAircraft> Aircraft { get; init; } = [];

    /// <summary>Shapes the rocket must not touch; breakable ones burst when it does.</summary>
    [ContentCount(0, MaxObstacles)]
    public IReadOnlyList<LevelObstacle> Obstacles { get; init; } = [];

    public required LevelFinish Finish { get; init; }
}

/// <summary>Where the level is seen from and the sky behind it.</summary>
public sealed record LevelView
{
    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Position { get; init; }

    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 LookAt { get; init; }

    [ContentRange(1, 179)]
    public float FieldOfView { get; init; } = 60f;

    public Color Sky { get; init; } = new(0.55f, 0.75f, 0.95f);
}

/// <summary>The sun, the ambient light and the fog; the fog takes the sky's colour.</summary>
public sealed record LevelLighting
{
    /// <summary>The sun's rotation in degrees (pitch, yaw, roll).</summary>
    [ContentRange(-Angle, Angle)]
    public Vector3 Sun { get; init; } = new(50f, -30f, 0f);

    [ContentRange(0, 10)]
    public float SunIntensity { get; init; } = 0.9f;

    public Color Ambient { get; init; } = new(0.42f, 0.46f, 0.55f);

    [ContentRange(0, Coordinate * 10)]
    public float FogStart { get; init; } = 40f;

    [ContentRange(0, Coordinate * 10)]
    public float FogEnd { get; init; } = 160f;
}

/// <summary>A flat ground centred on a point.</summary>
public sealed record LevelGround
{
    [ContentRange(-Coordinate, Coordinate)]
    public Vector3 Centre { get; init; }

    /// <summary>Width (x) and depth (z) in world units.</summary>
    [ContentRange(MinSize, MaxGroundSize)]
    public required Vector2 Size { get; init; }

    public required Color Color { get; init; }
}

/// <summary>A piece of scenery or a finish prop: a shape (<see cref="LevelShape"/>) placed, sized and coloured.</summary>
public sealed record LevelProp
{
    public required LevelShape Shape { get; init; }

    [ContentRange(-Coordinate, Coordinate)]
    public required Vector3 Position { get; init; }

    /// <summary>The shape's size along each axis, in world units.</summary>
    [ContentRange(MinSize, MaxSize)]
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Rotation in degrees (pitch, yaw, roll).</summary>
    [ContentRange(-Angle, Angle)]
    public Vector3 Rotation { get; init; }

    public required Color Color { get; init; }

    /// <summary>An optional name, shown in logs and the scene's hierarchy.</summary>
    public string? Name { get; init; }

    /// <summary>The skin colour (a colour tag of <c>content/skins/tags.json</c>) that recolours the prop when a skin is active; none keeps its own colour.</summary>
    public string? Skin { get; init; }
}

/// <summary>
/// The shapes scenery is built from: four primitives, and two built models for props, a house
/// (walls with windows and a door under a pitched roof) and a runway (with its markings),
/// each filling the box of the prop's size.
/// </summary>
public enum LevelShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    House,
    Runway,
}
