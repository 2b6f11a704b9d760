using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 1, 50, 12, TimeSpan.Zero);
    private const string DamagedSuffix = ".damaged-20261230-015012";

    private readonly TempDirectory _folder = new();
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();

    public JsonFilePreferenceStoreTests() => _log.AddSink(_messages);

    private string FilePath => _folder.File("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_of_value_reads_back_the_same_in_a_second_store_on_the_file()
    {
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        int[] ints = [0, -1, int.MinValue, int.MaxValue];
        string[] strings = ["", "plain", "quote \" backslash \\ newline \n tab \t", "ünïcødé ✈ 日本", "{\"r\":1,\"g\":0.5}"];
        var first = MakeStore();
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

        first.SetInt("", 1);
        first.SetInt("version", 2);
        first.SetString("ключ \"quoted\"", "v");
        first.Save();

        var second = MakeStore();

        for (var i = 0; i < floats.Length; i++)
        {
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
        Assert.Empty(_messages.Entries);
    }

    [Fact]
    public void Kinds_survive_the_file_so_a_whole_float_stays_a_float()
    {
        var first = MakeStore();
        first.SetFloat("Speed", 3f);
        first.SetInt("Level", 3);
        first.Save();

        var second = MakeStore();

        Assert.Equal(3f, second.GetFloat("Speed"));
        Assert.Equal(-1, second.GetInt("Speed", -1));
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(-1f, second.GetFloat("Level", -1f));
    }

    [Fact]
    public void Deletions_reach_the_file_at_the_next_save()
    {
        var first = MakeStore();
        first.SetInt("Level", 4);
        first.SetInt("Coins", 80);
        first.Save();
        first.DeleteKey("Level");
        first.Save();

        Assert.False(MakeStore().HasKey("Level"));
        Assert.Equal(80, MakeStore().GetInt("Coins"));

        first.DeleteAll();
        first.Save();

        Assert.False(MakeStore().HasKey("Coins"));
    }

    [Fact]
    public void Values_set_after_the_last_save_are_not_in_the_file()
    {
        var first = MakeStore();
        first.SetInt("Level", 2);
        first.Save();
        first.SetInt("Level", 3);

        Assert.Equal(2, MakeStore().GetInt("Level"));
    }

    [Fact]
    public void Two_runtimes_one_after_the_other_share_progress_through_the_file()
    {
        var first = new Runtime(MakeStore(), _log);
        first.Scenes.Register(0, "Main", scene => scene.CreateObject("Progress").AddComponent<LevelRecorder>());
        first.Scenes.LoadAsync("Main");
        first.RunFrame(1f / 60);
        first.Quit();

        var second = new Runtime(MakeStore(), _log);

        Assert.Equal(5, second.Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_save_without_changes_writes_nothing()
    {
        var store = MakeStore();
        store.SetInt("Level", 2);
        store.Save();
        File.Delete(FilePath);

        store.SetInt("Level", 2);
        store.Save();

        Assert.False(File.Exists(FilePath));
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty file", "" },
        { "broken JSON", "{\"version\":1,\"values\":{\"Level\":{\"int\":3}" },
        { "not an object", "[1,2]" },
        { "no version", "{\"values\":{}}" },
        { "version as text", "{\"version\":\"1\",\"values\":{}}" },
        { "unknown version", "{\"version\":2,\"values\":{}}" },
        { "no values", "{\"version\":1}" },
        { "values not an object", "{\"version\":1,\"values\":[]}" },
        { "value not an object", "{\"version\":1,\"values\":{\"Level\":3}}" },
        { "fractional int", "{\"version\":1,\"values\":{\"Level\":{\"int\":3.5}}}" },
        { "int as text", "{\"version\":1,\"values\":{\"Level\":{\"int\":\"3\"}}}" },
        { "int out of range", "{\"version\":1,\"values\":{\"Level\":{\"int\":4294967296}}}" },
        { "float as other text", "{\"version\":1,\"values\":{\"Speed\":{\"float\":\"fast\"}}}" },
        { "float out of range", "{\"version\":1,\"values\":{\"Speed\":{\"float\":1e99}}}" },
        { "string as number", "{\"version\":1,\"values\":{\"Name\":{\"string\":5}}}" },
        { "unknown kind", "{\"version\":1,\"values\":{\"On\":{\"bool\":true}}}" },
        { "no value", "{\"version\":1,\"values\":{\"Level\":{}}}" },
        { "two values", "{\"version\":1,\"values\":{\"Level\":{\"int\":1,\"float\":2}}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_store_starts_empty(string fault, string content)
    {
        File.WriteAllText(FilePath, content);

        var store = MakeStore();

        var setAside = FilePath + DamagedSuffix;
        Assert.False(store.HasKey("Level"), fault);
        Assert.False(File.Exists(FilePath), fault);
        Assert.Equal(content, File.ReadAllText(setAside));
        var warning = Assert.Single(_messages.Messages(LogLevel.Warning));
        Assert.Contains(FilePath, warning);
        Assert.Contains(setAside, warning);
        Assert.Empty(_messages.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_file_that_is_not_text_is_set_aside_too()
    {
        File.WriteAllBytes(FilePath, [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D]);

        MakeStore();

        Assert.False(File.Exists(FilePath));
        Assert.True(File.Exists(FilePath + DamagedSuffix));
        Assert.Single(_messages.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_store_that_started_from_a_damaged_file_saves_a_readable_one()
    {
        File.WriteAllText(FilePath, "garbage");
        var store = MakeStore();
        store.SetInt("Level", 2);
        store.Save();

        Assert.Equal(2, MakeStore().GetInt("Level"));
        Assert.True(File.Exists(FilePath + DamagedSuffix));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(FilePath + DamagedSuffix, "first");
        File.WriteAllText(FilePath, "second");

        MakeStore();

        Assert.Equal("first", File.ReadAllText(FilePath + DamagedSuffix));
        Assert.Equal("second", File.ReadAllText(FilePath + DamagedSuffix + "-2"));
    }

    [Fact]
    public void A_save_broken_halfway_leaves_the_previous_file_readable_and_keeps_the_values()
    {
        var store = MakeStore();
        store.SetInt("Level", 2);
        store.Save();
        var previous = File.ReadAllBytes(FilePath);
        store.SetInt("Level", 3);
        store.SetString("Skin 0", new string('x', 10_000));
        store.SaveStreamWrapper = file => new BreakingStream(file, bytesBeforeFault: 64);

        store.Save();

        Assert.Equal(previous, File.ReadAllBytes(FilePath));
        Assert.Equal(2, MakeStore().GetInt("Level"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Contains(FilePath, Assert.Single(_messages.Messages(LogLevel.Error)));
        Assert.Equal(3, store.GetInt("Level"));

        store.SaveStreamWrapper = null;
        store.Save();

        Assert.Equal(3, MakeStore().GetInt("Level"));
    }

    [Fact]
    public void A_temporary_file_left_by_an_unfinished_save_is_ignored_and_removed()
    {
        var first = MakeStore();
        first.SetInt("Level", 2);
        first.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"values\":{\"Level\":{\"int\":9");

        var second = MakeStore();

        Assert.Equal(2, second.GetInt("Level"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_messages.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_temporary_file_alone_is_not_taken_for_the_store()
    {
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"values\":{\"Level\":{\"int\":9}}}");

        var store = MakeStore();

        Assert.False(store.HasKey("Level"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_an_error_naming_the_file_and_keeps_the_values()
    {
        // A plain file where the store's folder should be makes every write fail, even for root.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "preferences.json");
        var store = new JsonFilePreferenceStore(path, _log);
        store.SetInt("Coins", 70);

        store.Save();

        Assert.Contains(path, Assert.Single(_messages.Messages(LogLevel.Error)));
        Assert.Equal(70, store.GetInt("Coins"));

        File.Delete(blocker);
        store.Save();

        Assert.Equal(70, new JsonFilePreferenceStore(path, _log).GetInt("Coins"));
    }

    private JsonFilePreferenceStore MakeStore() => new(FilePath, _log, new FixedClock(Now));

    private sealed class LevelRecorder : Scenes.Component
    {
        protected internal override void OnStart() => Runtime.Preferences.SetInt("Level", 5);
    }

    /// <summary>Passes writes through until a number of bytes, then fails as a full disk would.</summary>
    private sealed class BreakingStream(Stream inner, int bytesBeforeFault) : Stream
    {
        private int _written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var allowed = Math.Min(buffer.Length, bytesBeforeFault - _written);
            inner.Write(buffer[..allowed]);
            _written += allowed;
            if (allowed < buffer.Length)
            {
                throw new IOException("No space left on device.");
            }
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
