/// <summary>
/// A kind of aircraft a generated level may hold. Kinds are told apart by identity, as the
/// level piece selection tells its templates apart.
/// </summary>
public sealed class AircraftKind
{
    /// <summary>Flies the rocket's line straight.</summary>
    public static readonly AircraftKind Straight = new("straight", 0f, crosses: false);

    /// <summary>Swings out from its lane halfway along the line and back.</summary>
    public static readonly AircraftKind Weaving = new("weaving", 1.2f, crosses: false);

    /// <summary>Crosses the flight line to the other side's lane before it leaves it.</summary>
    public static readonly AircraftKind Crossing = new("crossing", 0f, crosses: true);

    public AircraftKind(string name, float sway, bool crosses)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Sway = sway;
        Crosses = crosses;
    }

    public string Name { get; }

    /// <summary>How far it swings out from its lane, away from the flight line's middle.</summary>
    public float Sway { get; }

    /// <summary>Whether it leaves the line on the other side from the one it joined on.</summary>
    public bool Crosses { get; }

    public override string ToString() => Name;
}
