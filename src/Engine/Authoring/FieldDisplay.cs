namespace Aerowatch.Engine.Authoring;

/// <summary>How the field list shows one field or property.</summary>
public enum FieldDisplay
{
    /// <summary>One line: name = value.</summary>
    Value,

    /// <summary>The count on one line, then each element of the list or array under it.</summary>
    Elements,

    /// <summary>The name on one line, then the value's own public fields and properties under it.</summary>
    Members,

    /// <summary>As <see cref="Members"/>, with the value's own one-line form beside the name.</summary>
    ValueAndMembers,
}
