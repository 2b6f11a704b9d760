namespace Aerowatch.Engine.Content;

/// <summary>
/// The range, bounds included, that a number of a content file must lie in. On a vector it
/// holds for each component; on a list, for each element.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ContentRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    public bool Contains(double value) => value >= Min && value <= Max;

    public string Describe() => FormattableString.Invariant($"{Min} to {Max}");
}
