namespace Aerowatch.Engine.Content;

/// <summary>How many elements, bounds included, a list or a map of a content file may hold.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ContentCountAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;

    public int Max { get; } = max;

    public string Describe() => Min == Max ? $"{Min}" : $"{Min} to {Max}";
}
