using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A stretch of a label's text shown in one style on one line: <see cref="Length"/> characters
/// of the label's text from <see cref="Start"/> (markup that took effect is left out, so a run
/// never holds a tag that was applied, nor a line break). <see cref="Color"/> is the colour
/// of the innermost colour tag around it, or null for the label's own colour.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, int Line);
