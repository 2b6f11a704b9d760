/// <summary>
/// A kind of aircraft a generated level may hold. Kinds are told apart by identity, as the
/// level piece selection tells its templates apart.
/// </summary>
public sealed class AircraftKind
{
    /// <summary>Flies the rocket's line straight.</summary>
    public static readonly AircraftKind Straight = new("straight", 0f);

    /// <summary>Swings out from its lane halfway along the line and back.</summary>
    public static readonly AircraftKind Weaving = new("weaving", 1.2f);

    public AircraftKind(string name, float sway)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Sway = sway;
    }

    public string Name { get; }

    /// <summary>How far it swings out from its lane, away from the flight line's middle.</summary>
    public float Sway { get; }

    public override string ToString() => Name;
}
