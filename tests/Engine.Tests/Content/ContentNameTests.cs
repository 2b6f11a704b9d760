/*
 * Checks which content names the catalog accepts and how it treats symbolic links met on the way.
 * Refusals come in two stages: some names are rejected for their form, others because a link in
 * them leads outside or round in a loop. Links that stay inside are followed, also when the
 * content root is itself reached through a link. The constructor writes two real files first, so
 * that refused names pointing at them fail for their form and not for a missing file.
 */
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

public sealed class ContentNameTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public ContentNameTests()
    {
        _folder.Write("settings/player.json", "{}");
        _folder.Write("levels/1.json", "{}");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// For example, levels/../settings/player.json would end at a file that exists inside the
    /// content, yet it is refused: the '..' part is the error, whatever the name resolves to.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("../outside/secret.json", "'..'")]
    [InlineData("levels/../settings/player.json", "'..'")]
    [InlineData("levels/../../outside/secret.json", "'..'")]
    [InlineData("levels\\1.json", "backslash")]
    [InlineData("C:/content/levels/1.json", "drive letter")]
    [InlineData("c:levels/1.json", "drive letter")]
    [InlineData("levels//1.json", "empty or '.' part")]
    [InlineData("./levels/1.json", "empty or '.' part")]
    [InlineData("levels/", "empty or '.' part")]
    [InlineData("levels/1.json\0.txt", "null character")]
    public void Names_that_could_reach_outside_the_content_are_refused(string name, string reason)
    {
        var catalog = new ContentCatalog(_folder.Root);

        var refusal = Assert.Throws<ContentException>(() => catalog.ReadText(name));

        Assert.Equal(name, refusal.File);
        Assert.Contains($"'{name}'", refusal.Message);
        Assert.Contains(reason, refusal.Message);
        // Exists throws for such a name rather than answering false, so a refused name is not
        // mistaken for a missing file.
        Assert.Throws<ContentException>(() => catalog.Exists(name));
        Assert.Throws<ContentException>(() => catalog.ReadJsonDocument(name));
    }

    [Theory]
    [InlineData("linked-file.json", "{outside}/secret.json", "linked-file.json")]
    [InlineData("linked-folder", "{outside}", "linked-folder/secret.json")]
    [InlineData("levels/relative.json", "../../outside/secret.json", "levels/relative.json")]
    public void A_symbolic_link_leading_outside_is_refused(string link, string target, string name)
    {
        target = target.Replace("{outside}", _folder.Outside, StringComparison.Ordinal);
        var linkPath = _folder.Path(link);
        // A relative target is resolved from the folder holding the link: from content/levels,
        // ../../outside is the folder beside content. Windows tells directory links from file
        // links, so the target's kind is looked up before the link is made.
        if (Directory.Exists(Path.GetFullPath(target, Path.GetDirectoryName(linkPath)!)))
        {
            Directory.CreateSymbolicLink(linkPath, target);
        }
        else
        {
            File.CreateSymbolicLink(linkPath, target);
        }

        var catalog = new ContentCatalog(_folder.Root);

        var refusal = Assert.Throws<ContentException>(() => catalog.ReadText(name));
        Assert.Contains("symbolic link", refusal.Message);
        Assert.Equal(name, refusal.File);
        Assert.Throws<ContentException>(() => catalog.Exists(name));
    }

    [Fact]
    public void A_loop_of_symbolic_links_is_refused()
    {
        // Here b.json does not exist yet; a link can be made before its target, which is what lets
        // the two point at each other.
        File.CreateSymbolicLink(_folder.Path("a.json"), "b.json");
        File.CreateSymbolicLink(_folder.Path("b.json"), "a.json");
        var catalog = new ContentCatalog(_folder.Root);

        var refusal = Assert.Throws<ContentException>(() => catalog.ReadText("a.json"));

        Assert.Contains("loop", refusal.Message);
    }

    [Fact]
    public void A_symbolic_link_that_stays_inside_is_followed()
    {
        // The target is relative to levels, where the link lies, so it leads to levels/1.json.
        File.CreateSymbolicLink(_folder.Path("levels/latest.json"), "1.json");
        Directory.CreateSymbolicLink(_folder.Path("current"), _folder.Path("levels"));
        var catalog = new ContentCatalog(_folder.Root);

        Assert.Equal("{}", catalog.ReadText("levels/latest.json"));
        Assert.Equal("{}", catalog.ReadText("current/1.json"));
    }

    [Fact]
    public void A_content_folder_reached_through_a_link_still_reads_its_files()
    {
        var linkedRoot = Path.Combine(Path.GetDirectoryName(_folder.Root)!, "linked-content");
        Directory.CreateSymbolicLink(linkedRoot, _folder.Root);
        // The target is written with the real folder's path, which does not start with linkedRoot,
        // so the catalog must compare resolved paths to see it as inside.
        File.CreateSymbolicLink(_folder.Path("levels/absolute.json"), _folder.Path("levels/1.json"));
        var catalog = new ContentCatalog(linkedRoot);

        Assert.Equal("{}", catalog.ReadText("settings/player.json"));
        Assert.Equal("{}", catalog.ReadText("levels/absolute.json"));
    }

    /// <summary>
    /// a..b/c...json has dots inside its parts but no part that is just '..'; a search for two dots
    /// anywhere in the name would refuse it.
    /// </summary>
    [Theory]
    [InlineData("settings/player.json")]
    [InlineData("levels/1.json")]
    [InlineData("top level.json")]
    [InlineData("a..b/c...json")]
    [InlineData(".hidden.json")]
    public void Relative_names_inside_the_content_are_accepted(string name)
    {
        // Using the name as the text shows that ReadText opened that very file.
        _folder.Write(name, name);
        var catalog = new ContentCatalog(_folder.Root);

        Assert.True(catalog.Exists(name));
        Assert.Equal(name, catalog.ReadText(name));
    }

    [Fact]
    public void A_missing_file_is_named_and_does_not_exist()
    {
        var catalog = new ContentCatalog(_folder.Root);

        // The same missing file is an error to ReadText but a plain false to Exists, because its
        // name is well formed.
        var fault = Assert.Throws<ContentException>(() => catalog.ReadText("levels/99.json"));

        Assert.False(catalog.Exists("levels/99.json"));
        Assert.Equal("levels/99.json", fault.File);
        Assert.Contains("'levels/99.json'", fault.Message);
        Assert.Contains("missing", fault.Message);
        Assert.Contains("folder", Assert.Throws<ContentException>(() => catalog.ReadText("levels")).Message);
    }

    [Fact]
    public void The_default_content_folder_is_beside_the_executable()
    {
        var catalog = new ContentCatalog();

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), catalog.RootFolder);
    }
}
