/*
 * Checks that JsonFilePreferenceStore carries values, kinds and deletions through its file. The
 * usual path is that one store sets values and saves, then a second store from the same
 * PreferenceFileFixture reads them back. A store reads its file when it is constructed, so the
 * second one has to be made after the save whose result it checks. Every test gets its own fixture
 * and folder, because xUnit constructs the class anew for each.
 */
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly PreferenceFileFixture _file = new();

    public void Dispose() => _file.Dispose();

    [Fact]
    public void Every_kind_of_value_reads_back_the_same_in_a_second_store_on_the_file()
    {
        // These are the values a plain JSON number loses or cannot hold: NaN and the infinities
        // have no JSON number form, and -0f easily loses its sign.
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        int[] ints = [0, -1, int.MinValue, int.MaxValue];
        string[] strings = ["", "plain", "quote \" backslash \\ newline \n tab \t", "ünïcødé ✈ 日本", "{\"r\":1,\"g\":0.5}"];
        var first = _file.MakeStore();
        for (var i = 0; i < floats.Length; i++)
        {
            first.SetFloat($"float {i}", floats[i]);
        }

        for (var i = 0; i < ints.Length; i++)
        {
            first.SetInt($"int {i}", ints[i]);
        }

        for (var i = 0; i < strings.Length; i++)
        {
            first.SetString($"string {i}", strings[i]);
        }

        // An empty key is allowed, and "version" must not collide with the file's own version
        // member, which sits outside the values.
        first.SetInt("", 1);
        first.SetInt("version", 2);
        first.SetString("ключ \"quoted\"", "v");
        first.Save();

        var second = _file.MakeStore();

        for (var i = 0; i < floats.Length; i++)
        {
            // Bits are compared because -0f equals 0f as a number. The default 42f is not among
            // the values, so a lost key cannot pass.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"float {i}", 42f)));
        }

        for (var i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], second.GetInt($"int {i}", 42));
        }

        for (var i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], second.GetString($"string {i}", "missing"));
        }

        Assert.Equal(1, second.GetInt(""));
        Assert.Equal(2, second.GetInt("version"));
        Assert.Equal("v", second.GetString("ключ \"quoted\""));
        Assert.Empty(_file.Messages.Entries);
    }

    [Fact]
    public void Kinds_survive_the_file_so_a_whole_float_stays_a_float()
    {
        var first = _file.MakeStore();
        first.SetFloat("Speed", 3f);
        first.SetInt("Level", 3);
        first.Save();

        var second = _file.MakeStore();

        Assert.Equal(3f, second.GetFloat("Speed"));
        // A read of the wrong kind gives the default and does not convert, so 3f is not returned
        // as the int 3.
        Assert.Equal(-1, second.GetInt("Speed", -1));
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(-1f, second.GetFloat("Level", -1f));
    }

    [Fact]
    public void Deletions_reach_the_file_at_the_next_save()
    {
        var first = _file.MakeStore();
        first.SetInt("Level", 4);
        first.SetInt("Coins", 80);
        first.Save();
        first.DeleteKey("Level");
        first.Save();

        Assert.False(_file.MakeStore().HasKey("Level"));
        Assert.Equal(80, _file.MakeStore().GetInt("Coins"));

        first.SetInt("MusicOn", 0);
        first.SetString("Skin 0", "{}");
        // "never set" names a key the store does not hold; keeping it must neither fail nor create
        // it.
        first.DeleteAllExcept(new HashSet<string> { "MusicOn", "never set" });
        first.Save();

        var kept = _file.MakeStore();
        // MusicOn was stored as 0, so reading it with the default 1 tells a kept value from a
        // missing one.
        Assert.Equal((false, false, 0), (kept.HasKey("Coins"), kept.HasKey("Skin 0"), kept.GetInt("MusicOn", 1)));

        first.DeleteAll();
        first.Save();

        Assert.False(_file.MakeStore().HasKey("MusicOn"));
    }

    [Fact]
    public void Values_set_after_the_last_save_are_not_in_the_file()
    {
        var first = _file.MakeStore();
        first.SetInt("Level", 2);
        first.Save();
        first.SetInt("Level", 3);

        Assert.Equal(2, _file.MakeStore().GetInt("Level"));
    }

    [Fact]
    public void Two_runtimes_one_after_the_other_share_progress_through_the_file()
    {
        var first = new HeadlessHost(new Runtime(_file.MakeStore(), _file.Log));
        first.Runtime.Scenes.Register(0, "Main", scene => scene.CreateObject("Progress").AddComponent<LevelRecorder>());
        first.Runtime.Scenes.LoadAsync("Main");
        // The step runs OnStart, which sets Level to 5. Nothing here calls Save, so the value must
        // have reached the file by the time Quit returns.
        first.Step();
        first.Runtime.Quit();

        var second = new Runtime(_file.MakeStore(), _file.Log);

        Assert.Equal(5, second.Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_save_without_changes_writes_nothing()
    {
        var store = _file.MakeStore();
        store.SetInt("Level", 2);
        store.Save();
        // With the file gone, any write by the next save would show as a new file.
        File.Delete(_file.FilePath);

        // Setting the value a key already holds does not count as a change.
        store.SetInt("Level", 2);
        store.Save();

        Assert.False(File.Exists(_file.FilePath));
    }

    private sealed class LevelRecorder : Component
    {
        protected internal override void OnStart() => Runtime.Preferences.SetInt("Level", 5);
    }
}
