using Aerowatch.Engine.Randomness;

namespace Aerowatch.Game.Tests.Generation.Values;

/// <summary>
/// Generators whose next draw is the very top or bottom of the range: the ends a seeded
/// sequence almost never reaches, set up through the generator's replaceable state.
/// </summary>
internal static class EdgeRandom
{
    /// <summary>Next raw draw 0xFFFFFFFF: a float draw gives its maximum, an integer draw its largest offset.</summary>
    public static SharedRandom AtTop() => new() { State = new RandomState(0, 1, 1, 0xFFFFE000) };

    /// <summary>Next raw draw 0: a float or integer draw gives its minimum.</summary>
    public static SharedRandom AtBottom() => new() { State = new RandomState(0, 1, 1, 0) };
}
