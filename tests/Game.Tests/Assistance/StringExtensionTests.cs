/*
 * Checks the text helpers for colour markup, separator replacement, file and class names, title
 * case, display names and enum parsing. Each test passes a text to a helper and compares the
 * result or the refusal, and the colour test also feeds the markup value back through the label's
 * parser. The culture test changes the current culture, on which title case depends, and restores
 * it afterwards. Null texts are cast to string so that the extension methods can be called on
 * them.
 */
using System.Globalization;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class StringExtensionTests
{
    /// <summary>
    /// The members have the values 0 and 1, so the text "1" stands for a defined value and "7" for
    /// none; the refusal test uses both.
    /// </summary>
    public enum Shape
    {
        Square,
        Circle,
    }

    [Fact]
    public void A_colour_value_becomes_markup_that_the_label_reads_back_as_that_colour()
    {
        // Half alpha is 0.5 * 255 = 127.5, which becomes 128, or 80 in hexadecimal.
        var text = "Hi".SetColor(new Color(1f, 0f, 0f, 0.5f));

        Assert.Equal("<color=#FF000080>Hi</color>", text);
        Assert.True(MarkupColors.TryParse("#FF000080", out var parsed));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), parsed);
    }

    [Fact]
    public void A_colour_text_goes_into_the_markup_as_written()
    {
        Assert.Equal("<color=red>Hi</color>", "Hi".SetColor("red"));
        Assert.Equal("<color=#00FF00>3 coins</color>", "3 coins".SetColor("#00FF00"));
    }

    /// <summary>
    /// Empty parts are dropped before joining: "a--b-" splits into a, nothing, b, nothing and gives
    /// "a+b". An empty separator list must leave the text whole, although string.Split would then
    /// split at white space.
    /// </summary>
    [Theory]
    [InlineData("a--b-", new[] { "-" }, "+", "a+b")]
    [InlineData("--", new[] { "-" }, "+", "")]
    [InlineData("", new[] { "-" }, "+", "")]
    [InlineData("abc", new[] { "-" }, "+", "abc")]
    [InlineData("-a/b-/c/", new[] { "-", "/" }, " ", "a b c")]
    [InlineData("oneANDtwoANDANDthree", new[] { "AND" }, ", ", "one, two, three")]
    [InlineData("keep spaces", new string[0], "+", "keep spaces")]
    public void Replace_joins_the_non_empty_parts_between_separators(string value, string[] separators, string newValue, string expected)
    {
        Assert.Equal(expected, value.Replace(separators, newValue));
    }

    /// <summary>
    /// Each character is a separator of its own, so ".," splits at a dot and at a comma, not only
    /// at the pair.
    /// </summary>
    [Theory]
    [InlineData("a--b-", "-", "+", "a+b")]
    [InlineData("x.y,z", ".,", "_", "x_y_z")]
    [InlineData("keep spaces", "", "+", "keep spaces")]
    public void Replace_with_character_separators_works_alike(string value, string separators, string newValue, string expected)
    {
        Assert.Equal(expected, value.Replace(separators.ToCharArray(), newValue));
    }

    [Fact]
    public void A_valid_file_name_loses_every_character_the_platform_forbids()
    {
        // The forbidden set depends on the platform, so the test inserts the whole set instead of
        // a fixed list. The slash is in it on Windows and Unix alike, which makes the check below
        // portable.
        var forbidden = new string([.. StringExtensions.INVALID_FILE_NAME_CHARACTERS]);

        Assert.Contains('/', forbidden);
        Assert.Equal("levelone.json", ("level" + forbidden + "one.json").ToValidFileName());
        Assert.Equal("level one", "level one".ToValidFileName());
        Assert.Equal(string.Empty, string.Empty.ToValidFileName());
        Assert.Null(((string?)null).ToValidFileName());
    }

    [Fact]
    public void A_valid_class_name_also_loses_brackets_braces_parentheses_and_spaces()
    {
        // The spaces go along with the three kinds of brackets, so the remaining words run
        // together.
        Assert.Equal("MyClassxy", "My [Class] {x} (y)".ToValidClassName());
        Assert.Equal("ab", "a/b".ToValidClassName());
        Assert.Null(((string?)null).ToValidClassName());
    }

    [Fact]
    public void Title_case_follows_the_current_culture()
    {
        // The culture belongs to the running thread's context, so it is put back in the finally
        // block even when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.Equal("Hello Big World", "hello bIG world".ToTitleCase());
            // A word wholly in capitals counts as an acronym and is kept, whereas "bIG" above is
            // lowered to "Big".
            Assert.Equal("Kept NASA", "kept NASA".ToTitleCase());

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            // Turkish capitalises i to a dotted İ, which proves that the current culture is used
            // and not the invariant one.
            Assert.Equal("İstanbul", "istanbul".ToTitleCase());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Only a letter at the start or after white space is raised. The rest stays as written, so
    /// "wORLD" becomes "WORLD", runs of spaces, tabs and line breaks survive, and a leading digit
    /// is left alone.
    /// </summary>
    [Theory]
    [InlineData("hello wORLD", "Hello WORLD")]
    [InlineData("  two  spaces", "  Two  Spaces")]
    [InlineData("tab\tand\nline", "Tab\tAnd\nLine")]
    [InlineData("already Done", "Already Done")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    [InlineData("9 lives", "9 Lives")]
    public void Title_case_unmodified_raises_only_word_starts(string value, string expected)
    {
        Assert.Equal(expected, value.ToTitleCaseUnmodified());
    }

    /// <summary>
    /// A capital gets a space unless it is the first character or already follows one. Digits get
    /// none, so "Level2Boss" becomes "Level2 Boss", and "ABC" falls apart into single letters.
    /// </summary>
    [Theory]
    [InlineData("SkinTagType", "Skin Tag Type")]
    [InlineData("Already Spaced", "Already Spaced")]
    [InlineData("lowerThenUpper", "lower Then Upper")]
    [InlineData("ABC", "A B C")]
    [InlineData("A", "A")]
    [InlineData("", "")]
    [InlineData("Level2Boss", "Level2 Boss")]
    public void A_display_value_puts_a_space_before_each_inner_capital(string value, string expected)
    {
        Assert.Equal(expected, value.ToDisplayValue());
    }

    [Fact]
    public void A_missing_text_has_no_display_value()
    {
        Assert.Null(((string?)null).ToDisplayValue());
    }

    /// <summary>
    /// The tag is cut only from the end, so "MarkerStart" keeps it. When nothing is left, the space
    /// after the bracket still remains.
    /// </summary>
    [Theory]
    [InlineData("EndPointMarker", "Marker", "[Marker] End Point")]
    [InlineData("MarkerStart", "Marker", "[Marker] Marker Start")]
    [InlineData("Marker", "Marker", "[Marker] ")]
    [InlineData("", "Tag", "[Tag] ")]
    public void A_tagged_display_value_drops_a_trailing_tag(string value, string tag, string expected)
    {
        Assert.Equal(expected, value.ToTaggedDisplayValue(tag));
    }

    /// <summary>
    /// The number says how many characters to cut in place of the tag's own length: 3 takes "ker"
    /// off "EndPointMarker". "EndPointMark" does not end in the tag, so nothing is cut.
    /// </summary>
    [Theory]
    [InlineData("EndPointMarker", "Marker", 0, "[Marker] End Point Marker")]
    [InlineData("EndPointMarker", "Marker", 3, "[Marker] End Point Mar")]
    [InlineData("EndPointMark", "Marker", 3, "[Marker] End Point Mark")]
    public void A_tagged_display_value_strips_the_given_length_only_when_the_tag_ends_the_value(string value, string tag, int strip, string expected)
    {
        Assert.Equal(expected, value.ToTaggedDisplayValue(tag, strip));
    }

    [Fact]
    public void Stripping_a_negative_length_or_more_than_the_value_holds_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => "ValueTag".ToTaggedDisplayValue("Tag", -1));
        // The value ends in the tag, so the strip applies, and 9 is more than its three
        // characters.
        var tooLong = Assert.Throws<ArgumentOutOfRangeException>(() => "Tag".ToTaggedDisplayValue("Tag", 9));
        Assert.Contains("'Tag'", tooLong.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Circle", false, Shape.Circle)]
    [InlineData("circle", true, Shape.Circle)]
    [InlineData(" Square ", false, Shape.Square)]
    public void A_member_name_converts_to_its_member(string value, bool ignoreCase, Shape expected)
    {
        Assert.Equal(expected, value.ToEnum<Shape>(ignoreCase));
        Assert.Equal(expected, value.ToEnum(Shape.Square, ignoreCase));
    }

    /// <summary>
    /// Enum.Parse accepts numbers, even undefined ones such as 7, so these cases hold the helper to
    /// member names. Case counts as well unless ignoring it is asked for.
    /// </summary>
    [Theory]
    [InlineData("circle")]
    [InlineData("Triangle")]
    [InlineData("1")]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("")]
    public void Anything_but_a_member_name_is_refused_or_gives_the_default(string value)
    {
        var refused = Assert.Throws<ArgumentException>(() => value.ToEnum<Shape>());
        Assert.Contains(nameof(Shape), refused.Message, StringComparison.Ordinal);
        Assert.Equal(Shape.Circle, value.ToEnum(Shape.Circle));
    }

    [Fact]
    public void A_missing_text_gives_the_default()
    {
        Assert.Equal(Shape.Circle, ((string?)null).ToEnum(Shape.Circle));
    }
}
