/*
 * Checks the draw commands a RichTextLabel produces: where its runs lie, how they are styled and
 * faded, and which text metrics measure them. The constructor sets up one label of known size;
 * each test sets its text and reads the commands through UiFixture. Sizes are set in reference
 * units and drawn at half that number of pixels, with y pointing up, so a run's Y is its lower
 * edge.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// A label of 400 x 200 reference units, at (170, 430) and 200 x 100 pixels on a 540 x 960
/// screen, with 40-unit text: 22 units (11 pixels) a character, 48 units (24 pixels) a line.
/// </summary>
public class RichTextLabelTests
{
    private readonly UiFixture _f = new();
    private readonly RichTextLabel _label;

    public RichTextLabelTests()
    {
        _label = _f.Rect("Label", size: new(400f, 200f)).SceneObject.AddComponent<RichTextLabel>();
        _label.FontSize = 40f;
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 170f, 506f, 170f, 482f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 259f, 480f, 248f, 456f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 348f, 454f, 326f, 430f)]
    public void Lines_are_aligned_in_the_rectangle(HorizontalAlignment across, VerticalAlignment upDown, float x0, float y0, float x1, float y1)
    {
        _label.Text = "ab\nabcd";
        (_label.HorizontalAlignment, _label.VerticalAlignment) = (across, upDown);

        var runs = _f.CommandsOf(_label);

        Assert.Equal(2, runs.Count);
        Assert.Equal(new ScreenRect(x0, y0, 22f, 24f), runs[0].Rect);
        Assert.Equal(new ScreenRect(x1, y1, 44f, 24f), runs[1].Rect);
        Assert.All(runs, run => Assert.Equal((UiDrawKind.Text, 20f), (run.Kind, run.FontSize)));
        Assert.Equal(["ab", "abcd"], runs.Select(run => run.TextSpan.ToString()));
    }

    [Fact]
    public void Runs_follow_each_other_on_their_line_in_their_own_style()
    {
        _label.Text = "ab<b>cd</b><color=#00FF00>e</color>";

        var runs = _f.CommandsOf(_label);

        // Two plain characters take 22 pixels and two bold ones 24, which gives 170, 192 and 216.
        Assert.Equal([170f, 192f, 216f], runs.Select(run => run.Rect.X));
        Assert.Equal([false, true, false], runs.Select(run => run.Bold));
        Assert.Equal(Color.Green, runs[2].Color);
        // A run refers to the label's whole text, tags included, and its TextSpan picks out the
        // part to draw, so no substring is created per run.
        Assert.Same(_label.Text, runs[0].Text);
    }

    [Fact]
    public void The_label_alpha_and_group_alpha_fade_every_run_and_the_outline()
    {
        _label.Text = "a<color=#FF000080>b</color>";
        _label.Color = new Color(1f, 1f, 1f, 0.5f);
        _label.OutlineColor = Color.Black;
        _label.OutlineWidth = 4f;
        _label.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;

        var runs = _f.CommandsOf(_label);

        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), runs[0].Color);
        Assert.Equal(1f, runs[1].Color.R);
        // The alphas multiply: label 0.5, group 0.5 and the tag's hexadecimal 80, which is 128 of
        // 255, give about 0.125. The tolerance covers the fraction that is not exact in binary.
        Assert.Equal(0.5f * 0.5f * (128f / 255f), runs[1].Color.A, 5);
        Assert.Equal(new Color(0f, 0f, 0f, 0.25f), runs[0].OutlineColor);
        Assert.Equal(2f, runs[0].OutlineWidth);
    }

    [Fact]
    public void A_fully_transparent_label_draws_nothing()
    {
        _label.Text = "hidden";
        _label.Alpha = 0f;

        // No command is issued at all, rather than one with an alpha of 0.
        Assert.Empty(_f.CommandsOf(_label));
    }

    [Fact]
    public void Each_runtime_measures_with_its_own_text_metrics()
    {
        _label.Text = "abc";
        var other = new UiFixture();
        var otherLabel = other.Rect("Label").SceneObject.AddComponent<RichTextLabel>();
        otherLabel.FontSize = 40f;
        otherLabel.Text = "abc";

        // Replaced after the text was set, so the label has to measure with the new metrics: 3 ×
        // 10 = 30 units, drawn as 15 pixels. The other fixture's label keeps 3 × 22 = 66.
        _f.Ui.TextMetrics = new FixedMetrics();

        Assert.Equal(new Vector2(30f, 50f), _label.PreferredSize);
        Assert.Equal(15f, Assert.Single(_f.CommandsOf(_label)).Rect.Width);
        Assert.Equal(new Vector2(66f, 48f), otherLabel.PreferredSize);
    }

    /// <summary>
    /// Ignores the font size, so the halved width shows that text is measured in reference units
    /// and scaled afterwards.
    /// </summary>
    private sealed class FixedMetrics : ITextMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) => text.Length * 10f;

        public float LineHeight(float size) => 50f;
    }
}
