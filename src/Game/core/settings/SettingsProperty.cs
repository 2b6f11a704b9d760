namespace Tarvic.Core;

/// <summary>A holder of one settings value; a value converts to a new holder of itself.</summary>
public sealed class SettingsProperty<T>
{
    public T Value { get; set; } = default!;

    public static implicit operator SettingsProperty<T>(T value) => new() { Value = value };
}
