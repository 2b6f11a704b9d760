/*
 * Tests the level tracker alone, with an in-memory store and no game world. The constructor
 * subscribes counters to both events before a test calls Initialize, so anything raised while the
 * level is read would be counted too. The tests compare those counters with the stored value and
 * the store's save count, to tell a value that was only kept in memory from one that was written,
 * flushed or announced.
 */
using Aerowatch.Engine.Storage;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

public sealed class LevelTrackerTests
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly LevelTracker _tracker = new();
    private int _levelChanges;
    private int _progressChanges;

    public LevelTrackerTests()
    {
        _tracker.OnLevelChange += () => _levelChanges++;
        _tracker.OnProgressChange += () => _progressChanges++;
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(7, 7)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void Initialize_reads_the_stored_level_and_writes_and_raises_nothing(int? stored, int expected)
    {
        if (stored is { } value)
        {
            _store.SetInt(LevelTracker.LEVEL_PREFS_KEY, value);
        }

        _tracker.Initialize(_store);

        Assert.Equal(expected, _tracker.Level);
        // The key exists only if the test put it there, so reading an absent level must not write
        // the default 1.
        Assert.Equal(stored is not null, _store.HasKey("Level"));
        Assert.Equal(0, _levelChanges);
        // The SetInt above does not count as a save, so zero means that Initialize flushed
        // nothing.
        Assert.Equal(0, _store.SaveCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_level_below_one_is_refused_silently(int refused)
    {
        _store.SetInt("Level", 4);
        _tracker.Initialize(_store);

        _tracker.Level = refused;

        Assert.Equal(4, _tracker.Level);
        Assert.Equal(4, _store.GetInt("Level"));
        Assert.Equal(0, _levelChanges);
    }

    [Fact]
    public void An_accepted_level_is_stored_and_flushed_then_announced_also_when_it_repeats_the_value()
    {
        _tracker.Initialize(_store);
        var storedWhenAnnounced = new List<int>();
        // Reads the store from inside the event, which shows that the new number is written before
        // handlers run.
        _tracker.OnLevelChange += () => storedWhenAnnounced.Add(_store.GetInt("Level"));

        _tracker.Level = 7;
        _tracker.Level = 7;

        Assert.Equal([7, 7], storedWhenAnnounced);
        // The repeated 7 is flushed again as well; equal values are not skipped.
        Assert.Equal(2, _store.SaveCount);
    }

    [Fact]
    public void A_reached_level_is_flushed_for_the_next_run_without_changing_this_one()
    {
        _tracker.Initialize(_store);
        var announced = 0;
        _tracker.OnLevelChange += () => announced++;

        _tracker.SaveReachedLevel(4);
        _tracker.SaveReachedLevel(0);

        // The current level stays 1 and nothing is announced, while the store holds 4 after one
        // save. The 0 is refused and causes no second save.
        Assert.Equal((1, 0), (_tracker.Level, announced));
        Assert.Equal((4, 1), (_store.GetInt("Level"), _store.SaveCount));
    }

    [Fact]
    public void Changing_the_level_before_the_store_is_known_is_a_fault_not_a_silent_loss()
    {
        Assert.Throws<InvalidOperationException>(() => _tracker.Level = 2);
        // The level is still 1, so the failed write did not change it before throwing.
        Assert.Equal(1, _tracker.Level);
    }

    /// <summary>
    /// Infinity clamps like any other large number, but NaN compares false with everything and
    /// would slip through a clamp made of plain comparisons; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_is_clamped_and_announced_on_every_write_and_never_stored(float written, float expected)
    {
        _tracker.Initialize(_store);

        _tracker.Progress = written;
        _tracker.Progress = written;

        Assert.Equal(expected, _tracker.Progress);
        Assert.Equal(2, _progressChanges);
        Assert.False(_store.HasKey("Progress"));
    }

    [Theory]
    [InlineData(LevelTracker.MaxLevel + 1)]
    [InlineData(int.MaxValue)]
    public void A_level_above_the_highest_is_kept_as_the_highest_by_a_write_and_by_a_reached_level(int written)
    {
        _tracker.Initialize(_store);

        _tracker.SaveReachedLevel(written);
        Assert.Equal(LevelTracker.MaxLevel, _store.GetInt("Level"));
        // Emptied so that the check after the next write cannot pass on the value SaveReachedLevel
        // left behind.
        _store.DeleteAll();
        _tracker.Level = written;

        Assert.Equal(LevelTracker.MaxLevel, _tracker.Level);
        Assert.Equal(LevelTracker.MaxLevel, _store.GetInt("Level"));
        // One announcement for the two calls: setting Level raises the event and saving a reached
        // level does not.
        Assert.Equal(1, _levelChanges);
    }
}
