namespace Aerowatch.Engine.Authoring;

/// <summary>One line of the field list: a component's heading, or "name = value" indented by its depth.</summary>
public readonly record struct FieldLine(string Text, int Depth, bool IsHeading);
