using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// A label that shrinks to fit, 400 x 200 reference units (200 x 100 pixels on a 540 x 960
/// screen) with 40-unit text, 22 units a character: a text too wide for it is drawn at the size
/// that fits its widest line, measured at that size, and one that fits keeps its size.
/// </summary>
public class ShrinkToFitTests
{
    private const float RectPixels = 200f;
    private readonly UiFixture _f = new();
    private readonly UiRect _rect;
    private readonly RichTextLabel _label;

    public ShrinkToFitTests()
    {
        _rect = _f.Rect("Label", size: new(400f, 200f));
        _label = _rect.SceneObject.AddComponent<RichTextLabel>();
        _label.FontSize = 40f;
        _label.ShrinkToFit = true;
    }

    [Theory]
    [InlineData("short", 20f)]
    [InlineData("eighteen character", 20f)]
    [InlineData("a text of forty characters, far too wide", 400f / (40 * 22f) * 20f)]
    [InlineData("short\na line of thirty characters...", 400f / (30 * 22f) * 20f)]
    [InlineData("<b>bold</b> and plain, together too wide", 0f)]
    public void A_text_is_drawn_no_larger_than_its_size_and_no_wider_than_its_rectangle(string text, float expectedPixels)
    {
        _label.Text = text;

        var runs = _f.CommandsOf(_label);

        Assert.All(runs, run => Assert.Equal(runs[0].FontSize, run.FontSize));
        Assert.True(runs[0].FontSize <= 20f);
        if (expectedPixels > 0f)
        {
            Assert.Equal(expectedPixels, runs[0].FontSize, 0.3f);
        }

        foreach (var line in runs.GroupBy(run => run.Rect.Y))
        {
            Assert.True(line.Sum(run => run.Rect.Width) <= RectPixels + 0.01f, $"line {line.Key} is {line.Sum(run => run.Rect.Width)} px wide");
        }
    }

    [Fact]
    public void Without_the_setting_a_long_line_keeps_its_size_and_runs_over()
    {
        _label.ShrinkToFit = false;
        _label.Text = "a text of forty characters, far too wide";

        var run = Assert.Single(_f.CommandsOf(_label));

        Assert.Equal((20f, 440f), (run.FontSize, run.Rect.Width));
    }

    [Fact]
    public void A_wider_rectangle_or_a_shorter_text_brings_the_size_back()
    {
        _label.Text = "a text of forty characters, far too wide";
        Assert.True(Assert.Single(_f.CommandsOf(_label)).FontSize < 20f);

        _rect.SizeDelta = new(1000f, 200f);
        Assert.Equal(20f, Assert.Single(_f.CommandsOf(_label)).FontSize);

        _rect.SizeDelta = new(400f, 200f);
        _label.Text = "short";
        Assert.Equal(20f, Assert.Single(_f.CommandsOf(_label)).FontSize);
    }
}
