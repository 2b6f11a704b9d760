using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using GOAP;
using Tarvic.Assistance;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation.Values;

/// <summary>Draws made without a generator come from the one handed to <see cref="ProcessRandom"/>.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ProcessRandomTests : ProcessStaticsTest
{
    private static readonly int[] Items = [1, 2, 3, 4, 5];

    [Fact]
    public void Parameterless_draws_follow_the_runtime_generator_handed_over_so_its_seed_reproduces_them()
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        ProcessRandom.Use(runtime.Random);

        runtime.Random.Seed(77);
        var first = Draw();
        runtime.Random.Seed(77);
        var second = Draw();

        Assert.Equal(first, second);
        var twin = new SharedRandom(77);
        Assert.Equal(twin.Range(0f, 10f), first.Float);
    }

    [Fact]
    public void Without_a_generator_handed_over_draws_come_from_a_seed_0_generator_and_a_reset_restarts_it()
    {
        var before = Draw();
        Draw();

        ProcessStatics.Reset();

        Assert.Equal(before, Draw());
        Assert.Equal(new SharedRandom(0).Range(0f, 10f), before.Float);
    }

    [Fact]
    public void A_reset_forgets_the_generator_handed_over()
    {
        var handed = new SharedRandom(5);
        ProcessRandom.Use(handed);

        ProcessStatics.Reset();

        Assert.NotSame(handed, ProcessRandom.Generator);
    }

    [Fact]
    public void No_generator_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => ProcessRandom.Use(null!));
    }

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
