/*
 * Compares draws made without a generator with the same draws handed a seeded one. Starting a run,
 * directly or by registering the game, makes that runtime's generator the source of parameterless
 * draws; resetting takes it away and they throw. The table pairs both forms of each draw as text,
 * and the theories look them up by name. The current run is process-wide state, so these tests
 * belong to a collection whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using GOAP;
using Tarvic.Assistance;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation.Values;

/// <summary>Draws made without a generator come from the random service of the run in progress, and fail outside a run.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ProcessRandomTests : ProcessStaticsTest
{
    private static readonly int[] Items = [1, 2, 3, 4, 5];

    /// <summary>Every kind of draw that is not handed a generator, by name.</summary>
    public static TheoryData<string> DrawKinds => [.. Draws.Keys];

    // Each draw made without a generator, and the same draw handed one; the results as text.
    private static Dictionary<string, (Func<string> Parameterless, Func<SharedRandom, string> Handed)> Draws => new()
    {
        ["range"] = (() => $"{new RangeFloat(0f, 10f).GetRandom()}", r => $"{new RangeFloat(0f, 10f).GetRandom(r)}"),
        ["point on a line"] = (
            () => $"{new RangeVector2(Vector2.Zero, Vector2.One).GetRandomPointOnLine()}",
            r => $"{new RangeVector2(Vector2.Zero, Vector2.One).GetRandomPointOnLine(r)}"),
        ["float generative"] = (() => $"{new FloatGenerative(0f, 1f).GenerateValue()}", r => $"{new FloatGenerative(0f, 1f).GenerateValue(r)}"),
        ["int generative"] = (() => $"{new IntGenerative(0, 1000).GenerateValue()}", r => $"{new IntGenerative(0, 1000).GenerateValue(r)}"),
        ["vector generative"] = (
            () => $"{new Vector3Generative(Vector3.Zero, Vector3.One).GenerateValue()}",
            r => $"{new Vector3Generative(Vector3.Zero, Vector3.One).GenerateValue(r)}"),
        ["array item"] = (() => $"{Items.RandomItem()}", r => $"{Items.RandomItem(r)}"),
        ["list item"] = (() => $"{new List<int>(Items).RandomItem()}", r => $"{new List<int>(Items).RandomItem(r)}"),
        ["shuffle"] = (() => string.Join(" ", new List<int>(Items).Shuffle()), r => string.Join(" ", new List<int>(Items).Shuffle(r))),
        ["unit circle"] = (() => $"{Extensions.RandomOnUnitCircle(1f, Vector3.Zero)}", r => $"{Extensions.RandomOnUnitCircle(1f, Vector3.Zero, r)}"),
    };

    [Fact]
    public void Once_the_game_is_registered_on_a_runtime_parameterless_draws_follow_its_generator_so_its_seed_reproduces_them()
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        // No StartRun call follows, so registering the game must itself make this runtime the
        // current run.
        GameScenes.Register(runtime, new ContentCatalog(ShippedContent.Folder));

        runtime.Random.Seed(77);
        var first = Draw();
        // Seeding again rewinds the generator; without it the second set of draws would continue
        // the sequence and differ.
        runtime.Random.Seed(77);
        var second = Draw();

        Assert.Equal(first, second);
        // A fresh twin matches the Float element alone, since that is the first draw after
        // seeding.
        var twin = new SharedRandom(77);
        Assert.Equal(twin.Range(0f, 10f), first.Float);
    }

    [Fact]
    public void A_new_run_draws_from_its_own_runtime_and_leaves_the_earlier_runtimes_generator_alone()
    {
        var earlier = new Runtime(new MemoryPreferenceStore());
        var later = new Runtime(new MemoryPreferenceStore());
        ProcessStatics.StartRun(earlier);
        // The later start replaces the earlier run, so the draws below must follow seed 9 and not
        // seed 5.
        ProcessStatics.StartRun(later);
        earlier.Random.Seed(5);
        later.Random.Seed(9);

        var drawn = Draw();

        Assert.Equal(new SharedRandom(9).Range(0f, 10f), drawn.Float);
        // The earlier generator still gives its first draw for seed 5, which shows that Draw took
        // nothing from it.
        Assert.Equal(new SharedRandom(5).Range(0f, 10f), earlier.Random.Range(0f, 10f));
    }

    [Theory]
    [MemberData(nameof(DrawKinds))]
    public void In_a_run_a_parameterless_draw_is_that_draw_handed_the_runs_generator(string kind)
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        ProcessStatics.StartRun(runtime);
        runtime.Random.Seed(31);

        var drawn = Draws[kind].Parameterless();

        // Each lookup builds its ranges, generatives and lists anew, so a shuffle in one form
        // cannot affect the other. Floats format to text that round-trips, so equal text means
        // equal values.
        Assert.Equal(Draws[kind].Handed(new SharedRandom(31)), drawn);
    }

    [Theory]
    [MemberData(nameof(DrawKinds))]
    public void Outside_a_run_a_parameterless_draw_fails_asking_for_the_runtimes_generator(string kind)
    {
        // Nothing starts a run here, so the test depends on no run being left over from an earlier
        // test.
        var error = Assert.Throws<InvalidOperationException>(() => Draws[kind].Parameterless());

        Assert.Contains("pass the runtime's Random", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reset_ends_the_run_so_parameterless_draws_fail_again()
    {
        ProcessStatics.StartRun(new Runtime(new MemoryPreferenceStore()));
        // This draw succeeds while the run is active, so the exception below can be put down to
        // the reset.
        Draw();

        ProcessStatics.Reset();

        Assert.Throws<InvalidOperationException>(() => Draw());
    }

    [Fact]
    public void No_runtime_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => ProcessStatics.StartRun(null!));
    }

    /// <summary>
    /// Takes one draw of several kinds from the current run. Tuple elements are evaluated from left
    /// to right, so Float is the first draw after seeding. Tests compare it with a twin's first
    /// draw, so nothing that draws may be placed before it.
    /// </summary>
    private static (float Float, int Int, Vector3 Vector, Vector2 Line, float Generated, int Item) Draw()
    {
        var generative = new FloatGenerative(0f, 1f);
        return (
            new RangeFloat(0f, 10f).GetRandom(),
            new RangeInt(0, 100).GetRandom(),
            new RangeVector3(Vector3.Zero, Vector3.One).GetRandom(),
            new RangeVector2(Vector2.Zero, Vector2.One).GetRandomPointOnLine(),
            generative.GenerateValue(),
            Items.RandomItem());
    }
}
