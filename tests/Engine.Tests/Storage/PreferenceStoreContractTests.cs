/*
 * Runs the same in-memory expectations against MemoryPreferenceStore and JsonFilePreferenceStore,
 * so the two stay interchangeable. Each theory takes a kind from StoreKinds and MakeStore turns it
 * into a store, seen through the base type PreferenceStore. Apart from the last test, which covers
 * the memory store's save counter, nothing here saves; the file side is tested elsewhere.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>What every preference store does in memory, whether it keeps a file or not.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    /// <summary>
    /// A new store needs its name here and its own arm in MakeStore.
    /// </summary>
    public static TheoryData<string> StoreKinds => ["memory", "json-file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void A_key_holds_one_kind_and_reads_of_another_kind_give_the_default(string kind)
    {
        var store = MakeStore(kind);

        store.SetInt("k", 7);
        Assert.Equal(7, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("none", store.GetString("k", "none"));

        // Setting a key with another kind replaces the old value and its kind, so the int 7 is
        // gone and GetInt falls back to its default.
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Missing_keys_give_the_default(string kind)
    {
        var store = MakeStore(kind);

        Assert.False(store.HasKey("absent"));
        // Without an explicit default the reads give 0, 0f and an empty string, not null.
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(5, store.GetInt("absent", 5));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void DeleteKey_removes_one_key_and_DeleteAll_every_key(string kind)
    {
        var store = MakeStore(kind);
        store.SetInt("Level", 4);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Skin 0", "{}");

        store.DeleteKey("Level");
        // Deleting a key that does not exist is allowed and does nothing.
        store.DeleteKey("never set");

        Assert.False(store.HasKey("Level"));
        Assert.Equal(1, store.GetInt("Level", 1));
        Assert.True(store.HasKey("Volume"));
        Assert.True(store.HasKey("Skin 0"));

        store.DeleteAll();

        Assert.False(store.HasKey("Volume"));
        Assert.False(store.HasKey("Skin 0"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Null_keys_and_null_strings_are_refused(string kind)
    {
        var store = MakeStore(kind);
        // The null-forgiving operator only quiets the compiler; the stores still receive null and
        // must check it at run time.
        string key = null!;

        Assert.Throws<ArgumentNullException>(() => store.GetInt(key));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(key, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetFloat(key));
        Assert.Throws<ArgumentNullException>(() => store.SetFloat(key, 1f));
        Assert.Throws<ArgumentNullException>(() => store.GetString(key));
        Assert.Throws<ArgumentNullException>(() => store.SetString(key, "x"));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(key));
        Assert.Throws<ArgumentNullException>(() => store.DeleteKey(key));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        // The refused null string must leave no trace: the check has to come before the key is
        // stored.
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void The_memory_store_counts_saves_and_keeps_values()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 50);

        store.Save();
        // The second save follows no change and is counted all the same, so SaveCount counts
        // calls, not writes.
        store.Save();

        Assert.Equal(2, store.SaveCount);
        Assert.Equal(50, store.GetInt("Coins"));
    }

    /// <summary>
    /// Any name other than "memory" gives the file store, so a misspelt kind would test that store
    /// twice without failing. The Log has no sink, so its messages go nowhere.
    /// </summary>
    private PreferenceStore MakeStore(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        _ => new JsonFilePreferenceStore(_folder.File("preferences.json"), new Log()),
    };
}
