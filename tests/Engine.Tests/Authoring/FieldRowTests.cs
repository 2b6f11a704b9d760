/*
 * Checks how the panel lays out its field section: how wide it becomes with a selection, how long
 * lines wrap into rows, and how far the rows scroll. Select puts one component on an object, turns
 * the view on and runs a frame, after which the tests compare the panel's rows with the lines of
 * the field list. A row refers to its line by index and to its text by start and length, so line
 * and row counts differ as soon as something wraps.
 */
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Authoring;

/// <summary>The field section's width and its rows, measured with the headless text metrics.</summary>
public class FieldRowTests
{
    private readonly AuthoringWorld _world = new();

    [Theory]
    [InlineData(540, 960, 162f, 297f)]
    [InlineData(1080, 1920, 218f, 440f)]
    public void A_selection_widens_the_fields_and_footer_but_not_the_tree(int width, int height, float treeWidth, float fieldWidth)
    {
        _world.Runtime.Input.SetScreen(width, height);
        var obj = _world.Object("Long");
        _world.View.SetOn(true);
        _world.View.Select(obj);
        _world.Step();
        var panel = _world.View.Panel;

        Assert.Equal((treeWidth, fieldWidth, fieldWidth), (panel.TreeArea.Width, panel.FieldArea.Width, panel.FooterArea.Width));
        // This point is right of the tree but still left of the fields' edge, so the panel has to
        // test its sections one by one and not a single rectangle.
        Assert.False(panel.Contains(new(treeWidth + 1f, panel.TreeArea.Y + 1f)));
        Assert.True(panel.Contains(new(fieldWidth - 1f, panel.FieldArea.Y + 1f)));
        Assert.True(panel.Contains(new(fieldWidth - 1f, panel.FooterArea.Y + 1f)));
        Assert.False(panel.Contains(new(fieldWidth + 1f, panel.FieldArea.Y + 1f)));

        _world.View.Select(null);
        _world.Step();
        // Without a selection the footer falls back to the tree's width, and the panel is one even
        // column again.
        Assert.Equal((treeWidth, treeWidth), (panel.Rect.Width, panel.FooterArea.Width));
        Assert.False(panel.Contains(new(treeWidth + 1f, panel.FooterArea.Y + 1f)));
    }

    [Fact]
    public void Lines_that_fit_take_one_row_each_at_their_depth()
    {
        var panel = Select(new Notes());

        var rows = panel.FieldRows;

        // Each line has exactly one row that is not a continuation, so these must match the lines
        // in number even where some lines wrap.
        Assert.Equal(_world.View.Fields.Lines.Count, rows.Count(r => !r.IsContinuation));
        Assert.All(rows.Where(r => !r.IsContinuation), r => Assert.Equal(panel.TextX(_world.View.Fields.Lines[r.Line].Depth), r.X));
        Assert.Equal(_world.View.Fields.Lines.Count - 1, rows[^1].Line);
    }

    /// <summary>
    /// The cases give the start of the line, its full text, the part its continuation is aligned
    /// after, and the row count. A null alignment means the continuation begins one indent in.
    /// </summary>
    [Theory]
    [InlineData("Spaced =", "Spaced = \"one two three four five six seven eigh…", "Spaced = ", 2)]
    [InlineData("Unbroken =", "Unbroken = \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx…", null, 2)]
    [InlineData("AFieldWithAVeryLongNameIndeed =", "AFieldWithAVeryLongNameIndeed = \"short words here\"", null, 2)]
    [InlineData(nameof(AComponentWithANameTooLongForTheSectionToHoldWhole), nameof(AComponentWithANameTooLongForTheSectionToHoldWhole), null, 2)]
    public void A_long_line_goes_on_under_its_value_or_one_indent_in_within_the_section(string start, string text, string? valueAfter, int rowCount)
    {
        var panel = Select(new Notes());
        _world.View.Selected!.AddComponent<AComponentWithANameTooLongForTheSectionToHoldWhole>();
        // The heading of the component just added appears only after another reading, which is
        // done here without waiting for a frame.
        _world.View.Fields.Read(_world.View.Selected);
        var metrics = new ApproximateTextMetrics();
        var line = _world.View.Fields.Lines.ToList().FindIndex(l => l.Text.StartsWith(start, StringComparison.Ordinal));
        var field = _world.View.Fields.Lines[line];
        var rows = panel.FieldRows.Where(r => r.Line == line).ToArray();
        var size = panel.FieldTextSize(field.IsHeading);

        Assert.Equal(text, field.Text);
        Assert.Equal(rowCount, rows.Length);
        // Joined together, the rows must give back the line exactly, so no character is lost or
        // repeated at a break, the space included.
        Assert.Equal(field.Text, string.Concat(rows.Select(r => field.Text.Substring(r.Start, r.Length))));
        // Measured in bold at the size the panel uses for that kind of line; measuring at another
        // size would make the limit meaningless.
        Assert.All(rows, r => Assert.True(r.X + metrics.MeasureWidth(field.Text.AsSpan(r.Start, r.Length), size, bold: true) <= panel.FieldArea.XMax - AuthoringPanel.Padding));
        var under = valueAfter is null ? panel.TextX(field.Depth + 1) : panel.TextX(field.Depth) + metrics.MeasureWidth(valueAfter, size, bold: true);
        Assert.All(rows.Skip(1), r => Assert.Equal(under, r.X));

        // Only a word longer than a row breaks mid-word.
        var breaksAtSpace = field.Text.Contains(' ', StringComparison.Ordinal);
        // The unbroken run of x still has spaces before its value, so it breaks there. Only the
        // long component name has none and must split inside the word.
        Assert.All(rows.SkipLast(1), r => Assert.Equal(breaksAtSpace, field.Text[r.Start + r.Length - 1] == ' '));
    }

    [Fact]
    public void The_wheel_scrolls_the_fields_by_rows_continuations_included()
    {
        var panel = Select(new Notes());
        var obj = _world.View.Selected!;
        // With the one from Select there are 31 components, each with three fields that wrap,
        // which gives 93 continuation rows.
        for (var i = 0; i < 30; i++)
        {
            obj.AddComponent<Notes>();
        }

        // Selecting anew makes the view read the fields again, now with the added components.
        _world.View.Select(null);
        _world.View.Select(obj);
        _world.Step();
        // Guards the setup: the surplus of rows over lines exceeds a full page, so a scroll limit
        // worked out from lines would come out clearly too small.
        Assert.True(panel.FieldRows.Count > _world.View.Fields.Lines.Count + panel.VisibleFieldRows);
        var over = new System.Numerics.Vector2(20f, panel.FieldArea.Y + 5f);
        _world.Runtime.Input.Hover(over);

        _world.View.AddWheel(-1000f);
        _world.Step();

        // The wheel asks for far more than there is, and the scroll stops where the last row is at
        // the bottom of the section.
        Assert.Equal(panel.FieldRows.Count - panel.VisibleFieldRows, panel.FieldScroll);
    }

    private AuthoringPanel Select(Component component)
    {
        var obj = _world.Object("Noted");
        obj.AddComponent(component);
        _world.View.SetOn(true);
        _world.View.Select(obj);
        _world.Step();
        return _world.View.Panel;
    }

    private sealed class Notes : Component
    {
        public string Spaced = "one two three four five six seven eight nine ten";
        public string Unbroken = new('x', 60);
        public string AFieldWithAVeryLongNameIndeed = "short words here";
        public float Short = 1f;
    }

    private sealed class AComponentWithANameTooLongForTheSectionToHoldWhole : Component;
}
