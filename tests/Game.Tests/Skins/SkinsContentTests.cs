/*
 * Writes a tags file and a skins file to a temporary folder and reads them back through
 * SkinsContent. Read throws a ContentException at the first fault, while Load catches it, logs one
 * error and returns content without skins. The bad cases run through both, so the exception's file
 * and JSON path and the logged message are checked on the same files. Each bad case breaks a
 * single thing in an otherwise good pair.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Skins files in a temporary content folder: what a good pair builds, and the one error a bad file gives, with its file and JSON path.</summary>
public sealed class SkinsContentTests : IDisposable
{
    private const string Tags = """{ "colors": ["Sky", "Fog"], "gradients": ["Trail"] }""";

    /// <summary>
    /// Fog stands before Sky here, the reverse of the tags file, so a skin built in file order
    /// would be noticed. The tests make their variants by replacing parts of this text, so its
    /// exact spacing matters.
    /// </summary>
    private const string GoodSkin = """
        { "name": "Dawn", "colors": { "Fog": "#102030", "Sky": "#FF000080" }, "gradients": { "Trail": ["#FFFFFF", "#000000", "#FF000000"] } }
        """;

    /// <summary>
    /// Created anew for each test and removed by Dispose, so no test sees another's files.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_good_pair_of_files_builds_skins_in_the_catalogues_order()
    {
        var content = Read(Tags, Skins(GoodSkin, lerpTime: "0.75", levelsPerSkin: "2"));

        var skin = Assert.Single(content.Skins);
        Assert.Equal(("Dawn", 0.75f, 2), (skin.Name, content.LerpTime, content.LevelsPerSkin));
        Assert.Equal(["Sky", "Fog"], skin.Colors.Select(c => c.SkinTag.Name));
        // Eight digits end with the alpha: 80 in hex is 128, which gives 128 / 255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), skin.Colors[0].Color);
        var trail = skin.GetGradient(new SkinTag("Trail", SkinTag.SkinTagType.Gradient));
        // Three colours are spread evenly over 0 to 1, so the middle one lands at 0.5.
        Assert.Equal([0f, 0.5f, 1f], trail.ColorKeys.ToArray().Select(k => k.Time));
        // 0.25 is halfway between the white at 0 and the black at 0.5, and both are opaque.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), trail.Evaluate(0.25f));
        // The last colour, "#FF000000", ends in an alpha of 00, so the gradient fades out
        // completely.
        Assert.Equal(0f, trail.Evaluate(1f).A);
    }

    [Fact]
    public void A_gradient_of_one_colour_is_that_colour_throughout()
    {
        var content = Read(Tags, Skins(GoodSkin.Replace("""["#FFFFFF", "#000000", "#FF000000"]""", """["#00FF00"]""", StringComparison.Ordinal)));

        var trail = content.Skins[0].GetGradient(new SkinTag("Trail", SkinTag.SkinTagType.Gradient));
        // A single colour has no second stop to blend with, so any position gives it, even close
        // to the end.
        Assert.Equal(Color.Green, trail.Evaluate(0.9f));
    }

    /// <summary>
    /// Each row gives the tags file, the skins file, the file to be blamed and the JSON path. A
    /// name may not repeat within a list or across the two kinds, and the placeholder's name is
    /// taken. A missing property is reported at the object that lacks it, as "$" for levelsPerSkin,
    /// and an unknown one at its own path.
    /// </summary>
    public static TheoryData<string, string, string, string> BadFiles => new()
    {
        { """{ "colors": ["Sky", "Sky"], "gradients": [] }""", Skins(GoodSkin), SkinsContent.TagsFile, "$.colors[1]" },
        { """{ "colors": ["Sky"], "gradients": ["Sky"] }""", Skins(GoodSkin), SkinsContent.TagsFile, "$.gradients[0]" },
        { """{ "colors": ["NotSet"], "gradients": [] }""", Skins(GoodSkin), SkinsContent.TagsFile, "$.colors[0]" },
        { """{ "colors": [""], "gradients": [] }""", Skins(GoodSkin), SkinsContent.TagsFile, "$.colors[0]" },
        { """{ "colors": ["Sky"], "gradients": [], "sprites": [] }""", Skins(GoodSkin), SkinsContent.TagsFile, "$.sprites" },
        { """{ "colors": ["Sky"] """, Skins(GoodSkin), SkinsContent.TagsFile, "$" },
        { Tags, Skins(GoodSkin.Replace("\"Fog\": \"#102030\", ", "", StringComparison.Ordinal)), SkinsContent.SkinsFile, "$.skins[0].colors" },
        { Tags, Skins(GoodSkin.Replace("\"Fog\"", "\"Mist\"", StringComparison.Ordinal)), SkinsContent.SkinsFile, "$.skins[0].colors.Mist" },
        { Tags, Skins(GoodSkin.Replace("#102030", "blue", StringComparison.Ordinal)), SkinsContent.SkinsFile, "$.skins[0].colors.Fog" },
        { Tags, Skins(GoodSkin.Replace("""["#FFFFFF", "#000000", "#FF000000"]""", "[]", StringComparison.Ordinal)), SkinsContent.SkinsFile, "$.skins[0].gradients.Trail" },
        { Tags, Skins(GoodSkin.Replace("\"Dawn\"", "\" \"", StringComparison.Ordinal)), SkinsContent.SkinsFile, "$.skins[0].name" },
        { Tags, Skins(GoodSkin + ", " + GoodSkin), SkinsContent.SkinsFile, "$.skins[1].name" },
        { Tags, Skins(GoodSkin, lerpTime: "-1"), SkinsContent.SkinsFile, "$.lerpTime" },
        { Tags, Skins(GoodSkin, levelsPerSkin: "0"), SkinsContent.SkinsFile, "$.levelsPerSkin" },
        { Tags, """{ "lerpTime": 1, "skins": [] }""", SkinsContent.SkinsFile, "$" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_one_error_naming_it_and_the_path_and_the_game_keeps_no_skins(string tags, string skins, string file, string path)
    {
        var fault = Assert.Throws<ContentException>(() => Read(tags, skins));
        Assert.Equal((file, path), (fault.File, fault.JsonPath));

        var log = new Log();
        var messages = new CapturingLogSink();
        log.AddSink(messages);
        // The files that Read has just written are still in the folder, so Load meets the same
        // fault.
        var loaded = SkinsContent.Load(new ContentCatalog(_folder.FullPath), log);

        Assert.Contains(file, Assert.Single(messages.Messages(LogLevel.Error)), StringComparison.Ordinal);
        Assert.Empty(loaded.Skins);
        // The fallback catalogue holds just the placeholder, so code that relies on a first tag
        // still finds one.
        Assert.Equal([SkinTag.NotSetColor], loaded.Catalogue.ColorSkinTagsContainer.SkinTags);
    }

    [Fact]
    public void Missing_files_are_an_error_and_no_skins()
    {
        var log = new Log();
        var messages = new CapturingLogSink();
        log.AddSink(messages);

        var loaded = SkinsContent.Load(new ContentCatalog(_folder.FullPath), log);

        // Nothing was written to the folder. Both files are missing, but the single error names
        // the tags file.
        Assert.Contains(SkinsContent.TagsFile, Assert.Single(messages.Messages(LogLevel.Error)), StringComparison.Ordinal);
        Assert.Empty(loaded.Skins);
        Assert.Equal([SkinTag.NotSetColor], loaded.Catalogue.ColorSkinTagsContainer.SkinTags);
    }

    /// <summary>
    /// The numbers go in as bare text, so a test can pass values such as "-1" or "0", and several
    /// skins are passed as one string joined by commas.
    /// </summary>
    private static string Skins(string skins, string lerpTime = "0.5", string levelsPerSkin = "1") =>
        $$"""{ "lerpTime": {{lerpTime}}, "levelsPerSkin": {{levelsPerSkin}}, "skins": [{{skins}}] }""";

    /// <summary>
    /// Both files are written before the read, since a skin can only be checked against the tags.
    /// </summary>
    private SkinsContent Read(string tags, string skins)
    {
        _folder.Write(SkinsContent.TagsFile, tags);
        _folder.Write(SkinsContent.SkinsFile, skins);
        return SkinsContent.Read(new ContentCatalog(_folder.FullPath));
    }
}
