/*
 * Lists a temporary content tree through the catalog and compares the names found and their order.
 * The constructor writes the tree before a test runs, and xUnit makes a new instance for each
 * test, so links added by one are not seen by another. Errors must carry the folder name as the
 * caller gave it.
 */
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

public sealed class ContentListTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public ContentListTests()
    {
        foreach (var name in new[] { "levels/2.json", "levels/10.json", "levels/B.json", "levels/a.json", "levels/notes.txt",
                     "levels/drafts/7.json", "settings/player.JSON", "readme.md" })
        {
            _folder.Write(name, "{}");
        }
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_lists_the_relative_names_of_its_files_with_the_extension_in_ordinal_order()
    {
        var catalog = new ContentCatalog(_folder.Root);

        // Ordinal order compares character codes: 10 comes before 2 because '1' is below '2', and
        // B (66) comes before a (97).
        Assert.Equal(["levels/10.json", "levels/2.json", "levels/B.json", "levels/a.json"], catalog.List("levels", ".json"));
        Assert.Equal(
            ["levels/10.json", "levels/2.json", "levels/B.json", "levels/a.json", "levels/drafts/7.json"],
            catalog.List("levels", ".json", includeSubfolders: true));
    }

    [Fact]
    public void The_whole_content_lists_from_the_empty_folder_name_and_every_listed_name_reads()
    {
        var catalog = new ContentCatalog(_folder.Root);

        var names = catalog.List("", ".json", includeSubfolders: true);

        // player.JSON is listed for ".json", so the extension is matched without regard to case.
        Assert.Equal(
            ["levels/10.json", "levels/2.json", "levels/B.json", "levels/a.json", "levels/drafts/7.json", "settings/player.JSON"],
            names);
        Assert.All(names, name => Assert.Equal("{}", catalog.ReadText(name)));
        // An empty extension filters nothing out, and without subfolders only the root's own file
        // is left.
        Assert.Equal(["readme.md"], catalog.List("", ""));
    }

    [Fact]
    public void Linked_folders_are_not_entered()
    {
        Directory.CreateSymbolicLink(_folder.Path("levels/outside"), _folder.Outside);
        // This link points at its own parent, so a listing that entered it would come back to
        // levels again and again.
        Directory.CreateSymbolicLink(_folder.Path("levels/loop"), _folder.Path("levels"));
        var catalog = new ContentCatalog(_folder.Root);

        var names = catalog.List("levels", ".json", includeSubfolders: true);

        Assert.DoesNotContain(names, name => name.Contains("outside", StringComparison.Ordinal) || name.Contains("loop", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_refused_folder_is_a_fault_naming_it()
    {
        var catalog = new ContentCatalog(_folder.Root);

        Assert.Equal("skins", Assert.Throws<ContentException>(() => catalog.List("skins", ".json")).File);
        Assert.Equal("../outside", Assert.Throws<ContentException>(() => catalog.List("../outside", ".json")).File);
    }
}
