/*
 * Reads the rocket looks through two doors: Read, which throws a ContentException on a fault, and
 * Load, which logs the error and falls back to the classic look alone. The fault tests change one
 * value in a content copy, or delete the file from it, and then check what is thrown or logged.
 * The shipped file itself is read once, to check its count, prices and distinct looks.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>The shop's file of rocket looks: the shipped one reads; a look at fault is one error naming the file, the JSON path and the rule.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class RocketLooksContentTests : ProcessStaticsTest
{
    private const string File = RocketLooksContent.File;

    /// <summary>
    /// Each row holds the place to change, the raw JSON put there, the JSON path the error must
    /// give and a piece of its message. Strings therefore carry their own quotes, as in
    /// "\"zigzag\"", while -1 and null stand bare.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "looks[0].price", "40", "$.looks[0].price", "the first look is free" },
        { "looks[2].price", "-1", "$.looks[2].price", "'price' is 0 to 1000000; found -1" },
        { "looks[2].price", "12.5", "$.looks[2].price", "" },
        { "looks[1].pattern", "\"zigzag\"", "$.looks[1].pattern", "one of plain, stripes, twoTone, checker; found \"zigzag\"" },
        { "looks[3].id", "\"candy\"", "$.looks[3].id", "two looks have the id \"candy\"" },
        { "looks[3].id", "\"Night Sky\"", "$.looks[3].id", "lower-case letters, digits and hyphens" },
        { "looks[3].id", "\"a,b\"", "$.looks[3].id", "lower-case letters, digits and hyphens" },
        { "looks[4].name", "\"\"", "$.looks[4].name", "1 to 14 characters" },
        { "looks[4].name", "\"A name far too long\"", "$.looks[4].name", "1 to 14 characters" },
        { "looks[5].body", "\"#12345\"", "$.looks[5].body", "\"#RRGGBB\"" },
        { "looks[5].trail", "null", "$.looks[5].trail", "" },
        { "looks", "[]", "$.looks", "1 to 100 items" },
    };

    [Fact]
    public void The_shipped_file_offers_eight_looks_or_more_the_first_one_free_and_each_different()
    {
        var looks = RocketLooksContent.Read(new ContentCatalog(ShippedContent.Folder)).Looks;

        Assert.True(looks.Count >= 8, $"The shop sells {looks.Count} looks.");
        Assert.Equal(0, looks[0].Price);
        Assert.Equal(looks.Count, looks.Select(l => l.Id).Distinct().Count());
        // Fins and trail are left out of the comparison, so two looks that differ in those alone
        // count as the same and fail here.
        Assert.Equal(looks.Count, looks.Select(l => (l.Pattern, l.Body, l.Accent, l.Nose)).Distinct().Count());
        // The first look is skipped because it must be free; a price of zero further down fails
        // with that look's id.
        Assert.All(looks.Skip(1), look => Assert.True(look.Price > 0, $"'{look.Id}' is sold for nothing."));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_look_at_fault_is_one_error_naming_the_file_and_the_path(string path, string valueJson, string jsonPath, string rule)
    {
        using var content = new ContentCopy();
        content.Set(File, path, valueJson);

        var fault = Assert.Throws<ContentException>(() => RocketLooksContent.Read(content.Catalog));

        Assert.Equal(File, fault.File);
        Assert.Equal(jsonPath, fault.JsonPath);
        // The error must also carry a line, so that the fault can be found in the file and not
        // just by its path.
        Assert.NotNull(fault.Line);
        Assert.Contains(rule, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Validate_reports_a_bad_look_and_the_game_offers_the_classic_look_alone()
    {
        using var content = new ContentCopy();
        content.Set(File, "looks[1].pattern", "\"zigzag\"");
        var sink = new CapturingLogSink();
        var log = new Log();
        log.AddSink(sink);

        ContentValidator.Validate(content.Catalog, log);

        // Single fails on a second error as well as on none, so one bad look may not set off a
        // chain of reports.
        var error = Assert.Single(sink.Messages(LogLevel.Error));
        Assert.Matches(@"'shop/rocket-looks\.json', line \d+, at \$\.looks\[1\]\.pattern", error);
        // One bad look drops the whole list, good looks included. Load gets a log of its own, so
        // its report of the same fault does not reach the sink above.
        Assert.Equal([RocketLook.Classic], RocketLooksContent.Load(content.Catalog, new Log()).Looks);
    }

    [Fact]
    public void A_missing_file_is_one_error_and_the_classic_look_alone()
    {
        using var content = new ContentCopy();
        // The full name is needed because the constant File hides the System.IO type inside this
        // class.
        System.IO.File.Delete(content.PathOf(File));
        var sink = new CapturingLogSink();
        var log = new Log();
        log.AddSink(sink);

        var looks = RocketLooksContent.Load(content.Catalog, log).Looks;

        Assert.Equal([RocketLook.Classic], looks);
        Assert.Contains(File, Assert.Single(sink.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }
}
