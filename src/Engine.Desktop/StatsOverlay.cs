using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Ui;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The runtime's frame stats over everything else, toggled by F2: frames per second, the graph
/// of the last frames' times, and the figures beneath it. It sits top-left under the band a
/// portrait layout keeps for its top bar, in canvas units so it scales with the UI. Its texts
/// are formatted into fixed buffers only when the stats refresh, so it allocates nothing.
/// </summary>
internal sealed class StatsOverlay
{
    private const float Left = 24f;
    private const float Top = 350f;
    private const float Width = 450f;
    private const float Padding = 18f;
    private const float HeadlineSize = 40f;
    private const float TextSize = 27f;
    private const float LineHeight = 35f;
    private const float GraphHeight = 120f;
    private const float Gap = 10f;
    private const float SecondColumn = 222f;

    private const string BudgetNote = "16.7 ms";

    private static readonly string[] Labels = ["mean", "max", "update", "physics", "draw", "scene", "alloc", "GC", "objects", "colliders"];
    private static readonly Color Panel = new(16, 22, 40, 175);
    private static readonly Color Label = new(170, 182, 204, 255);
    private static readonly Color Value = new(255, 255, 255, 255);
    private static readonly Color Note = new(255, 255, 255, 170);

    private readonly FontLibrary _fonts;
    private readonly char[] _headline = new char[24];
    private readonly char[][] _values = new char[Labels.Length][];
    private readonly int[] _valueLengths = new int[Labels.Length];
    private readonly float[] _labelWidths = new float[Labels.Length];
    private int _headlineLength;
    private int _builtFor = -1;
    private float _measuredAt;
    private Vector2 _budgetNoteSize;

