/// <summary>
/// A kind of obstacle a generated level may hold. Kinds are told apart by identity, as the
/// level piece selection tells its templates apart.
/// </summary>
public sealed class ObstacleKind
{
    /// <summary>Stands where it is placed.</summary>
    public static readonly ObstacleKind Still = new("still", 0f);

    /// <summary>Slides one lane across the flight line and back for the whole flight.</summary>
    public static readonly ObstacleKind Sliding = new("sliding", 1.4f);

    public ObstacleKind(string name, float slide)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Slide = slide;
    }

    public string Name { get; }

    /// <summary>How far across the line it slides; 0 for one that stands still.</summary>
    public float Slide { get; }

    public override string ToString() => Name;
}
