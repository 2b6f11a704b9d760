/*
 * Checks how RichTextLabel turns marked-up text into runs, lines and plain text. Runs are offsets
 * into the raw markup, so Describe cuts them out of label.Text and writes them in a short notation
 * that the tables can compare. Fixed cases pin exact results, and one test replaces the text of a
 * label that was already read. Random strings go through AssertRunsCoverAllButTagsAndBreaks, which
 * knows no expected runs and checks only rules that hold for any input.
 */
using System.Text;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

public class RichTextMarkupTests
{
    /// <summary>Each run as [text], with ":#RRGGBBAA" for a marked colour, ":b" for bold, "@n" for a line after the first.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "[plain]")]
    [InlineData("<color=red>R</color>x", "[R:#FF0000FF][x]")]
    [InlineData("<color=#00FF0080>g</color>", "[g:#00FF0080]")]
    [InlineData("<color=#0000FF>b</color>", "[b:#0000FFFF]")]
    [InlineData("<b>B</b> n", "[B:b][ n]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "[a:#FF0000FF][b:#0000FFFF][c:#FF0000FF]")]
    [InlineData("<b><color=green>x</color></b>", "[x:#00FF00FF:b]")]
    [InlineData("<B>x</b><color=\"Orange\">y</COLOR>", "[x:b][y:#FF8000FF]")]
    [InlineData("<b>a<color=red>b</b>c</color>", "[a:b][b:#FF0000FF:b][c:#FF0000FF]")]
    [InlineData("<color=red>abc", "[<color=red>abc]")]
    [InlineData("abc</color>", "[abc</color>]")]
    [InlineData("a</b>b", "[a</b>b]")]
    [InlineData("<b>a<color=red>b</b>", "[a<color=red>b:b]")]
    [InlineData("<i>x</i>", "[<i>x</i>]")]
    [InlineData("<color=nope>x</color>", "[<color=nope>x</color>]")]
    [InlineData("<color=#FF000>x</color>", "[<color=#FF000>x</color>]")]
    [InlineData("a < b > c", "[a < b > c]")]
    [InlineData("<<b>x</b>", "[<][x:b]")]
    [InlineData("<b></b>", "")]
    [InlineData("a\nb", "[a][b@1]")]
    [InlineData("<color=red>a\n\nb</color>", "[a:#FF0000FF][b:#FF0000FF@2]")]
    [InlineData("<b\n>x", "[<b][>x@1]")]
    public void Markup_becomes_runs_and_anything_malformed_shows_as_written(string text, string runs)
    {
        // The expected strings also pin nesting: an inner colour gives way to the outer one when
        // it closes, and bold and colour may overlap without nesting. A tag without its partner
        // stays in the run as ordinary characters.
        Assert.Equal(runs, Describe(new RichTextLabel { Text = text }));
    }

    /// <summary>
    /// Empty text has no lines, but "&lt;b&gt;&lt;/b&gt;" has one although nothing shows. Each
    /// break adds a line even at the end, so "\nx\n" counts three.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("<b></b>", 1, "")]
    [InlineData("Level <b>7</b>\n<color=red>FAILED!</color>", 2, "Level 7\nFAILED!")]
    [InlineData("\nx\n", 3, "\nx\n")]
    [InlineData("<color=red>5%", 1, "<color=red>5%")]
    public void The_plain_text_is_what_shows(string text, int lines, string shown)
    {
        var label = new RichTextLabel { Text = text };

        Assert.Equal((lines, shown), (label.LineCount, label.PlainText));
    }

    [Fact]
    public void A_new_text_is_parsed_again()
    {
        var label = new RichTextLabel { Text = "<b>a</b>" };
        // Reading the runs here makes the label parse the first text, so a result kept from it
        // would show up after the change below.
        Assert.Equal("[a:b]", Describe(label));

        label.Text = "<color=red>a</color>b";

        Assert.Equal("[a:#FF0000FF][b]", Describe(label));
        Assert.Equal("ab", label.PlainText);
    }

    [Fact]
    public void Random_markup_never_throws_and_hides_only_line_breaks_and_whole_tags()
    {
        string[] pieces = ["<", ">", "/", "b", "color", "=", "#", "FF0000", "red", "\n", "x", " ", "<b>", "</b>", "<color=red>", "</color>", "<color=#00FF00AA>", "\""];
        // The fixed seed repeats the same samples on each run, so a failing text can be
        // reproduced.
        var random = new Random(20240611);
        for (var sample = 0; sample < 3000; sample++)
        {
            var text = new StringBuilder();
            // The upper bound is exclusive, giving 0 to 23 pieces; zero pieces tests the empty
            // text.
            for (var i = random.Next(0, 24); i > 0; i--)
            {
                text.Append(pieces[random.Next(pieces.Length)]);
            }

            AssertRunsCoverAllButTagsAndBreaks(text.ToString(), new RichTextLabel { Text = text.ToString() });
        }
    }

    private static void AssertRunsCoverAllButTagsAndBreaks(string text, RichTextLabel label)
    {
        var covered = new bool[text.Length];
        var end = 0;
        var line = 0;
        for (var i = 0; i < label.RunCount; i++)
        {
            var run = label.GetRun(i);
            // Start may equal the previous end, since neighbouring runs touch when only the style
            // changes. Empty runs fail.
            Assert.True(run.Length > 0 && run.Start >= end && run.Start + run.Length <= text.Length, $"Run {run} out of order in \"{text}\".");
            Assert.True(run.Line >= line && run.Line < label.LineCount, $"Run {run} on a wrong line in \"{text}\".");
            Assert.DoesNotContain('\n', text.AsSpan(run.Start, run.Length).ToString());
            Array.Fill(covered, true, run.Start, run.Length);
            (end, line) = (run.Start + run.Length, run.Line);
        }

        // Every hidden stretch between line breaks is a whole tag, or several in a row.
        var hidden = new StringBuilder();
        // Going one step past the end flushes a stretch that is hidden at the very end of the
        // text.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && !covered[i] && text[i] != '\n')
            {
                hidden.Append(text[i]);
                continue;
            }

            if (hidden.Length > 0)
            {
                // Only the outer characters are checked, so "<b></b>" passes as one stretch.
                Assert.True(hidden[0] == '<' && hidden[^1] == '>', $"\"{hidden}\" was hidden in \"{text}\".");
                hidden.Clear();
            }
        }
    }

    private static string Describe(RichTextLabel label)
    {
        var text = new StringBuilder();
        for (var i = 0; i < label.RunCount; i++)
        {
            var run = label.GetRun(i);
            text.Append('[').Append(label.Text, run.Start, run.Length);
            if (run.Color is { } color)
            {
                text.Append(':').Append(color.ToHex());
            }

            if (run.Bold)
            {
                text.Append(":b");
            }

            if (run.Line > 0)
            {
                text.Append('@').Append(run.Line);
            }

            text.Append(']');
        }

        return text.ToString();
    }
}
