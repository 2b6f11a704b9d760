/// <summary>
/// The bounds every number of the content is held to, named once so that levels, settings and
/// skins agree. They keep each value where play stays sound: every speed moves, every delay
/// ends, and a level of the largest counts still loads in seconds.
/// </summary>
public static class ContentLimits
{
    /// <summary>World units either side of the origin.</summary>
    public const double Coordinate = 10_000;

    /// <summary>Degrees either way; ten turns leave room for any designer's habit.</summary>
    public const double Angle = 3_600;

    /// <summary>A shape's smallest and largest size along an axis: a zero size cannot be drawn or hit.</summary>
    public const double MinSize = 0.001;

    public const double MaxSize = 1_000;

    public const double MaxGroundSize = 100_000;

    /// <summary>Units per second: slow enough and a flight would not end in a sitting.</summary>
    public const double MinSpeed = 0.5;

    public const double MaxSpeed = 500;

    /// <summary>Seconds of any delay or blend.</summary>
    public const double MaxDelay = 30;

    public const int MaxEnemyReward = 1_000;

    public const int MaxPathPoints = 1_000;

    public const int MaxScenery = 500_000;

    public const int MaxAircraft = 100;

    public const int MaxObstacles = 1_000;

    public const int MaxFinishCharacters = 100;

    public const int MaxFinishProps = 1_000;

    public const int MaxSkins = 1_000;

    public const int MaxLevelsPerSkin = 1_000;

    public const int MaxSkinTags = 256;

    public const int MaxRocketLooks = 100;

    /// <summary>Coins a rocket look may cost.</summary>
    public const int MaxLookPrice = 1_000_000;
}
