/*
 * Covers the cases where the file as a whole is unusable or a save fails. Opening a damaged file
 * moves it to a name with a time suffix, logs one warning and starts the store empty. Saving goes
 * through a ".tmp" file beside the real one, so a broken save leaves the previous file as it was.
 * After a failed save the store keeps its values in memory and still counts them as unsaved, so a
 * later Save can write them.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>
/// Damaged files, broken saves and failing folders: the store recovers and nothing saved is lost.
/// A file of which nothing can be trusted is tested here; values that do not read beside good
/// ones in <see cref="PreferenceValueDamageTests"/>.
/// </summary>
public sealed class PreferenceFileRecoveryTests : IDisposable
{
    private readonly PreferenceFileFixture _file = new();

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Each content fails before any value can be read: the version is missing, not a number or
    /// unknown, or the values object is absent, of the wrong type or cut off. The first column only
    /// labels the case in assertion messages.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty file", "" },
        { "not an object", "[1,2]" },
        { "no version", "{\"values\":{}}" },
        { "version as text", "{\"version\":\"1\",\"values\":{}}" },
        { "unknown version", "{\"version\":2,\"values\":{}}" },
        { "no values", "{\"version\":1}" },
        { "values not an object", "{\"version\":1,\"values\":[]}" },
        { "broken before the values", "{\"version\":1,\"val" },
        { "broken before the version", "{\"vers" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_store_starts_empty(string fault, string content)
    {
        File.WriteAllText(_file.FilePath, content);

        var store = _file.MakeStore();

        var setAside = _file.FilePath + PreferenceFileFixture.DamagedSuffix;
        Assert.False(store.HasKey("Level"), fault);
        // The file is moved, not copied, unlike a file in which only single values are bad.
        Assert.False(File.Exists(_file.FilePath), fault);
        Assert.Equal(content, File.ReadAllText(setAside));
        var warning = Assert.Single(_file.Messages.Messages(LogLevel.Warning));
        Assert.Contains(_file.FilePath, warning);
        Assert.Contains(setAside, warning);
        Assert.Empty(_file.Messages.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_file_that_is_not_text_is_set_aside_too()
    {
        // Raw bytes are needed here, because WriteAllText would encode whatever it is given as
        // valid UTF-8.
        File.WriteAllBytes(_file.FilePath, [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D]);

        _file.MakeStore();

        Assert.False(File.Exists(_file.FilePath));
        Assert.True(File.Exists(_file.FilePath + PreferenceFileFixture.DamagedSuffix));
        Assert.Single(_file.Messages.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_store_that_started_from_a_damaged_file_saves_a_readable_one()
    {
        File.WriteAllText(_file.FilePath, "garbage");
        var store = _file.MakeStore();
        store.SetInt("Level", 2);
        store.Save();

        Assert.Equal(2, _file.MakeStore().GetInt("Level"));
        // Saving a new file must leave the damaged one in place, as it may be the only copy of the
        // user's data.
        Assert.True(File.Exists(_file.FilePath + PreferenceFileFixture.DamagedSuffix));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        // The fixture's clock stands still, so this is exactly the name the store would pick.
        // Finding it taken, the store adds "-2".
        File.WriteAllText(_file.FilePath + PreferenceFileFixture.DamagedSuffix, "first");
        File.WriteAllText(_file.FilePath, "second");

        _file.MakeStore();

        Assert.Equal("first", File.ReadAllText(_file.FilePath + PreferenceFileFixture.DamagedSuffix));
        Assert.Equal("second", File.ReadAllText(_file.FilePath + PreferenceFileFixture.DamagedSuffix + "-2"));
    }

    [Fact]
    public void A_save_broken_halfway_leaves_the_previous_file_readable_and_keeps_the_values()
    {
        var store = _file.MakeStore();
        store.SetInt("Level", 2);
        store.Save();
        var previous = File.ReadAllBytes(_file.FilePath);
        store.SetInt("Level", 3);
        // The long string takes the new content well past the 64 bytes after which the stream
        // breaks, so the fault falls in the middle of the save.
        store.SetString("Skin 0", new string('x', 10_000));
        store.SaveStreamWrapper = file => new BreakingStream(file, bytesBeforeFault: 64);

        // Save must not throw; the failure appears as one logged error.
        store.Save();

        Assert.Equal(previous, File.ReadAllBytes(_file.FilePath));
        Assert.Equal(2, _file.MakeStore().GetInt("Level"));
        Assert.False(File.Exists(_file.FilePath + ".tmp"));
        Assert.Contains(_file.FilePath, Assert.Single(_file.Messages.Messages(LogLevel.Error)));
        Assert.Equal(3, store.GetInt("Level"));

        store.SaveStreamWrapper = null;
        // No value was set since the failed save, so this writes only if the store still counts
        // its changes as unsaved. Clearing that mark before the write succeeds would lose Level 3.
        store.Save();

        Assert.Equal(3, _file.MakeStore().GetInt("Level"));
    }

    [Fact]
    public void A_temporary_file_left_by_an_unfinished_save_is_ignored_and_removed()
    {
        var first = _file.MakeStore();
        first.SetInt("Level", 2);
        first.Save();
        // Cut-off JSON with a different level: reading it would give 9 or a warning instead of 2.
        File.WriteAllText(_file.FilePath + ".tmp", "{\"version\":1,\"values\":{\"Level\":{\"int\":9");

        var second = _file.MakeStore();

        Assert.Equal(2, second.GetInt("Level"));
        Assert.False(File.Exists(_file.FilePath + ".tmp"));
        Assert.Empty(_file.Messages.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_temporary_file_alone_is_not_taken_for_the_store()
    {
        // This content is complete and valid, yet it must not be adopted, since only the finished
        // step of a save makes a file the store.
        File.WriteAllText(_file.FilePath + ".tmp", "{\"version\":1,\"values\":{\"Level\":{\"int\":9}}}");

        var store = _file.MakeStore();

        Assert.False(store.HasKey("Level"));
        Assert.False(File.Exists(_file.FilePath + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_an_error_naming_the_file_and_keeps_the_values()
    {
        // A plain file where the store's folder should be makes every write fail, even for root.
        var blocker = _file.Folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "preferences.json");
        var store = new JsonFilePreferenceStore(path, _file.Log);
        store.SetInt("Coins", 70);

        store.Save();

        // Exactly one error means that constructing the store on the unusable path logged none;
        // the failure is reported at the save.
        Assert.Contains(path, Assert.Single(_file.Messages.Messages(LogLevel.Error)));
        Assert.Equal(70, store.GetInt("Coins"));

        // With the blocker gone the folder does not exist at all, so the second save has to create
        // it before writing.
        File.Delete(blocker);
        store.Save();

        Assert.Equal(70, new JsonFilePreferenceStore(path, _file.Log).GetInt("Coins"));
    }
}
