/*
 * Checks how DataFolder chooses the folder for preferences and the log, and how it opens that
 * folder. Locate gets its environment variables, special folders and XDG flag as arguments, so the
 * order of precedence can be tested without touching the real environment. Open is tested against
 * real folders under a TempDirectory, where it must create what is missing or fail with one
 * IOException that names the path.
 */
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Each row sets a lower-ranked source as well as the expected winner wherever it can, so a
    /// wrong order shows up as a wrong path. An empty or relative XDG_DATA_HOME counts as unset:
    /// "data" falls through to /home/pat/.local/share/aerowatch. The folder name is lower case in
    /// the XDG layout and capitalised under local application data.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?, bool, string> Cases => new()
    {
        // case, override, XDG_DATA_HOME, HOME, user profile, XDG layout, expected
        { "override wins", "/games/saves", "/xdg", "/home/pat", "/profile", true, "/games/saves" },
        { "override wins on Windows", "/games/saves", null, null, null, false, "/games/saves" },
        { "XDG data home", null, "/xdg", "/home/pat", "/profile", true, "/xdg/aerowatch" },
        { "empty XDG data home", null, "", "/home/pat", "/profile", true, "/home/pat/.local/share/aerowatch" },
        { "relative XDG data home is ignored", null, "data", "/home/pat", "/profile", true, "/home/pat/.local/share/aerowatch" },
        { "HOME fallback", null, null, "/home/pat", "/profile", true, "/home/pat/.local/share/aerowatch" },
        { "user profile when HOME is unset", null, null, null, "/profile", true, "/profile/.local/share/aerowatch" },
        { "local application data elsewhere", null, "/xdg", "/home/pat", "/profile", false, "/appdata/Aerowatch" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_is_found_in_order_of_precedence(
        string name, string? overrideDirectory, string? dataHome, string? home, string? profile, bool xdgLayout, string expected)
    {
        // An unset variable reads as null, while GetFolderPath-style lookups below report an
        // unknown folder as an empty string.
        string? Variable(string variable) => variable switch
        {
            "XDG_DATA_HOME" => dataHome,
            "HOME" => home,
            _ => null,
        };
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => profile ?? "",
            Environment.SpecialFolder.LocalApplicationData => "/appdata",
            _ => "",
        };

        var path = DataFolder.Locate(overrideDirectory, Variable, xdgLayout, Folder);

        // The expected path goes through GetFullPath because Windows adds a drive and turns the
        // slashes, so the literal would not match there.
        Assert.True(Path.GetFullPath(expected) == path, $"{name}: {path}");
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_current_folder()
    {
        var path = DataFolder.Locate("saves", _ => null, usesXdgLayout: true, _ => "");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), path);
    }

    [Fact]
    public void No_known_home_asks_for_an_explicit_folder()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => DataFolder.Locate(null, _ => null, usesXdgLayout: true, _ => ""));

        Assert.Contains("--data-dir", fault.Message);
    }

    [Fact]
    public void Open_creates_the_missing_folder_and_names_the_files_in_it()
    {
        using var temp = new TempDirectory();
        var wanted = temp.File(Path.Combine("nested", "aerowatch"));

        // The lookup throws, so the test fails if Open consults the environment although an
        // override was given.
        var folder = DataFolder.Open(wanted, _ => throw new InvalidOperationException("the override needs no lookup"));

        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.Combine(wanted, "preferences.json"), folder.PreferencesFile);
        Assert.Equal(Path.Combine(wanted, "aerowatch.log"), folder.LogFile);
        // Open creates the folder only; the two file paths are names until something writes to
        // them.
        Assert.Empty(Directory.EnumerateFileSystemEntries(wanted));
    }

    [Theory]
    [InlineData("a file", "is a file")]
    [InlineData("a folder inside a file", "cannot be used")]
    public void A_folder_that_cannot_be_used_is_one_fault_naming_it(string kind, string reason)
    {
        using var temp = new TempDirectory();
        var file = temp.File("occupied");
        File.WriteAllText(file, "not a folder");
        var wanted = kind == "a file" ? file : Path.Combine(file, "aerowatch");

        // Assert.Throws accepts the exact type only, so a derived DirectoryNotFoundException from
        // the nested case would fail here.
        var fault = Assert.Throws<IOException>(() => DataFolder.Open(wanted, _ => null));

        Assert.Contains(wanted, fault.Message, StringComparison.Ordinal);
        Assert.Contains(reason, fault.Message, StringComparison.Ordinal);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void Open_reads_XDG_data_home_through_the_given_lookup()
    {
        using var temp = new TempDirectory();
        // The XDG lookup is checked only on other systems; on these two the test passes without
        // asserting anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return;
        }

        var folder = DataFolder.Open(null, variable => variable == "XDG_DATA_HOME" ? temp.FullPath : null);

        Assert.Equal(temp.File("aerowatch"), folder.FullPath);
        Assert.True(Directory.Exists(folder.FullPath));
    }
}
