using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>
/// Mutated saves (keys dropped, wrong types, extreme numbers, truncation, flipped bytes, a
/// byte-order mark) never throw out of the store, keep every value that still reads, and save
/// back a file that reads clean. Seeded: a failing case prints its seed and the file. It runs
/// alone: FsCheck's runner in parallel with the allocation tests made them count a few
/// kilobytes on their thread now and then (about 1 run in 20).
/// </summary>
[Collection(SavePropertiesCollection.Name)]
public sealed class SaveProperties
{
    [Property(Replay = "(20261230,1031)", MaxTest = 400)]
    public Property A_mutated_save_never_throws_and_keeps_every_value_that_still_reads(int seed)
    {
        var save = MutatedSave.Make(seed, Values(seed));
        using var fixture = new PreferenceFileFixture();
        File.WriteAllBytes(fixture.FilePath, save.Bytes);

        var store = fixture.MakeStore();
        var kept = save.MustKeep.All(pair => Holds(store, pair.Key, pair.Value));
        var dropped = save.MustNotHold.All(key => !store.HasKey(key));
        var noErrors = !fixture.Messages.Messages(LogLevel.Error).Any();

        store.Save();
        var reread = new PreferenceFileFixture();
        var again = new JsonFilePreferenceStore(fixture.FilePath, reread.Log, new FixedClock(PreferenceFileFixture.Now));
        var keptAfterSave = save.MustKeep.All(pair => Holds(again, pair.Key, pair.Value));
        var cleanAfterSave = !reread.Messages.Messages(LogLevel.Warning).Any();
        reread.Dispose();

        return (kept && dropped && noErrors && keptAfterSave && cleanAfterSave).Label(
            $"kept {kept}, dropped {dropped}, no errors {noErrors}, kept after save {keptAfterSave}, " +
            $"clean after save {cleanAfterSave}; {save.Description}\nlog: {string.Join(" | ", fixture.Messages.Entries)}");
    }

    /// <summary>0 to 11 values of every kind under keys that differ in four bytes or in length.</summary>
    private static List<KeyValuePair<string, object>> Values(int seed)
    {
        var random = new Random(~seed);
        var values = new List<KeyValuePair<string, object>>();
        var count = random.Next(12);
        for (var i = 0; i < count; i++)
        {
            object value = random.Next(3) switch
            {
                0 => random.Next(int.MinValue, int.MaxValue),
                1 => (random.NextSingle() - 0.5f) * MathF.Pow(10f, random.Next(-8, 9)),
                _ => new string((char)('a' + random.Next(26)), random.Next(0, 40)),
            };
            values.Add(new($"K{i}_{i}_{i}_{i}", value));
        }

        return values;
    }

    private static bool Holds(PreferenceStore store, string key, object value) => store.HasKey(key) && value switch
    {
        int number => store.GetInt(key, ~number) == number,
        float number => BitConverter.SingleToInt32Bits(store.GetFloat(key, float.NaN)) == BitConverter.SingleToInt32Bits(number)
            || (float.IsNaN(number) && float.IsNaN(store.GetFloat(key, 0f))),
        string text => store.GetString(key, text + "?") == text,
        _ => false,
    };
}

/// <summary>Runs the save properties after the parallel tests, on their own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavePropertiesCollection
{
    public const string Name = "Save properties";
}
