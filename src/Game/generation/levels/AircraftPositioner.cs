using System.Numerics;
using Tarvic.Core;

/// <summary>
/// Places where a generated level's aircraft joins the flight line: on its side, each a little
/// deeper than the one before, so the rocket meets them one by one.
/// </summary>
public sealed class AircraftPositioner : IPositioner<AircraftPositioner.Data, AircraftGenerator>
{
    private AircraftGenerator? _generator;

    /// <summary>The aircraft's place in the level (from 0) and its side of the line (-1 or 1).</summary>
    public readonly record struct Data(int Index, float Side);

    public void Initialize(AircraftGenerator generator) => _generator = generator;

    public Vector3 Place(Data data)
    {
        var generator = _generator ?? throw new InvalidOperationException("The aircraft positioner must be initialised with its generator first.");
        var lane = data.Side * new RangeFloat(2.5f, 2.8f).GetRandom(generator.Random);
        var join = 12f + (8f * data.Index) + new RangeFloat(0f, 3f).GetRandom(generator.Random);
        return new Vector3(lane, 8.3f, join);
    }
}
