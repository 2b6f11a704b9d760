using System.Numerics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Makes a generated level's aircraft of the kind it is given, on alternate sides, each joining
/// the line where its positioner says and cruising a little slower than the one before; the
/// first fires the rocket. It keeps what it made, in order.
/// </summary>
public sealed class AircraftGenerator : IGenerator<LevelAircraft, AircraftKind>
{
    private const float CruiseSpeed = 2.5f;
    private const float StartSpeed = 14f;

    private static readonly Vector3 Target = new(0f, 5f, 74f);
    private readonly List<LevelAircraft> _collected = [];
    private readonly AircraftPositioner _positioner = new();
    private readonly float _speedScale;
    private readonly Color _color;
    private readonly float _firstSide;

    public AircraftGenerator(SharedRandom random, float speedScale, Color color)
    {
        Random = random ?? throw new ArgumentNullException(nameof(random));
        _speedScale = speedScale;
        _color = color;
        _firstSide = Random.Value < 0.5f ? -1f : 1f;
        _positioner.Initialize(this);
    }

    /// <summary>The level's own generator, shared with the positioner.</summary>
    public SharedRandom Random { get; }

    public IReadOnlyList<LevelAircraft> Collected => _collected;

    public LevelAircraft Generate(AircraftKind inValue)
    {
        ArgumentNullException.ThrowIfNull(inValue);
        var i = _collected.Count;
        var side = i % 2 == 0 ? _firstSide : -_firstSide;
        var join = _positioner.Place(new AircraftPositioner.Data(i, side));
        var wide = side * (14f + (1.5f * i));
        var leave = join with { X = inValue.Crosses ? -join.X : join.X, Y = 8f, Z = join.Z + 28f };
        List<Vector3> path = [new(wide, 4.5f, -32f + (1f * i)), new(wide * 0.75f, 4f, -12f), join];
        if (inValue.Sway > 0f)
        {
            path.Add(new Vector3(join.X + (side * inValue.Sway), 8.15f, join.Z + 14f));
        }

        path.AddRange([leave, new Vector3(leave.X * 0.5f, 7f, 66f), Target]);
        var aircraft = new LevelAircraft
        {
            Path = path,
            Segment = 2,
            FiresRocket = i == 0,
            Speed = (CruiseSpeed - (0.2f * i) + new RangeFloat(-0.1f, 0.1f).GetRandom(Random)) * _speedScale,
            StartSpeed = StartSpeed,
            Color = _color,
        };
        _collected.Add(aircraft);
        return aircraft;
    }
}
