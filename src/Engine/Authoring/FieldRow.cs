namespace Aerowatch.Engine.Authoring;

/// <summary>
/// One drawn row of the field section: the part of field line <see cref="Line"/> from
/// <see cref="Start"/> on, <see cref="Length"/> characters, starting at <see cref="X"/> (screen
/// pixels). A line too long for the section goes on over continuation rows.
/// </summary>
public readonly record struct FieldRow(int Line, int Start, int Length, float X)
{
    public bool IsContinuation => Start > 0;
}
