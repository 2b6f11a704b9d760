namespace Tarvic.Assistance;

/// <summary>
/// Marks a composite field (a settings block, a reference) for the authoring tools: the field
/// list shows its own public fields and properties nested under it, and, when
/// <see cref="DrawMain_"/> is set, also the field's own one-line value beside its name.
/// Nothing at run time reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class MultiSupportPropertyAttribute : Attribute
{
    public MultiSupportPropertyAttribute()
    {
    }

    public MultiSupportPropertyAttribute(bool drawMain) => DrawMain_ = drawMain;

    /// <summary>Whether the field's own value is shown beside its name, above its members.</summary>
    public bool DrawMain_ { get; set; }
}
