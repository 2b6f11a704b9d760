namespace Tarvic.Assistance;

/// <summary>
/// Marks a list or array field for the authoring tools: the field list shows it element by
/// element under its count, not as the count alone. Nothing at run time reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class MultiSupportAttribute : Attribute;