    public StatsOverlay(FontLibrary fonts)
    {
        _fonts = fonts;
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = new char[24];
        }
    }

    public void Draw(Runtime runtime)
    {
        var stats = runtime.FrameStats;
        if (runtime.Keyboard.WasPressed(Key.F2))
        {
            stats.Shown = !stats.Shown;
        }

        if (!stats.Shown)
        {
            return;
        }

        if (stats.Refreshes != _builtFor)
        {
            Format(stats);
            _builtFor = stats.Refreshes;
        }

        // The canvas's own scale, so the panel keeps its place beside the game's UI at any window size.
        var scale = Canvas.ScaleFor(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight);
        var textSize = MathF.Round(TextSize * scale);
        MeasureLabels(textSize);

        var origin = new Vector2(MathF.Round(Left * scale), MathF.Round(Top * scale));
        var inner = origin + new Vector2(MathF.Round(Padding * scale));
        var innerWidth = MathF.Round((Width - (2 * Padding)) * scale);
        var headlineSize = MathF.Round(HeadlineSize * scale);
        var graphTop = inner.Y + headlineSize + MathF.Round(Gap * scale);
        var graphHeight = MathF.Round(GraphHeight * scale);
        var textTop = graphTop + graphHeight + MathF.Round(Gap * scale);
        var lineHeight = MathF.Round(LineHeight * scale);
        var rows = (Labels.Length + 1) / 2;
        var bottom = textTop + (rows * lineHeight) + MathF.Round((Padding - (LineHeight - TextSize)) * scale);
        Raylib.DrawRectangleRounded(new Rectangle(origin, MathF.Round(Width * scale), bottom - origin.Y), 0.06f, 6, Panel);

        // Shapes share the bold font's texture: everything bold first, then everything regular, is two draws in all.
        _fonts.Draw(_headline.AsSpan(0, _headlineLength), inner, headlineSize, bold: true, Value);
        var budget = FrameGraph.Draw(stats.Frames, new Rectangle(inner.X, graphTop, innerWidth, graphHeight));
        var column = MathF.Round(SecondColumn * scale);
        var space = MathF.Round(textSize * 0.3f);
        for (var i = 0; i < Labels.Length; i++)
        {
            var value = CellAt(i, inner.X, textTop, column, lineHeight) + new Vector2(_labelWidths[i] + space, 0f);
            _fonts.Draw(_values[i].AsSpan(0, _valueLengths[i]), value, textSize, bold: true, Value);
        }

        for (var i = 0; i < Labels.Length; i++)
        {
            _fonts.Draw(Labels[i], CellAt(i, inner.X, textTop, column, lineHeight), textSize, bold: false, Label);
        }

        var noteTopLeft = new Vector2(inner.X + innerWidth - _budgetNoteSize.X - 2f, graphTop + graphHeight - budget - _budgetNoteSize.Y);
        _fonts.Draw(BudgetNote, noteTopLeft, NoteSize(textSize), bold: false, Note);
    }

    /// <summary>Where a figure's label starts: two to a row.</summary>
    private static Vector2 CellAt(int index, float left, float top, float column, float lineHeight) =>
        new(left + (index % 2 * column), top + (index / 2 * lineHeight));

    private static float NoteSize(float textSize) => MathF.Round(0.85f * textSize);

    /// <summary>The labels' widths, measured again only when the window's size changes the text's.</summary>
    private void MeasureLabels(float textSize)
    {
        if (textSize == _measuredAt)
        {
            return;
        }

        for (var i = 0; i < Labels.Length; i++)
        {
            _labelWidths[i] = _fonts.Measure(Labels[i], textSize, bold: false).X;
        }

        _budgetNoteSize = _fonts.Measure(BudgetNote, NoteSize(textSize), bold: false);
        _measuredAt = textSize;
    }

    private void Format(FrameStats stats)
    {
        var summary = stats.Summary;
        _headlineLength = Write(_headline, summary.FramesPerSecond, "F0", " fps");
        WriteNumber(0, summary.MeanFrame, "F1", " ms");
        WriteNumber(1, summary.MaxFrame, "F1", " ms");
        WriteShare(2, summary.UpdateShare);
        WriteShare(3, summary.PhysicsShare);
        WriteShare(4, summary.DrawShare);
        WriteShare(5, summary.SceneShare);
        if (stats.AllocatedBytesLastSecond is { } bytes)
        {
            var kilobytes = bytes / 1024.0;
            WriteNumber(6, kilobytes, kilobytes < 100 ? "F1" : "F0", " KB/s");
        }
        else
        {
            // Nothing to say until a whole second has been timed.
            "–".CopyTo(_values[6]);
            _valueLengths[6] = 1;
        }

        var (gen0, gen1, gen2) = stats.Collections;
        var generations = _values[7].AsSpan();
        var length = Write(generations, gen0, " / ");
        length += Write(generations[length..], gen1, " / ");
        _valueLengths[7] = length + Write(generations[length..], gen2, "");
        _valueLengths[8] = Write(_values[8], stats.ObjectCount, "");
        _valueLengths[9] = Write(_values[9], stats.ColliderCount, "");
    }

    /// <summary>A small share keeps a decimal: 0.4% says more than 0%.</summary>
    private void WriteShare(int index, float share)
    {
        var percent = share * 100.0;
        WriteNumber(index, percent, percent < 10 ? "F1" : "F0", "%");
    }

    private void WriteNumber(int index, double value, string format, string unit) => _valueLengths[index] = Write(_values[index], value, format, unit);

    /// <summary>
    /// The numbers' own formatting, not interpolated strings: those box their values in code not
    /// yet optimised, which this code is for its first minutes of refreshes.
    /// </summary>
    private static int Write(Span<char> buffer, double value, string format, string unit) =>
        value.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture) ? Append(buffer, length, unit) : Overflow(buffer);

    private static int Write(Span<char> buffer, int value, string unit) =>
        value.TryFormat(buffer, out var length, provider: CultureInfo.InvariantCulture) ? Append(buffer, length, unit) : Overflow(buffer);

    private static int Append(Span<char> buffer, int length, string unit) => unit.TryCopyTo(buffer[length..]) ? length + unit.Length : Overflow(buffer);

    private static int Overflow(Span<char> buffer)
    {
        "…".CopyTo(buffer);
        return 1;
    }
}
